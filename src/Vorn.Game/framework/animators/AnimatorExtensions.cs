namespace Vorn;

/// <summary>Lets the game's flow wait for an animator.</summary>
public static class AnimatorExtensions
{
    private const double TriggerSettleSeconds = 0.01;

    public static AnimatorParameter[] GetParametersOfType(this Animator animator, AnimatorParameterKind kind) =>
        [.. animator.Controller?.Parameters.Where(parameter => parameter.Kind == kind) ?? []];

    public static string[] GetParameterNamesOfType(this Animator animator, AnimatorParameterKind kind) =>
        [.. animator.GetParametersOfType(kind).Select(parameter => parameter.Name)];

    public static string[] GetAllTriggerNames(this Animator animator) =>
        animator.GetParameterNamesOfType(AnimatorParameterKind.Trigger);

    public static void ResetAllTriggers(this Animator animator) =>
        Array.ForEach(animator.GetAllTriggerNames(), animator.ResetTrigger);

    public static bool HasAnimationStatePlaying(this Animator animator, string stateName, float duration) =>
        animator.IsInTransition || (animator.Current.Name == stateName && animator.Current.NormalizedTime <= duration);

    public static Task PlayAsync(this Animator? animator, string stateName, CancellationToken token = default) =>
        animator.PlayAsync(stateName, 0, token);

    /// <summary>
    /// <paramref name="duration"/> is the whole wait for a looping state, and extra time after one play for any other.
    /// </summary>
    public static async Task PlayAsync(this Animator? animator, string stateName, float duration, CancellationToken token)
    {
        if (!animator.IsAlive())
            return;

        animator.Play(stateName);
        await Wait.NextFrame(token);
        if (!animator.IsAlive())
            return;

        var state = animator.Current;
        await Wait.Seconds(state.IsLooping ? duration : Math.Max(state.Length + duration, 0), token);
    }

    /// <summary>Fires a trigger and waits until the state of the same name has played through.</summary>
    public static async Task SetTriggerByStateNameAsync(
        this Animator? animator, string triggerName, CancellationToken token = default)
    {
        if (!animator.IsAlive())
            return;

        animator.SetTrigger(triggerName);
        await Wait.Seconds(TriggerSettleSeconds, token);
        if (token.IsCancellationRequested || !animator.IsAlive())
            return;

        // Once the trigger is spent or dropped, the state will not come: a player must not be left waiting for it.
        await Wait.Until(
            () => !animator.IsAlive() || animator.Current.Name == triggerName || !animator.IsTriggerSet(triggerName), token);
        if (token.IsCancellationRequested || !animator.IsAlive() || animator.Current.Name != triggerName)
            return;

        await WaitForClipAsync(animator, token, token);
    }

    /// <summary>Fires a trigger and waits for the length of whichever clip is playing just after.</summary>
    public static async Task SetTriggerAsync(
        this Animator animator, string triggerName, CancellationToken token = default, Component? sender = null)
    {
        animator.SetTrigger(triggerName);
        if (sender.IsAlive())
            await Wait.EndOfFrame(CancellationToken.None);
        await Wait.Seconds(TriggerSettleSeconds, CancellationToken.None);
        await WaitForClipAsync(animator, CancellationToken.None, token);
    }

    public static async Task SetBoolAsync(this Animator animator, string name, bool value, CancellationToken token = default)
    {
        animator.SetBool(name, value);
        await Wait.NextFrame(token);
        await Wait.Seconds(animator.Current.Length, token);
    }

    private static async Task WaitForClipAsync(Animator animator, CancellationToken transitionToken, CancellationToken clipToken)
    {
        if (animator.Current.Clip is not { } clip)
            return;

        if (animator.IsInTransition)
            await Wait.While(() => animator.IsInTransition, transitionToken);
        await Wait.Seconds(clip.Length, clipToken);
    }
}
