namespace Vorn.RewardSystem;

// PENDING: rewards
public sealed class PogPackPopup : Popup<PogPackPopupModel, PopupView>;

public sealed class PogPackPopupModel(
    PogPackReward reward, bool rvUpgradeEnabled, bool customPackageFly, MilestonePrize? milestonePrize, bool updateFov) : PopupModel
{
    public PogPackReward Reward => reward;
    public bool RVUpgradeEnabled => rvUpgradeEnabled;
    public bool CustomPackageFly => customPackageFly;
    public MilestonePrize? MilestonePrize => milestonePrize;
    public bool UpdateFov => updateFov;
}
