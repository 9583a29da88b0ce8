namespace Vorn.Engine;

/// <summary>The words that set a tween up, before its first step. Each returns the tween, so they chain.</summary>
public static class TweenOptions
{
    extension<T>(T tween) where T : Tween
    {
        /// <summary>Replaces the default, which is <see cref="Ease.OutQuad"/> unless the tween says otherwise.</summary>
        public T Eased(Ease ease)
        {
            tween.Ease = ease;
            return tween;
        }

        public T Delayed(float seconds)
        {
            tween.Delay = seconds;
            return tween;
        }

        /// <summary>Plays <paramref name="count"/> passes in all; 0 counts as 1.</summary>
        public T Looped(int count = Tween.Endless, LoopMode mode = LoopMode.Restart)
        {
            tween.Loops = count < 0 ? Tween.Endless : Math.Max(count, 1);
            tween.LoopMode = mode;
            return tween;
        }

        /// <summary>Makes it one of <paramref name="target"/>'s tweens: it dies with it, and can be killed through it.</summary>
        public T On(SceneObject target)
        {
            tween.Target = target is RectTransform ? target.Node : target;
            return tween;
        }

        public T OnStart(Action callback)
        {
            tween.Started += callback;
            return tween;
        }

        public T OnUpdate(Action callback)
        {
            tween.Updated += callback;
            return tween;
        }

        /// <summary>Runs when the end is reached, but not when the tween is killed.</summary>
        public T OnComplete(Action callback)
        {
            tween.Completed += callback;
            return tween;
        }
    }

    /// <summary>Takes the end value as an amount to add to the start.</summary>
    public static Tween<float> Relative(this Tween<float> tween) => tween.Aimed((start, by) => start + by);

    public static Tween<Vector3> Relative(this Tween<Vector3> tween) => tween.Aimed((start, by) => start + by);

    /// <summary>Stops the tweens of this object and of its node's pose, and any sequence that holds one.</summary>
    public static void KillTweens(this SceneObject thing) => TweenRunner.Current.Driving(thing).ForEach(tween => tween.Kill());

    public static void CompleteTweens(this SceneObject thing) =>
        TweenRunner.Current.Driving(thing).ForEach(tween => tween.Complete());

    internal static Tween<T> Aimed<T>(this Tween<T> tween, Func<T, T, T> aim) where T : struct
    {
        tween.Aim = aim;
        return tween;
    }
}
