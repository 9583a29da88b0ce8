namespace Vorn.Cities;

public sealed class LevelUpScreenModel(UlongCurrency levelCurrencyAmount, IReward reward) : ScreenModel
{
    /// <summary>Its value is the level that has just been reached.</summary>
    public UlongCurrency LevelCurrency => levelCurrencyAmount;

    public IReward Reward => reward;
}

/// <summary>Celebrates a milestone of the progression track. It stays open until its opener chooses the next screen.</summary>
public sealed class LevelUpScreen : FragmentsScreen<LevelUpScreenModel, LevelUpScreenView>
{
    public float DelayBeforeAnimationStart { private get; init; } = 0.5f;

    /// <summary>Waits for the confirm button, and then grants the reward.</summary>
    public async Task ConfirmTask(CancellationToken token = default)
    {
        await View.ConfirmTask(token);
        await Model.Reward.Acquire();
        ServiceLocator.GetService<PogsWayService>().MarkAcquired(Model.Reward);
        await View.PlayHideCurrentReward(token);
    }

    protected override void Rebuild() => View.Init();

    protected override async Task OnPrepareShowAsync()
    {
        View.HideTopPanelEvent += HideTopPanel;
        View.InitializeReward(Model.LevelCurrency, Model.Reward);
        await Wait.Seconds(DelayBeforeAnimationStart);
        await Task.WhenAll(ShowHolders(), LinkHolders(), View.PlayShowCurrentReward());
    }

    /// <summary>The top panel has been and gone by now.</summary>
    protected override Task OnShowAsync() => Task.CompletedTask;

    protected override Task OnPrepareHideAsync()
    {
        View.HideTopPanelEvent -= HideTopPanel;
        return base.OnPrepareHideAsync();
    }

    private void HideTopPanel() => HideHoldersForceAsync().Forget(this);
}
