namespace Vorn.AnimationSystem;

/// <summary>The mascot's moods, in the order of every list of its figures.</summary>
public enum MascotEmotion : byte
{
    Happy,
    Frown,
    Robber,
    Hammer,
    Angry,
    HappySmall,
    Pirate,
}

/// <summary>
/// The mascot as a figure in the UI. It stays unseen until <see cref="SetInitState"/> has put it in its hidden pose.
/// </summary>
public sealed class MascotTutorialView : Component
{
    private const string HideState = "Hide";

    public required Animator Animator { private get; init; }
    public required CanvasGroup CanvasGroup { private get; init; }

    public void TriggerAnimation(string trigger) => Animator.SetTrigger(trigger);

    public async Task SetInitState()
    {
        Animator.SetTrigger(HideState);
        await Wait.NextFrame();
        if (Animator.Current.State is { } state)
            Animator.Play(state.Name, normalizedTime: 1);
        await Wait.Milliseconds(25);
        CanvasGroup.Alpha = 1;
    }

    protected override void OnCreated() => CanvasGroup.Alpha = 0;
}
