namespace Vorn.Notices;

/// <summary>One squash of its object's height: up to a start factor, down to a middle one, and back to its own.</summary>
public sealed class ScaleAnim : Component
{
    private Vector3 _initialScale;

    /// <summary>Seconds of the whole squash, half for each phase.</summary>
    public float AnimDuration { private get; init; } = 0.6f;

    public float StartScale { private get; init; } = 1.2f;
    public float MediumScale { private get; init; } = 0.8f;

    public static float EaseInOutSine(float x) => -(MathF.Cos(MathF.PI * x) - 1) / 2;

    protected override void OnStart()
    {
        _initialScale = Node.LocalScale;
        SquashAsync().Forget(this);
    }

    private async Task SquashAsync()
    {
        var half = AnimDuration * 0.5f;
        var height = _initialScale.Y;
        await PhaseAsync(half, height * StartScale, height * MediumScale);
        await PhaseAsync(half, height * MediumScale, height);
        Node.LocalScale = _initialScale;
    }

    private async Task PhaseAsync(float seconds, float from, float to)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += Time.Delta)
        {
            var eased = Math.Clamp(EaseInOutSine(elapsed / seconds), 0, 1);
            Node.LocalScale = _initialScale with { Y = from + eased * (to - from) };
            await Wait.NextFrame(DestroyToken);
        }
    }
}
