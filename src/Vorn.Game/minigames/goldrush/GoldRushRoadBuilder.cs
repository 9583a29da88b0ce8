/*
 * Walks a polyline of rail and spawns pooled objects at even distances, in one pass for each
 * template. GenerateRoad picks the spacings, GenerateElements does the placing, and ResetBuilder
 * clears by template, so no list of laid objects is kept here.
 */
namespace Vorn.MiniGames;

/// <summary>Lays the sleepers, the trestle's legs and the players' flags along stretches of rail, from pools.</summary>
public sealed class GoldRushRoadBuilder : Component
{
    public required ITemplate<SceneObject> PlankTemplate { private get; init; }
    public float PlankSpacing { private get; init; } = 0.5f;
    public required ITemplate<SceneObject> BeamTemplate { private get; init; }
    public float BeamSpacing { private get; init; } = 1.5f;
    public required ITemplate<SceneObject> MarkerTemplate { private get; init; }
    public float MinUserMarkerSpacing { private get; init; } = 1;
    public float MaxUserMarkerSpacing { private get; init; } = 1;

    public void GenerateRoad(Vector3[] path)
    {
        if (path.Length < 2)
            return;

        GenerateElements(path, PlankTemplate, PlankSpacing, rotate: true);
        GenerateElements(path, BeamTemplate, BeamSpacing, rotate: false);
        // Drawn once a call, so the flags of one stretch stand evenly apart.
        GenerateElements(path, MarkerTemplate, Rng.Range(MinUserMarkerSpacing, MaxUserMarkerSpacing), rotate: false);
    }

    /// <summary>One element every <paramref name="spacing"/> along the polyline, the first at its start.</summary>
    public void GenerateElements(Vector3[] path, ITemplate<SceneObject> template, float spacing, bool rotate)
    {
        // Distance into the current segment where the next element is due. With spacing 0.5 and
        // segments of 0.8, elements fall at 0 and 0.5, then 0.2 into the second segment, so
        // corners do not break the rhythm.
        var carry = 0f;
        for (var i = 0; i < path.Length - 1; i++)
        {
            var segment = path[i + 1] - path[i];
            var length = segment.Length();
            // Spacing has to be above zero for this to end. A segment of no length is skipped, so
            // the division below never meets a zero.
            while (length > carry)
            {
                var element = Pool.Spawn(template, Node);
                element.Node.LocalPosition = path[i] + segment * Math.Clamp(carry / length, 0, 1);
                if (rotate)
                    element.Node.Rotation = Quaternion.LookRotation(Vector3.UnitZ, segment);
                carry += spacing;
            }
            carry -= length;
        }
    }

    public void ResetBuilder()
    {
        Pool.DespawnAll(PlankTemplate);
        Pool.DespawnAll(BeamTemplate);
        Pool.DespawnAll(MarkerTemplate);
    }
}
