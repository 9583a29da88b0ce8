namespace Vorn.Lobby;

/// <summary>The two looks of a cap that starts a side mode: one as it is won, and one as the mode begins.</summary>
public sealed class ClassificationAnimation(
    string classification, AnimatorController animatorController, string animationId, string animationAfterId) : ConvertationAnimation
{
    public string Classification => classification;
    public override int Priority => CapsConfigurationUtility.GetPriority(classification);

    public override Task StartAnimation(Pog pog) => pog.PlayConvertation(animatorController, animationId);

    public override Task FinishAnimation(Pog pog) => Task.CompletedTask;

    public async Task StartAnimationAfter(Pog pog)
    {
        await pog.PlayConvertation(animatorController, animationAfterId);
        pog.SwipedOutPlayable();
    }
}

/// <summary>Takes the place of a cap's usual conversion while a live event runs.</summary>
public abstract class EventByClassificationAnimation(string classification) : ConvertationAnimation
{
    public string Classification => classification;
    public override int Priority => CapsConfigurationUtility.GetPriority(classification);

    public abstract bool IsEventActive();
}

public sealed class GlitterRaceEventClassificationAnimation(string classification, int overridedPriority)
    : EventByClassificationAnimation(classification)
{
    public override int Priority => overridedPriority;

    public override bool IsEventActive() =>
        ServiceLocator.GetService<GlitterRaceService>() is { IsEventActive: true } race && race.RaceCoinId == Classification;

    public override Task StartAnimation(Pog pog) => pog.PlayEventAnimation(Classification);
}
