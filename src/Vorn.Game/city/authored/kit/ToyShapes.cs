using static Vorn.Cities.Paints;

namespace Vorn.Cities;

/// <summary>Shapes that buildings, props and vehicles share.</summary>
internal static class ToyShapes
{
    extension(MeshBuilder b)
    {
        /// <summary>A turned shape whose segments alternate between two colours.</summary>
        public Shape Segments(IReadOnlyList<Vector2> profile, Tone first, Tone second, int pairs = 7) => b.Group(g =>
        {
            g.Lathe(profile, first.Base, 1, 180f / pairs).Around(pairs);
            g.Lathe(profile, second.Base, 1, 180f / pairs).Turned(0, 180f / pairs, 0).Around(pairs);
        });

        /// <summary>Its bow points along +Z.</summary>
        public Shape Hull(float length, float height, Tone tone) => b.Group(g =>
        {
            Vector2[] plan = [new(-0.17f, -0.5f), new(0.17f, -0.5f), new(0.22f, -0.1f), new(0.17f, 0.25f), new(0, 0.55f),
                new(-0.17f, 0.25f), new(-0.22f, -0.1f)];
            plan = [.. plan.Select(point => point * length)];
            g.Extrude(plan, height * 0.85f, tone.Base, 0).Deformed(point => point * new Vector3(Flare(point), 1, Flare(point)));
            g.Extrude(plan, height * 0.15f, Wood.Light, 0, White.Base).Scaled(1.03f, 1, 1.03f).At(0, height * 0.85f, 0);

            float Flare(Vector3 point) => 0.72f + 0.33f * point.Y / height;
        });

        /// <summary>A disc that faces the front, centred on the origin.</summary>
        public Shape Plate(float radius, float depth, Color color, int sides = 12) =>
            b.Cutout(Outline.Ellipse(radius * 2, radius * 2, sides), depth, color, 0);

        /// <summary>A ball of few faces that is lighter on top.</summary>
        public Shape Puff(float radius, Tone tone, int sides = 8) =>
            b.Sphere(radius, tone.Base, sides).Gradient(tone.Dark, tone.Light);

        /// <summary>Four wheels under something that faces +Z.</summary>
        public Shape Wheels(float radius, float track, float wheelbase, Color color) =>
            b.Plate(radius, 0.12f, color, 8).Turned(0, 90, 0).At(track / 2, radius, wheelbase / 2).MirroredX().MirroredZ();
    }
}
