/*
 * Draws a road as a progress bar, where the fill tells whether it has been travelled and the
 * opacity whether it is seen; Initialize ties both animations to this node, and the page view
 * calls it before it plays either.
 */
namespace Vorn.Cities;

/// <summary>The road into a point of the map, drawn as a bar.</summary>
public sealed class AgglomerationViewLine : UIComponent
{
    public required ProgressBarWidget ProgressBarWidget { private get; init; }
    public required IAnimation AppearAnimation { private get; init; }
    public required IAnimation HideAnimation { private get; init; }

    public void Initialize()
    {
        AppearAnimation.Initialize(Node);
        HideAnimation.Initialize(Node);
    }

    public Task Appear() => AppearAnimation.Forward();

    public Task Hide() => HideAnimation.Forward();

    /// <summary>Sets the opacity of the bar.</summary>
    public void Active(float value) => ProgressBarWidget.CanvasGroup.Alpha = value;

    /// <summary>
    /// Jumps straight to the value, for roads whose state is already known. SetFillAmountAsync
    /// returns a task instead, which the page view awaits before it changes the point.
    /// </summary>
    public void SetFillAmount(float value) => ProgressBarWidget.SetFillAmount(value);

    public Task SetFillAmountAsync(float value, CancellationToken cancellationToken = default) =>
        ProgressBarWidget.DoFillAmountAsync(value, cancellationToken);
}
