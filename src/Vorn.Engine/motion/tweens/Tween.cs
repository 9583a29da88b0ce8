using System.Runtime.CompilerServices;

namespace Vorn.Engine;

public enum LoopMode
{
    Restart,
    Yoyo,

    /// <summary>Each pass goes on from where the last one ended.</summary>
    Incremental,
}

/// <summary>
/// A change over game time. It plays from the moment it is made, and reads its starting value at its first step.
/// Awaiting it ends normally when it completes, is killed or loses its target.
/// </summary>
public abstract partial class Tween
{
    /// <summary>A loop count that never runs out.</summary>
    public const int Endless = -1;

    /// <summary>Absorbs rounding, so that a tween of a whole number of frames does not take one more.</summary>
    private protected const float Tolerance = 1e-4f;

    private Completion? _ended;
    private CancellationToken _token;
    private double _elapsed;
    private bool _hasBegun;
    private bool _isAtEnd;

    private protected Tween(float duration, Ease ease)
    {
        Duration = Math.Max(duration, 0);
        Ease = ease;
        TweenRunner.Current.Add(this);
    }

    /// <summary>The seconds of one pass.</summary>
    public float Duration { get; private protected set; }

    /// <summary>True until it completes or is killed.</summary>
    public bool IsActive => !HasEnded && !_token.IsCancellationRequested && !IsTargetLost;

    internal Ease Ease { get; set; }
    internal float Delay { get; set; }
    internal int Loops { get; set; } = 1;
    internal LoopMode LoopMode { get; set; }
    internal SceneObject? Target { get; set; }
    internal Action? Started { get; set; }
    internal Action? Updated { get; set; }
    internal Action? Completed { get; set; }
    internal bool HasEnded { get; private set; }

    /// <summary>A sequence has taken it over from the runner.</summary>
    internal bool IsNested { get; set; }

    internal virtual bool IsTargetLost => Target is { IsDestroyed: true };
    internal float Length => Duration * Math.Max(Loops, 1);

    public TaskAwaiter GetAwaiter() => AsTask().GetAwaiter();

    /// <summary>
    /// Cancelling kills the tween and ends the task normally; a token that is already cancelled ends it as cancelled.
    /// </summary>
    public Task AsTask(CancellationToken token = default)
    {
        if (token.IsCancellationRequested)
        {
            Kill();
            return Task.FromCanceled(token);
        }

        Forget(token);
        return HasEnded ? Task.CompletedTask : (_ended ??= new()).Task;
    }

    /// <summary>Lets it play on unawaited, until it ends or the token is cancelled.</summary>
    public void Forget(CancellationToken token = default)
    {
        if (token.CanBeCanceled)
            _token = token;
    }

    /// <summary>Stops it where it stands.</summary>
    public void Kill()
    {
        HasEnded = true;
        _ended?.TrySetResult();
    }

    /// <summary>Jumps to the end; an endless tween jumps to the end of its first pass.</summary>
    public void Complete()
    {
        if (IsActive)
        {
            Loops = Math.Max(Loops, 1);
            Seek(Length);
        }
        Kill();
    }

    internal void Advance(float seconds)
    {
        _elapsed += seconds;
        if (IsActive && _elapsed >= Delay)
            Seek(_elapsed - Delay);
        if (_isAtEnd || !IsActive)
            Kill();
    }

    /// <summary>Shows the state at a time after the delay. Within a sequence, time may also run backwards.</summary>
    internal void Seek(double time)
    {
        var wasAtEnd = _isAtEnd;
        _isAtEnd = Loops != Endless && time >= Length - Tolerance;
        if (wasAtEnd && _isAtEnd)
            return;

        if (!_hasBegun)
        {
            _hasBegun = true;
            Guard.Run(Started, Target);
            Begin();
        }

        var passes = Duration > 0 ? Math.Max(time, 0) / Duration : 0;
        var pass = _isAtEnd ? Loops - 1 : (int)passes;
        var t = _isAtEnd ? 1 : (float)(passes - pass);
        Show(Ease.Evaluate(LoopMode == LoopMode.Yoyo && pass % 2 == 1 ? 1 - t : t), pass);
        Guard.Run(Updated, Target);
        if (_isAtEnd && IsActive)
            Guard.Run(Completed, Target);
    }

    internal virtual bool Drives(SceneObject thing) => Target == thing || Target == thing.Owner;

    private protected virtual void Begin() { }

    private protected abstract void Show(float progress, int pass);
}
