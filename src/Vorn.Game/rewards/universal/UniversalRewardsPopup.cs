namespace Vorn.RewardSystem;

// PENDING: rewards
public sealed class UniversalRewardsPopup : Popup<UniversalRewardsPopupModel, PopupView>;

public sealed class UniversalRewardsPopupModel(List<IReward> rewards, string mainLine, string additionalLine, bool showBox) : PopupModel
{
    public List<IReward> Rewards => rewards;
    public string MainLine => mainLine;
    public string AdditionalLine => additionalLine;
    public bool ShowBox => showBox;
}
