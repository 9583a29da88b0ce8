/*
 * Adapts node and component properties to Vector4 channels, so that one piece of code can sample,
 * blend and reset them all. A track carries a factory from the lower class; ClipRig runs it once
 * for each node and factory, and keeps the channel. When a blending clip starts, the rig calls
 * Hold, then Write at every pose with a weight that climbs to 1.
 */
namespace Vorn.Engine;

/// <summary>One property of one object, as clips read and write it. One that cannot be read neither blends nor resets.</summary>
internal sealed class Channel(Func<Vector4>? get, Action<Vector4> set)
{
    private Vector4? _rest;
    /// <summary>
    /// Null for switches, unreadable properties and before any Hold; Write then sets the value
    /// outright.
    /// </summary>
    private Vector4? _held;

    public bool IsAngles { get; init; }
    public bool IsSwitch { get; init; }

    /// <summary>The value before any clip touched it; none while it is untouched.</summary>
    public Vector4? Rest => _rest;

    /// <summary>Notes the present value as the one to blend away from.</summary>
    public void Hold() => _held = IsSwitch ? null : get?.Invoke();

    public void Write(Vector4 value, float weight = 1)
    {
        // Taken once, before the first set, so later clips cannot shift the rest value.
        _rest ??= get?.Invoke();
        if (weight < 1 && _held is { } from)
        {
            // Angles blend the short way round: held 350 and value 10 give a gap of -20, not 340,
            // so weight 0.25 writes -5.
            var gap = from - value;
            if (IsAngles)
                gap = new Vector4(Maths.DeltaAngle(0, gap.X), Maths.DeltaAngle(0, gap.Y), Maths.DeltaAngle(0, gap.Z), 0);
            value += gap * (1 - weight);
        }
        set(value);
    }
}

/// <summary>The properties that clips can drive.</summary>
internal static class Channels
{
    public static readonly Func<SceneObject, Channel> Position = thing =>
        new(() => new(Place(thing.Node), 0), value => SetPlace(thing.Node, value.AsVector3()));

    /// <summary>
    /// Built once because the rig finds channels by delegate; a fresh delegate would get a channel
    /// of its own.
    /// </summary>
    public static readonly Func<SceneObject, Channel>[] PositionAxes = [PositionAxis(0), PositionAxis(1), PositionAxis(2)];

    public static readonly Func<SceneObject, Channel> Offset = thing =>
    {
        // Kept per channel. With home 100 and offset 20 the node stands at 120; if a layout moves
        // it to 300, the next write gives 320.
        var (home, written) = (Place(thing.Node), Place(thing.Node));
        return new(() => new(written - home, 0), value =>
        {
            // Whoever else has moved the node, such as a layout, has given it a new home.
            if (Vector3.DistanceSquared(Place(thing.Node), written) > 1e-6f)
                home = Place(thing.Node);
            SetPlace(thing.Node, home + value.AsVector3());
            written = Place(thing.Node);
        });
    };

    public static readonly Func<SceneObject, Channel> Scale = thing =>
        new(() => new(thing.Node.LocalScale, 0), value => thing.Node.LocalScale = value.AsVector3());

    public static readonly Func<SceneObject, Channel> Rotation = thing =>
        new(() => new(thing.Node.LocalEulerAngles, 0), value => thing.Node.LocalEulerAngles = value.AsVector3())
        {
            IsAngles = true,
        };

    public static readonly Func<SceneObject, Channel> Active = thing =>
        new(() => new(thing.Node.Active ? 1 : 0), value => thing.Node.Active = value.X > 0.5f) { IsSwitch = true };

    public static readonly Func<SceneObject, Channel> Alpha = thing =>
    {
        // Without a rect, a coloured component fades by its own colour; otherwise a canvas group
        // is found or added as the channel is made.
        if (thing.Node.RectOrNull is null && thing.Node.Get<IColored>() is { } sprite)
            return new(() => new(sprite.Color.A), value => sprite.Color = sprite.Color.WithAlpha(value.X));

        var group = thing.Node.Get<CanvasGroup>() ?? thing.Node.Add(new CanvasGroup());
        return new(() => new(group.Alpha), value => group.Alpha = value.X);
    };

    public static readonly Func<SceneObject, Channel> Tint = thing =>
    {
        var colored = thing.Node.Require<IColored>();
        return new(() => colored.Color.ToVector(), value => colored.Color = new Color(value.X, value.Y, value.Z, value.W));
    };

    /// <summary>
    /// Rereads the place at each write, so the other two axes keep their current values.
    /// </summary>
    private static Func<SceneObject, Channel> PositionAxis(int axis) => thing =>
        new(() => new(Place(thing.Node)[axis]), value => SetPlace(thing.Node, Place(thing.Node).WithElement(axis, value.X)));

    private static Vector3 Place(Node node) =>
        node.RectOrNull is { } rect ? new Vector3(rect.AnchoredPosition, node.LocalPosition.Z) : node.LocalPosition;

    private static void SetPlace(Node node, Vector3 place)
    {
        // Carries z for UI nodes; the anchored position follows, so it settles x and y.
        node.LocalPosition = place;
        node.RectOrNull?.AnchoredPosition = place.XY;
    }
}
