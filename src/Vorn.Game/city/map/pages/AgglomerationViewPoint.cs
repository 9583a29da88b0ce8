/*
 * Drives the marker, name and prize of one city. The marker's look comes from a skin and an
 * animation: captured and future cities share the static animation and differ by skin, while empty
 * and current ones have animations of their own and leave the skin alone. The plain setters switch
 * at once, and those that return a task let the caller wait for the marker. Initialize fills in
 * the name and prize of a city and readies the name's animation for Appear and Hide.
 */
namespace Vorn.Cities;

/// <summary>One city on a page of the map: its name, an animated marker and its prize.</summary>
public sealed class AgglomerationViewPoint : UIComponent
{
    public required TextWidget NameWidget { private get; init; }
    public required SkeletonGraphic SkeletonGraphic { private get; init; }
    public required AgglomerationRewardViewPoint RewardViewPoint { private get; init; }
    public required IAnimation TextAnimation { private get; init; }

    /// <summary>The skin of a captured city.</summary>
    public required string Redpoint { private get; init; }

    /// <summary>The skin of a future city.</summary>
    public required string Build { private get; init; }

    public required string CurrentAnimation { private get; init; }
    public required string CurrentHideAnimation { private get; init; }
    public required string TransformToCurrentAnimation { private get; init; }
    public required string StaticAnimation { private get; init; }
    public required string StaticEmptyAnimation { private get; init; }
    public required string StaticHideAnimation { private get; init; }
    public required string StaticAppearAnimation { private get; init; }

    /// <summary>Whether it has ever shown a city.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>
    /// The reward's set-up fails for a kind without a preview. By then the name is set and the
    /// point counts as initialized, but the name's animation is not ready.
    /// </summary>
    public void Initialize(EnvironmentEntity entity)
    {
        IsInitialized = true;
        SetPointName(ServiceLocator.GetService<LocalizationService>().GetText(entity.Library.Name));
        RewardViewPoint.Initialize(entity.Reward);
        TextAnimation.Initialize(Node);
    }

    public void SetPointName(string name) => NameWidget.SetContent(name);

    /// <summary>Sets the opacity of the name.</summary>
    public void Active(float value) => NameWidget.CanvasGroup.Alpha = value;

    /// <summary>
    /// Only the marker is waited for; the name's animation runs beside it.
    /// </summary>
    public Task Appear()
    {
        TextAnimation.Forward().Forget(this);
        return SkeletonGraphic.PlayAsync(StaticAppearAnimation);
    }

    public void SetEmpty() => SkeletonGraphic.SetAnimation(StaticEmptyAnimation);

    public void SetCaptured() => Rest(Redpoint);

    public Task SetCapturedAsync()
    {
        // Starts the same resting animation as SetCaptured, then waits for it to end.
        SetCaptured();
        return SkeletonGraphic.AwaitEnd();
    }

    public void SetFuture() => Rest(Build);

    public Task SetFutureAsync(bool next)
    {
        SetFuture();
        // The prize and the marker run side by side, and the task ends with the slower one.
        return Task.WhenAll(RewardViewPoint.SetFuture(next), SkeletonGraphic.AwaitEnd());
    }

    public void SetCurrent() => SkeletonGraphic.SetAnimation(CurrentAnimation);

    public async Task SetCurrentAsync()
    {
        // The prize changes alongside without holding up the marker, whose two animations must
        // play in order: the change into the current city, then the current state itself.
        RewardViewPoint.SetReceive().Forget(this);
        await SkeletonGraphic.PlayAsync(TransformToCurrentAnimation);
        await SkeletonGraphic.PlayAsync(CurrentAnimation);
    }

    public Task Hide(AgglomerationViewPoint? current)
    {
        TextAnimation.Backward().Forget(this);
        // The current marker leaves from a different pose and so needs its own exit. With no
        // current city every point takes the static one.
        return SkeletonGraphic.PlayAsync(this == current ? CurrentHideAnimation : StaticHideAnimation);
    }

    public Task ActivateReward() => RewardViewPoint.ActivateReward();

    private void Rest(string skin)
    {
        SkeletonGraphic.SetSkin(skin);
        SkeletonGraphic.SetAnimation(StaticAnimation);
    }
}
