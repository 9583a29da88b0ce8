namespace Vorn.Cities;

/// <summary>Hands out the packs that fly from the build screen's progress bar.</summary>
internal static class BuildPacks
{
    /// <summary>Ends when the pack's popup has closed.</summary>
    /// <param name="granted">Runs as soon as the caps are the player's.</param>
    public static async Task OpenAsync(
        PogPackReward pack, MilestonePrize? prize, Action granted, CancellationToken token = default)
    {
        var popups = ServiceLocator.GetService<PopupsService>();
        var model = new PogPackPopupModel(pack, rvUpgradeEnabled: true, customPackageFly: true, prize, updateFov: false);
        popups.PopupOpening += Listen;
        using var listening = new Subscription(() => popups.PopupOpening -= Listen);
        popups.ScheduleOpen<PogPackPopup>(model);
        await Wait.Until(() => model.AwaitClose().IsCompleted, token);

        void Listen(IPopup popup)
        {
            if (popup is PogPackPopup opening && opening.DerivedModel == model)
                opening.RewardAcquired += granted;
        }
    }
}
