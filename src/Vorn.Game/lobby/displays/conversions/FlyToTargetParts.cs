/*
 * Adds a flight to the burst of PogPartsDestroy: once the burst ends, the shards move under the
 * new parent, jump to its origin while shrinking to nothing, and return hidden to their old
 * parent.
 */
namespace Vorn.Lobby;

/// <summary>Shards that, after bursting, jump into a target and shrink away.</summary>
public sealed class FlyToTargetParts : PogPartsDestroy
{
    public float FlyTime { private get; init; } = 0.5f;
    public float FlyPower { private get; init; } = 1;
    public Ease FlyCurve { private get; init; } = Ease.InQuad;
    public Ease ScaleCurve { private get; init; } = Ease.InQuad;

    public override async Task StartParts(Node? newParent = null)
    {
        // The end of each run hides the shards, so a repeated run has to show them before the
        // burst.
        Parts.Select(part => part.Node).SetActive(true);
        await base.StartParts(newParent);

        // Read after the burst and before reparenting; all shards later return to this one parent.
        var previousParent = Parts.LastOrDefault()?.Node.Parent;
        await Task.WhenAll(Parts.Select(part =>
        {
            part.OffPhysics();
            part.Node.SetParent(newParent);
            return Task.WhenAll(
                part.LocalJumpTo(Vector3.Zero, FlyPower, 1, FlyTime).Eased(FlyCurve).AsTask(),
                part.ScaleTo(0, FlyTime).Eased(ScaleCurve).AsTask());
        }));

        foreach (var part in Parts)
        {
            part.Node.SetParent(previousParent);
            part.OffPhysics();
            part.Node.Active = false;
        }
    }
}
