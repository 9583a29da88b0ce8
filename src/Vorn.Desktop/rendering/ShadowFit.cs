/*
 * Works out the view's footprint on the sun's XY plane, gathers the casters whose footprints meet
 * it, and returns the overlap of the two. Both steps use the same toLight matrix, so their
 * rectangles can be compared directly.
 */
namespace Vorn.Desktop;

/// <summary>Finds the box, in the sun's space, that a shadow map must cover: where casters and the camera's view overlap.</summary>
internal static class ShadowFit
{
    private const int RaysUpTheView = 12;

    /// <summary>Null when no shadow can be seen.</summary>
    public static Bounds? Needed(DrawList list, int viewIndex, in Matrix4x4 toLight, float distance)
    {
        var seen = Seen(list, viewIndex, toLight, distance);
        Bounds? casters = null;
        Include(ref casters, list.RestingCasters, toLight, seen);
        Include(ref casters, list.MovingCasters, toLight, seen);
        if (casters is not { } all)
            return null;

        // Only X and Y are cut to the view. Depth spans the gathered casters whole, since one far
        // up the sun's direction still throws its shadow into view.
        var shared = Footprint(all).Intersect(seen);
        return new Bounds(new Vector3(shared.Min, all.Min.Z), new Vector3(shared.Max, all.Max.Z));
    }

    public static Rect Footprint(Bounds box) => Rect.Between(box.Min.XY, box.Max.XY);

    private static void Include(ref Bounds? all, ReadOnlySpan<ShadowCaster> casters, in Matrix4x4 toLight, Rect seen)
    {
        foreach (ref readonly var caster in casters)
        {
            // Row vectors: the caster's own pose applies first, then the turn into the sun's
            // space.
            var box = caster.Mesh.Bounds.Transformed(caster.World * toLight);
            if (!Footprint(box).Intersect(seen).IsEmpty)
                all = all?.Including(box) ?? box;
        }
    }

    /// <summary>The view as far as shadows reach, cut off at the lowest thing that could catch one.</summary>
    private static Rect Seen(DrawList list, int viewIndex, in Matrix4x4 toLight, float distance)
    {
        // With no receiver in the view this stays huge, which gives downward rays a reach of 0.
        var floor = float.MaxValue;
        foreach (ref readonly var command in list.Commands)
        {
            if (command.Kind == DrawKind.Mesh && command.State.View == viewIndex
                && list.Meshes[command.First] is { ReceivesShadows: true } draw)
                floor = Math.Min(floor, draw.Mesh.Bounds.Transformed(draw.World).Min.Y);
        }

        var view = list.Views[viewIndex];
        Matrix4x4.Invert(view.ViewProjection, out var toWorld);
        // Starts from the eye itself, so the near end of the view is covered.
        var seen = Bounds.Around(Vector3.Transform(view.Eye, toLight), Vector3.Zero);
        // Casts 26 rays, 13 heights on the left and right edges. Corners alone could miss the
        // farthest point, because reach changes with slope and is longest near the horizon.
        for (var i = 0; i < (RaysUpTheView + 1) * 2; i++)
        {
            // Even i is the left edge and odd the right; i / 2 climbs from -1 to 1, so i = 25 is
            // the top right. The depth only has to give a point along the ray.
            var far = Vector4.Transform(new Vector3(i % 2 * 2 - 1, i / 2 * 2f / RaysUpTheView - 1, 0.9f), toWorld);
            var ray = new Ray(view.Eye, Vector3.Normalize(far.AsVector3() / far.W - view.Eye));
            // From an eye at height 10 over a floor at 0, a ray with Y -0.5 reaches 20, or
            // distance if that is less. Level and rising rays never meet the floor and go the full
            // distance.
            var reach = ray.Direction.Y < 0 ? Math.Clamp((floor - view.Eye.Y) / ray.Direction.Y, 0, distance) : distance;
            seen = seen.Including(Vector3.Transform(ray.At(reach), toLight));
        }
        return Footprint(seen);
    }
}
