namespace Vorn.UI;

/// <summary>Gives a background, once, the width of another rectangle, starting at its anchor.</summary>
public sealed class BackgroundAdjuster : Component
{
    public required RectTransform ChangedTransform { private get; init; }
    public required RectTransform TargetTransform { private get; init; }

    protected override void OnStart()
    {
        var width = ChangedTransform.SizeDelta.X;
        TargetTransform.SizeDelta = TargetTransform.SizeDelta with { X = width };
        TargetTransform.AnchoredPosition = TargetTransform.AnchoredPosition with { X = width / 2 };
    }
}
