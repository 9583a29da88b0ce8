namespace Vorn.UI;

/// <summary>Turns the mask above it inside out, so that its picture shows everywhere but in the mask's shape.</summary>
public sealed class MaskInverter : Component
{
    protected override void OnCreated() => Node.GetInParent<Mask>()?.Inverted = true;
}
