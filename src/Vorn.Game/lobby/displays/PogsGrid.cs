/*
 * Keeps a fixed set of slots that callers read by index or claim by nearness, a claimed slot
 * staying taken until SetElementsToFree releases them all.
 */
namespace Vorn.Lobby;

/// <summary>The slots on which a certain number of won caps line up.</summary>
public sealed class PogsGrid : Component
{
    private Vector3 _positionModifier;

    public required IReadOnlyList<PogsGridElement> PogsGridElements { private get; init; }

    public int GetGridCount() => PogsGridElements.Count;

    public PogsGridElement GetPogsGridElement(int index) => PogsGridElements[index];

    /// <summary>
    /// The offset enters only here: the slots' nodes stay put, and the search for the nearest slot
    /// measures without it.
    /// </summary>
    public Vector3 GetGridPosition(int index) => PogsGridElements[index].Node.Position + _positionModifier;

    public Quaternion GetGridRotation(int index) => PogsGridElements[index].Node.Rotation;

    public void SetOffset(Vector3 modifier) => _positionModifier = modifier;

    /// <summary>Takes the nearest free slot.</summary>
    public PogsGridElement? GetPogsGridElement(Vector3 pos)
    {
        // With no free slot left MinBy gives null, nothing is marked, and the caller gets null.
        var nearest = PogsGridElements.Where(slot => slot.IsAlive() && slot.IsElementFree).MinBy(slot => Vector3.Distance(slot.Node.Position, pos));
        nearest?.IsElementFree = false;
        return nearest;
    }

    public void SetElementsToFree()
    {
        foreach (var slot in PogsGridElements)
            slot.IsElementFree = true;
    }
}

public sealed class PogsGridElement : Component
{
    public bool IsElementFree { get; set; } = true;
}
