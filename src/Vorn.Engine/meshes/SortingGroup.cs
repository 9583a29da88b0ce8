namespace Vorn.Engine;

/// <summary>
/// Sorts everything below it as one thing; within it, each drawable's own order holds.
/// On a layer above 0 its solid meshes too are drawn after the lower layers, so a dimming sprite cannot cover them.
/// </summary>
public sealed class SortingGroup : Component
{
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }
}
