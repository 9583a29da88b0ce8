namespace Vorn.Engine;

/// <summary>A child's say in how its parent's layout treats it. Without one it keeps the size of its own rectangle.</summary>
public sealed class LayoutElement : Component
{
    /// <summary>Leaves this child where it is, as for a background or a badge.</summary>
    public bool Ignore { get; set => Change(ref field, value); }

    /// <summary>Above zero, this child's share of the room that the others leave in a row or column.</summary>
    public float Flex { get; set => Change(ref field, value); }

    protected override void OnEnabled() => InvalidateGroup();

    protected override void OnDisabled() => InvalidateGroup();

    private void InvalidateGroup() => Owner?.Parent?.Get<LayoutGroup>()?.Invalidate();

    private void Change<T>(ref T stored, T value)
    {
        stored = value;
        InvalidateGroup();
    }
}
