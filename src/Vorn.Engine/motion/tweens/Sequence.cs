/*
 * Plays child tweens along one timeline, kept as a list of steps sorted by start time. Adding a
 * tween marks it nested, so the runner skips it and the sequence seeks it instead. Show settles a
 * change of pass first, then ShowAt takes the children to their own local times, forwards or
 * backwards.
 */
namespace Vorn.Engine;

/// <summary>Tweens, pauses and calls on one timeline. Set a tween up before adding it.</summary>
public sealed class Sequence : Tween
{
    private readonly List<Step> _steps = [];
    private float _lastStart;
    private int _pass;

    internal Sequence() : base(0, Ease.Linear)
    {
    }

    /// <summary>
    /// Steps without a target do not keep it alive: a mover whose target is gone plus a callback
    /// counts as lost, but a second mover with a live target keeps it playing.
    /// </summary>
    internal override bool IsTargetLost => base.IsTargetLost
        || (_steps.Exists(step => step.Tween.IsTargetLost)
            && _steps.TrueForAll(step => step.Tween.IsTargetLost || step.Tween is { Target: null } and not Engine.Sequence));

    /// <summary>Plays a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(_lastStart = Duration, tween);

    /// <summary>Plays a tween together with the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    public Sequence Insert(float time, Tween tween)
    {
        tween.IsNested = true;
        tween.Loops = Math.Max(tween.Loops, 1);
        var step = new Step(time + tween.Delay, tween);
        // Goes after steps with an equal start, so those run in the order they were added.
        _steps.Insert(_steps.FindLastIndex(other => other.Start <= step.Start) + 1, step);
        Duration = Math.Max(Duration, step.Start + tween.Length);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        _lastStart = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(_lastStart = Duration, callback);

    public Sequence InsertCallback(float time, Action callback) => Insert(time, Value(0, 0, 0, _ => { }).OnComplete(callback));

    internal override bool Drives(SceneObject thing) => base.Drives(thing) || _steps.Exists(step => step.Tween.Drives(thing));

    private protected override void Show(float progress, int pass)
    {
        if (pass != _pass)
        {
            // Finishes the pass being left, so that steps the last frame did not reach still run.
            // An odd yoyo pass finishes at the beginning, and -1 lies before even a step that
            // starts at 0.
            ShowAt(LoopMode == LoopMode.Yoyo && _pass % 2 == 1 ? -1 : Duration);
            if (LoopMode != LoopMode.Yoyo)
                ShowAt(-1);
            _pass = pass;
        }
        ShowAt(progress * Duration);
    }

    private void ShowAt(float time)
    {
        // Steps that lie ahead again are undone last first, so that the earliest has the final word.
        for (var i = _steps.Count - 1; i >= 0 && _steps[i].Start > time + Tolerance; i--)
        {
            if (_steps[i].IsReached && _steps[i].Tween.IsActive)
                _steps[i].Tween.Seek(-1);
            _steps[i].IsReached = false;
        }

        for (var i = 0; i < _steps.Count && _steps[i].Start <= time + Tolerance && !HasEnded; i++)
        {
            _steps[i].IsReached = true;
            if (_steps[i].Tween.IsActive)
                _steps[i].Tween.Seek(time - _steps[i].Start);
        }
    }

    private sealed record Step(float Start, Tween Tween)
    {
        public bool IsReached { get; set; }
    }
}
