using System.Diagnostics.CodeAnalysis;

namespace Vorn.Economy;

/// <summary>Opens sealed packs in the pack popup, one after another, while the screen underneath is locked.</summary>
public static class PacksUtility
{
    /// <summary>True when every pack was shown. Where no screen can host the popup, the caps are granted unseen.</summary>
    /// <param name="packGiven">Called as each pack's caps go into the albums, in the same disk change.</param>
    public static async Task<bool> GetAndShowPackageRewardAsync(
        ShopPackReward shopPackReward,
        bool rvUpgradeAllowed = false,
        bool customPackageFly = false,
        MilestonePrize? milestonePrize = null,
        bool updatePackageFov = false,
        bool modal = false,
        Action? packGiven = null)
    {
        var packs = Enumerable.Range(0, shopPackReward.Amount)
            .Select(_ => GetPogPackReward(shopPackReward.DistributionConfigContainer))
            .Select(pack => packGiven is null ? pack : new PogPackReward(pack.PackId, pack.Albums) { Given = packGiven });
        try
        {
            var host = ServiceLocator.GetService<ScreensService>().OpenedScreen;
            if (CanHost(host))
            {
                return await ShowAsync(host, packs, modal, pack =>
                    new PogPackPopupModel(pack, rvUpgradeAllowed, customPackageFly, milestonePrize, updatePackageFov));
            }

            foreach (var pack in packs)
                await pack.Acquire();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        return false;
    }

    /// <summary>Whether rewards are presented over a screen.</summary>
    public static bool CanHost([NotNullWhen(true)] IScreen? screen) =>
        screen is PogsScreen or BuildScreen or ShopScreen or CoinDozerScreen or ArenaLeaguesScreen;

    public static PogPackReward GetPogPackReward(PogsOfferDistributionConfigContainer container) =>
        ServiceLocator.GetService<ShadowCollectionsServices>()
            .FormPack(container.DistributionConfig, container.PackRarity).Reward;

    /// <summary>
    /// The sequence is lazy: each pack is composed only after the one before it has been granted. False when a pack had
    /// to be granted unseen.
    /// </summary>
    private static async Task<bool> ShowAsync(
        IScreen host, IEnumerable<PogPackReward> packs, bool modal, Func<PogPackReward, PogPackPopupModel> popupModel)
    {
        using var inputLock = ServiceLocator.GetService<ScreenInputLockerService>().AddScreenToLock(host);
        var popups = ServiceLocator.GetService<PopupsService>();
        var looks = ServiceLocator.GetService<PacksVisualService>();
        var menu = FindMainMenu(host);
        menu?.DisableSlamButton();
        var allShown = true;
        try
        {
            foreach (var pack in packs)
            {
                if (looks.FindPackVisual(pack.PackId) is not { } look)
                {
                    // The popup cannot show a pack that has no look, but its caps are the player's all the same.
                    Log.Error($"No look for the pack {pack.PackId}: its caps are given unseen.");
                    await pack.Acquire();
                    allShown = false;
                    continue;
                }

                // The wrapper is painted on another thread while the popup comes, not in the frame that first shows it.
                look.Material.Texture?.PaintAhead();
                var popup = popupModel(pack);
                if (modal)
                    popups.ModalOpen<PogPackPopup>(popup);
                else
                    popups.ScheduleOpen<PogPackPopup>(popup);
                await popup.AwaitClose();
            }
        }
        finally
        {
            if (menu.IsAlive())
                menu.EnableSlamButton();
        }

        var leagueToast = ServiceLocator.GetService<ToastsService>().TryCheckForLeagues();
        if (modal)
            leagueToast.Forget();
        else
            await leagueToast;
        return allShown;
    }

    private static MainMenuFragment? FindMainMenu(IScreen host) =>
        host is IFragmentContainer container &&
        ServiceLocator.GetService<FragmentService>().TryGetFragment<MainMenuFragment>(container, out var menu)
            ? menu
            : null;
}
