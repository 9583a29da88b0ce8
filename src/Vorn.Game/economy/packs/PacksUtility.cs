using System.Diagnostics.CodeAnalysis;

namespace Vorn.Economy;

/// <summary>Opens sealed packs in the pack popup, one after another, while the screen underneath is locked.</summary>
public static class PacksUtility
{
    /// <summary>True when every pack was shown. Where no screen can host the popup, the caps are granted unseen.</summary>
    public static async Task<bool> GetAndShowPackageRewardAsync(
        ShopPackReward shopPackReward,
        bool rvUpgradeAllowed = false,
        bool customPackageFly = false,
        MilestonePrize? milestonePrize = null,
        bool updatePackageFov = false,
        bool modal = false)
    {
        var packs = Enumerable.Range(0, shopPackReward.Amount)
            .Select(_ => GetPogPackReward(shopPackReward.DistributionConfigContainer));
        try
        {
            var host = ServiceLocator.GetService<ScreensService>().OpenedScreen;
            if (CanHost(host))
            {
                var models = packs.Select(pack =>
                    new PogPackPopupModel(pack, rvUpgradeAllowed, customPackageFly, milestonePrize, updatePackageFov));
                await ShowAsync(host, models, modal);
                return true;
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

    /// <summary>The sequence is lazy: each pack is composed only after the one before it has been granted.</summary>
    private static async Task ShowAsync(IScreen host, IEnumerable<PogPackPopupModel> packs, bool modal)
    {
        using var inputLock = ServiceLocator.GetService<ScreenInputLockerService>().AddScreenToLock(host);
        var popups = ServiceLocator.GetService<PopupsService>();
        var menu = FindMainMenu(host);
        menu?.DisableSlamButton();
        try
        {
            foreach (var pack in packs)
            {
                // The wrapper is painted on another thread while the popup comes, not in the frame that first shows it.
                if (pack.Reward is PogPackReward reward)
                    ServiceLocator.GetService<PacksVisualService>().GetPackVisual(reward.PackId).Material.Texture?.PaintAhead();
                if (modal)
                    popups.ModalOpen<PogPackPopup>(pack);
                else
                    popups.ScheduleOpen<PogPackPopup>(pack);
                await pack.AwaitClose();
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
    }

    private static MainMenuFragment? FindMainMenu(IScreen host) =>
        host is IFragmentContainer container &&
        ServiceLocator.GetService<FragmentService>().TryGetFragment<MainMenuFragment>(container, out var menu)
            ? menu
            : null;
}
