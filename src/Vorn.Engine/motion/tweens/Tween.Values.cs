namespace Vorn.Engine;

public abstract partial class Tween
{
    /// <summary>Takes a property from whatever it holds at the first step to <paramref name="end"/>.</summary>
    public static Tween<float> To(Func<float> get, Action<float> set, float end, float duration) =>
        new(get, set, end, duration, float.Lerp);

    public static Tween<Vector2> To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        new(get, set, end, duration, Vector2.Lerp);

    public static Tween<Vector3> To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        new(get, set, end, duration, Vector3.Lerp);

    public static Tween<Color> To(Func<Color> get, Action<Color> set, Color end, float duration) =>
        new(get, set, end, duration, Color.Lerp);

    /// <summary>Hands <paramref name="set"/> every step between two numbers.</summary>
    public static Tween<float> Value(float from, float to, float duration, Action<float> set) =>
        To(() => from, set, to, duration);

    /// <summary>Rolls a whole number of any width, landing exactly on <paramref name="to"/>.</summary>
    public static Tween<T> Count<T>(T from, T to, float duration, Action<T> set) where T : struct, IBinaryInteger<T> =>
        new(() => from, set, to, duration, static (start, end, t) => t == 1
            ? end
            : T.CreateSaturating(Math.Round(double.Lerp(double.CreateSaturating(start), double.CreateSaturating(end), t))));

    public static Sequence Sequence() => new();
}

/// <summary>A tween of one value.</summary>
public sealed class Tween<T>(Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> blend)
    : Tween(duration, Ease.OutQuad) where T : struct
{
    private T? _from;
    private T _start;
    private T _end = end;

    /// <summary>Settles the true end from the start and the end that was asked for.</summary>
    internal Func<T, T, T>? Aim { get; set; }

    /// <summary>Jumps to <paramref name="start"/> now, and plays from there.</summary>
    public Tween<T> From(T start)
    {
        _from = start;
        set(start);
        return this;
    }

    private protected override void Begin()
    {
        _start = _from ?? get();
        _end = Aim?.Invoke(_start, _end) ?? _end;
    }

    private protected override void Show(float progress, int pass) =>
        set(blend(_start, _end, LoopMode == LoopMode.Incremental ? pass + progress : progress));
}
