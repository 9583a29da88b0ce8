namespace Vorn.RewardSystem;

/// <param name="customPackageFly">The pack flies in, from <paramref name="milestonePrize"/> when there is one.</param>
/// <param name="updateFov">Whether a pack that flies in also changes the camera's field of view.</param>
public sealed class PogPackPopupModel(
    IReward reward, bool rvUpgradeEnabled, bool customPackageFly, MilestonePrize? milestonePrize, bool updateFov)
    : PendingPopupModel
{
    public IReward Reward => reward;
    public bool RVUpgradeEnabled => rvUpgradeEnabled;
    public bool CustomPackageFly => customPackageFly;
    public MilestonePrize? MilestonePrize => milestonePrize;
    public bool UpdateFov => updateFov;
}

/// <summary>Opens one pack. The whole presentation is the popup's opening, after which it closes itself.</summary>
[PopupTraits(Repeatable = true, Grants = true)]
public sealed class PogPackPopup : StandartPendingPopup<PogPackPopupModel, PogPackPopupView>
{
    public event Action? RewardAcquired;

    protected override void Rebuild() =>
        View.InstantiateSubView(ServiceLocator.GetService<RewardViewService>().GetRewardView(Model.Reward));

    protected override async Task OnShowAsync()
    {
        View.Initialize(Model.Reward);
        View.RewardAcquired += () => RewardAcquired?.Invoke();
        await View.ShowPackageAsync(Model.RVUpgradeEnabled, Model.CustomPackageFly, Model.MilestonePrize, Model.UpdateFov);
        await base.OnShowAsync();
        await View.DisplayAcquire(CancellationToken);
        Close();
    }

    protected override async Task OnHideAsync()
    {
        await base.OnHideAsync();

        // A popup that gives way is destroyed only when the next has opened, which for a pack is a whole show later.
        Model.Close();
    }
}

/// <summary>Hosts the reward's own view.</summary>
public sealed class PogPackPopupView : StandartPendingPopupView
{
    private RewardView? _instance;

    public required Node RewardParent { private get; init; }

    public event Action? RewardAcquired;

    private RewardView Instance => _instance ?? throw new InvalidOperationException("The reward's view has not been made.");

    public RewardView InstantiateSubView(ITemplate<RewardView> template) => _instance = template.Instantiate(RewardParent);

    public void Initialize(IReward reward)
    {
        Instance.RewardAcquired += () => RewardAcquired?.Invoke();
        Instance.Initialize(reward, isSkippable: false);
    }

    public Task ShowPackageAsync(bool rvUpgradeEnabled, bool customPackageFly, MilestonePrize? milestonePrize, bool updateFov) =>
        (Instance as PogPackRewardView)?.ShowPackageAsync(rvUpgradeEnabled, customPackageFly, milestonePrize, updateFov)
        ?? Task.CompletedTask;

    public Task DisplayAcquire(CancellationToken token) => Instance.DisplayAcquire(token);
}
