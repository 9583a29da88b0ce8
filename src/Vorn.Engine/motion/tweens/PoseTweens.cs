/*
 * Builds tweens that read and write a node's pose or its rectangle, tied with On to the node and
 * not to the component that asked. Plain moves interpolate from the present value to an end.
 * Jumps, punches and shakes put their own formula in place of the interpolation and run with
 * linear easing, so that their arcs and swings keep an even beat. Rotations given as angles go
 * through Turn, which either tweens the angles themselves or adds a growing turn to the starting
 * rotation.
 */
namespace Vorn.Engine;

public enum RotateMode
{
    /// <summary>
    /// Takes each angle the short way round, so none of them turns by more than 180 degrees.
    /// </summary>
    Shortest,

    /// <summary>Runs each angle straight to the number given, through as many turns as that takes.</summary>
    Beyond360,
    /// <summary>
    /// Adds the angles to the starting rotation, about the world's axes, or the parent's when the
    /// local rotation is tweened.
    /// </summary>
    WorldAxisAdd,
    /// <summary>
    /// Adds the angles about the node's own axes as they stood at the start.
    /// </summary>
    LocalAxisAdd,
}

/// <summary>Tweens of where a node is, how it is turned and how large it is. They can be asked of any component on it.</summary>
public static class PoseTweens
{
    extension(SceneObject thing)
    {
        public Tween<Vector3> MoveTo(Vector3 position, float duration) =>
            Tween.To(() => thing.Node.Position, value => thing.Node.Position = value, position, duration).On(thing.Node);

        public Tween<Vector3> LocalMoveTo(Vector3 position, float duration) =>
            Tween.To(() => thing.Node.LocalPosition, value => thing.Node.LocalPosition = value, position, duration)
                .On(thing.Node);

        // Y and Z are read again at each step, so another tween may drive them at the same time.
        public Tween<float> LocalMoveXTo(float x, float duration) => Tween.To(
            () => thing.Node.LocalPosition.X,
            value => thing.Node.LocalPosition = thing.Node.LocalPosition with { X = value },
            x,
            duration).On(thing.Node);

        /// <summary>Travels the whole of a path, from its first point to its last.</summary>
        public Tween<float> MoveAlong(Spline path, float duration) =>
            Tween.Value(0, 1, duration, share => thing.Node.Position = path.PositionAt(share)).On(thing.Node);

        public Tween<Vector3> ScaleTo(Vector3 scale, float duration) =>
            Tween.To(() => thing.Node.LocalScale, value => thing.Node.LocalScale = value, scale, duration).On(thing.Node);

        public Tween<Vector3> ScaleTo(float scale, float duration) => thing.ScaleTo(new Vector3(scale), duration);

        // Slerp turns along one arc between the two orientations, where the overloads that take
        // angles run X, Y and Z separately.
        public Tween<Quaternion> RotateTo(Quaternion rotation, float duration) =>
            new Tween<Quaternion>(
                () => thing.Node.Rotation, value => thing.Node.Rotation = value, rotation, duration, Quaternion.Slerp)
                .On(thing.Node);

        public Tween<Vector3> RotateTo(Vector3 angles, float duration, RotateMode mode = RotateMode.Shortest) =>
            Turn(thing.Node, () => thing.Node.Rotation, value => thing.Node.Rotation = value, angles, duration, mode);

        public Tween<Vector3> LocalRotateTo(Vector3 angles, float duration, RotateMode mode = RotateMode.Shortest) =>
            Turn(thing.Node, () => thing.Node.LocalRotation, value => thing.Node.LocalRotation = value, angles, duration, mode);

        /// <summary>Travels at an even pace in <paramref name="jumps"/> arcs (at least one) of the given height.</summary>
        public Tween<Vector3> JumpTo(Vector3 position, float height, int jumps, float duration) =>
            Jump(thing.Node, () => thing.Node.Position, value => thing.Node.Position = value, position, height, jumps, duration);

        // The height is added to the local position, so "up" is the parent's Y axis.
        public Tween<Vector3> LocalJumpTo(Vector3 position, float height, int jumps, float duration) =>
            Jump(thing.Node, () => thing.Node.LocalPosition, value => thing.Node.LocalPosition = value,
                position, height, jumps, duration);

        /// <summary>Moves the rectangle's anchored position.</summary>
        public Tween<Vector2> AnchorTo(Vector2 position, float duration) =>
            Tween.To(() => thing.Rect.AnchoredPosition, value => thing.Rect.AnchoredPosition = value, position, duration)
                .On(thing.Node);

        public Tween<float> AnchorXTo(float x, float duration) => thing.AnchorAlong(0, x, duration);

        public Tween<float> AnchorYTo(float y, float duration) => thing.AnchorAlong(1, y, duration);

        // The arc is added inside the interpolation, so the way across and the height share one t
        // and the last jump lands exactly on the end.
        public Tween<Vector2> AnchorJumpTo(Vector2 position, float height, int jumps, float duration) =>
            new Tween<Vector2>(
                () => thing.Rect.AnchoredPosition, value => thing.Rect.AnchoredPosition = value, position, duration,
                (start, end, t) => Vector2.Lerp(start, end, t) + Vector2.UnitY * height * Arc(t, jumps))
                .Eased(Ease.Linear).On(thing.Node);

        /// <summary>Changes the rectangle's size delta.</summary>
        public Tween<Vector2> SizeTo(Vector2 size, float duration) =>
            Tween.To(() => thing.Rect.SizeDelta, value => thing.Rect.SizeDelta = value, size, duration).On(thing.Node);

        /// <summary>
        /// Swings out by <paramref name="amount"/> and settles back, changing direction <paramref name="vibrato"/> times a
        /// second.
        /// </summary>
        public Tween PunchScale(Vector3 amount, float duration, int vibrato = 10, float elasticity = 1) =>
            Offset(thing.Node, () => thing.Node.LocalScale, value => thing.Node.LocalScale = value, duration,
                Wobble.Punch(amount, duration * vibrato, elasticity));

        /// <summary>
        /// Jolts to and fro, each time up to <paramref name="randomness"/> degrees off the way back, and ends where it began.
        /// </summary>
        public Tween ShakePosition(
            Vector3 strength, float duration, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
            thing.OffsetPosition(duration, Wobble.Shake(strength, duration * vibrato, randomness, fadeOut));

        // Strength is in degrees, as the offset is added to the local Euler angles. Half a second
        // at the default vibrato hands Wobble.Shake 0.5 * 10 = 5.
        public Tween ShakeRotation(
            Vector3 strength, float duration, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
            thing.OffsetRotation(duration, Wobble.Shake(strength, duration * vibrato, randomness, fadeOut));

        public Tween ShakeScale(Vector3 strength, float duration, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
            Offset(thing.Node, () => thing.Node.LocalScale, value => thing.Node.LocalScale = value, duration,
                Wobble.Shake(strength, duration * vibrato, randomness, fadeOut));

        private Tween<Vector3> OffsetPosition(float duration, Func<float, Vector3> offset) =>
            Offset(thing.Node, () => thing.Node.LocalPosition, value => thing.Node.LocalPosition = value, duration, offset);

        private Tween<Vector3> OffsetRotation(float duration, Func<float, Vector3> offset) =>
            Offset(thing.Node, () => thing.Node.LocalEulerAngles, value => thing.Node.LocalEulerAngles = value, duration, offset);

        // Axis 0 is X and 1 is Y. The setter keeps the other element as it finds it, so AnchorXTo
        // and AnchorYTo can run side by side.
        private Tween<float> AnchorAlong(int axis, float end, float duration) => Tween.To(
            () => thing.Rect.AnchoredPosition[axis],
            value => thing.Rect.AnchoredPosition = thing.Rect.AnchoredPosition.WithElement(axis, value),
            end,
            duration).On(thing.Node);
    }

    /// <summary>
    /// The end value is a dummy that the interpolation ignores. Each step sets the start plus
    /// offset(t), not the present value plus an offset, so the swings do not pile up. The value
    /// returns to its start only if offset(1) is zero, and anything else that writes it meanwhile
    /// is overwritten.
    /// </summary>
    private static Tween<Vector3> Offset(
        Node node, Func<Vector3> get, Action<Vector3> set, float duration, Func<float, Vector3> offset) =>
        new Tween<Vector3>(get, set, default, duration, (start, _, t) => start + offset(t)).Eased(Ease.Linear).On(node);

    private static Tween<Vector3> Jump(
        Node node, Func<Vector3> get, Action<Vector3> set, Vector3 position, float height, int jumps, float duration) =>
        new Tween<Vector3>(
            get, set, position, duration, (start, end, t) => Vector3.Lerp(start, end, t) + Vector3.UnitY * height * Arc(t, jumps))
            .Eased(Ease.Linear).On(node);

    /// <summary>
    /// Gives the height of a jump as a share from 0 to 1, back at 0 on each landing. With 2 jumps,
    /// t = 0.25 gives phase 0.5 and height 1, and t = 0.5 gives phase 0 and height 0. Fewer than
    /// one jump counts as one.
    /// </summary>
    private static float Arc(float t, int jumps)
    {
        var phase = Maths.Repeat(Maths.Clamp01(t) * Math.Max(jumps, 1), 1);
        // A parabola through 0 at both ends with its top of 1 at phase 0.5; a phase of 0.25 gives
        // 4 * 0.25 * 0.75 = 0.75.
        return 4 * phase * (1 - phase);
    }

    private static Tween<Vector3> Turn(
        Node node, Func<Quaternion> get, Action<Quaternion> set, Vector3 angles, float duration, RotateMode mode)
    {
        if (mode is RotateMode.Shortest or RotateMode.Beyond360)
        {
            var tween = Tween.To(() => get().EulerAngles, value => set(Quaternion.Euler(value)), angles, duration).On(node);
            // Moves the end to the nearest equal angle, seen from the start. From 350 to 10 the
            // difference is 20, so the tween runs up to 370, while Beyond360 would run down
            // through 340 degrees.
            return mode == RotateMode.Beyond360 ? tween : tween.Aimed((start, end) => start + new Vector3(
                Maths.DeltaAngle(start.X, end.X), Maths.DeltaAngle(start.Y, end.Y), Maths.DeltaAngle(start.Z, end.Z)));
        }

        var origin = get();
        // What is tweened is the added turn, from zero to the angles, so 720 makes two full turns.
        // The origin is read again on start, because the node may have turned between the making
        // of the tween and its first step.
        return Tween.To(() => Vector3.Zero, Add, angles, duration).OnStart(() => origin = get()).On(node);

        // The order of the product picks the axes: a turn on the right of the origin is about the
        // node's own axes, one on the left about the outer ones. Working from the fixed origin
        // keeps the steps from adding up.
        void Add(Vector3 turn) =>
            set(mode == RotateMode.LocalAxisAdd ? origin * Quaternion.Euler(turn) : Quaternion.Euler(turn) * origin);
    }
}
