namespace Vorn.Cities;

/// <summary>The prize beside a point of the map: closed for a far city, and glowing for the next one.</summary>
public sealed class AgglomerationRewardViewPoint : UIComponent
{
    public required CanvasGroup ClosePrize { private get; init; }
    public required CanvasGroup NextPrize { private get; init; }
    public required Node Glow { private get; init; }
    public required IAnimation FadeAnimation { private get; init; }
    public required IAnimation NextGlowAnimation { private get; init; }
    public required IAnimation NextPrizeAnimation { private get; init; }

    /// <summary>Fails for a kind of reward that has no preview.</summary>
    public void Initialize(IReward reward)
    {
        ServiceLocator.GetService<RewardViewService>().GetRewardPreview(reward);
        NextPrizeAnimation.Initialize(NextPrize.Node);
        FadeAnimation.Initialize(Node);
    }

    public Task SetFuture(bool next)
    {
        ClosePrize.SetActive(!next);
        NextPrize.SetActive(next);
        if (!next)
            return Task.CompletedTask;

        NextGlowAnimation.Initialize(Glow);
        return NextGlowAnimation.Forward();
    }

    public Task SetReceive()
    {
        ClosePrize.SetActive(false);
        if (NextPrize.Alpha != 0)
            return NextPrizeAnimation.Forward();

        NextPrize.SetActive(false);
        return Task.CompletedTask;
    }

    public Task ActivateReward() => FadeAnimation.Forward();
}
