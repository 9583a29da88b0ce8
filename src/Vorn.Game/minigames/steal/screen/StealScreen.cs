namespace Vorn.MiniGames;

public sealed class StealScreenModel(StealData data, StealCombinationData combinationData, BotUser? botUser, bool isX2Available)
    : ScreenModel
{
    /// <summary>The victim; the profile stays hidden without one.</summary>
    public BotUser? BotUser => botUser;

    public StealCombinationData StealCombinationData => combinationData;

    /// <summary>The prize in coins, kept to 32 bits as the combination rows have always read it.</summary>
    public int TotalStealAmount { get; } = unchecked((int)data.CurrencyInfo.Amount);

    public bool IsX2Available => isX2Available;
}

/// <summary>
/// Over the vault: the victim, the coins, the bet and a row for each kind that fills as its safes open; at the end
/// the mascot's reward panel, which tells the game whether the player doubled the take.
/// </summary>
public sealed class StealScreen : FragmentsScreen<StealScreenModel, StealScreenView>
{
    private const string StealTutorialString = "StealTutorial";

    /// <summary>Seconds before the vault's lesson is offered.</summary>
    public float DelayBeforeShowTutorial { private get; init; }

    /// <summary>A safe has opened and its kind's row has one more icon.</summary>
    public event Action? OnUpdateCombinationContainer;

    public void UpdateCombinationContainer(StealRewardType type)
    {
        View.UpdateCombinationContainer(type);
        OnUpdateCombinationContainer?.Invoke();
    }

    public void UpdateCoinsTop() => View.UpdateCoins();

    public void SetCoinsEffect(ITemplate<ParticleImageContainer> effect) => View.SetCoinsEffect(effect);

    /// <summary>Ends once the panel is up; the player's choice arrives through <paramref name="completionSource"/>.</summary>
    public Task ShowRewardPanel(ulong rewardAmount, Completion<StealRewardPanel.StealRewardResult> completionSource) =>
        View.ShowRewardPanel(rewardAmount, Model.IsX2Available, completionSource);

    public Task HideRewardPanel() => View.HideRewardPanel();

    protected override Task OnInitializeAsync()
    {
        Node.SetAsFirstSibling();
        return base.OnInitializeAsync();
    }

    protected override Task OnPrepareShowAsync()
    {
        OfferLesson().Forget(this);
        return base.OnPrepareShowAsync();
    }

    protected override Task OnShowAsync()
    {
        View.Initialize(Model);
        return base.OnShowAsync();
    }

    protected override async Task OnPrepareHideAsync()
    {
        await base.OnPrepareHideAsync();
        await View.HideCoins();
    }

    private async Task OfferLesson()
    {
        await Wait.Seconds(DelayBeforeShowTutorial, DestroyToken);
        ServiceLocator.GetService<TutorialService>().TriggerTutorialAsync(StealTutorialString).Forget(this);
    }
}
