/*
 * Hands a clip to the bound player, starts it from zero, waits for the clip's length in seconds
 * and then takes the clip off the player. A cancelled wait ends early without throwing, and errors
 * are logged, so callers carry on either way. Skipping starts the chosen clip at its end and
 * leaves it on the player.
 */
namespace Vorn.AnimationSystem;

/// <summary>Plays one clip forward and another backward on a clip player. Its plays always end normally.</summary>
public class AnimationWrapper : ComponentAnimation<ClipPlayer>
{
    public Clip? ForwardClip { get; init; }
    public Clip? BackwardClip { get; init; }

    public override Task Forward(CancellationToken token = default) => Play(ForwardClip, token);

    public override Task Stop()
    {
        // Stops the player only; a play in progress still waits out its clip's length.
        Reference.Stop();
        return Task.CompletedTask;
    }

    public override Task Backward(CancellationToken token = default) => Play(BackwardClip, token);

    public override void Skip(AnimationState state)
    {
        if (state.Choose(ForwardClip, BackwardClip) is { } clip)
            Start(clip, clip.Length);
    }

    private void Start(Clip clip, float time)
    {
        Reference.Clip = clip;
        Reference.AddClip(clip);
        Reference.Play(clip, time);
    }

    private async Task Play(Clip? clip, CancellationToken token)
    {
        // A direction without a clip finishes at once.
        if (clip is null)
            return;

        try
        {
            Start(clip, 0);
            await Wait.Seconds(clip.Length, token).SuppressCancellation();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, Bound);
        }
        Bound?.RemoveClip(clip);
    }
}

public sealed class AnimationOtherWrapper(ClipPlayer other) : AnimationWrapper
{
    protected override ClipPlayer Find(Node target) => other;
}
