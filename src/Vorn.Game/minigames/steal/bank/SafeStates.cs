namespace Vorn.MiniGames;

/// <summary>A state of one safe, which decides what a tap does.</summary>
public abstract class SafeState<T> : BaseState
{
    protected T Safe
    {
        get => field ?? throw new InvalidOperationException($"{GetType().Name} has no safe yet.");
        private set;
    }

    public void SetSafe(T safe) => Safe = safe;

    public override Task EnterAsync(CancellationToken token) => Task.CompletedTask;

    public override Task ExitAsync(CancellationToken token) => Task.CompletedTask;

    public abstract void ProcessInput();
}

public abstract class SafeState : SafeState<StealSafe>;

/// <summary>The safe settles into place, and a tap asks to open it.</summary>
public sealed class SafeClosedState : SafeState
{
    public override Task EnterAsync(CancellationToken token) => Safe.PlayCloseAnimation();

    public override void ProcessInput() => Safe.Open();
}

/// <summary>The lock turns and the door bursts.</summary>
public sealed class SafeOpenedState : SafeState
{
    public override Task EnterAsync(CancellationToken token)
    {
        HapticsService.PlayHapticPreset(HapticPreset.LightImpact);
        return Safe.PlayOpenAnimationAsync();
    }

    public override void ProcessInput()
    {
    }
}

/// <summary>The visit is settled: taps do nothing.</summary>
public sealed class SafeLockedState : SafeState
{
    public override void ProcessInput()
    {
    }
}
