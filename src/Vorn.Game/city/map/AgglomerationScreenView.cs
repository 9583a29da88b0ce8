/*
 * Joins the list of cities to its surroundings: it sizes the sea, wires the back button, and
 * passes the journey and the hiding on to AgglomerationViewContent. InitializeAsync comes first,
 * because it prepares the holder animation that is later played forward and backward, and its task
 * lasts until the list has opened. A click on the button ends in CloseEvent, and closing the
 * screen is left to whoever listens.
 */
namespace Vorn.Cities;

/// <summary>The sea and the frame around the list of cities.</summary>
public sealed class AgglomerationScreenView : ScreenView
{
    private static readonly Vector3 AnimatedBackgroundScale = new(200, 1000, 100);
    private static readonly Vector3 StaticBackgroundScale = new(200, 250, 100);

    public required IAnimation HolderAnimation { private get; init; }
    public required AgglomerationViewContent AgglomerationView { private get; init; }
    public required Node BackgroundRenderer { private get; init; }

    public event Action? CloseEvent;

    /// <summary>The back button listens until <paramref name="token"/> is cancelled.</summary>
    public Task InitializeAsync(AgglomerationScreenModel model, bool interactable, CancellationToken token)
    {
        HolderAnimation.Initialize(Node);
        BackgroundRenderer.LocalScale = model.Animated ? AnimatedBackgroundScale : StaticBackgroundScale;

        var backButton = AgglomerationView.BackButton;
        AgglomerationView.BackButtonRenderer.Active = !model.Animated;
        backButton.Node.Active = interactable && !model.Animated;
        if (interactable)
        {
            backButton.Clicked += Close;
            // If the token is already cancelled, this runs at once and the button keeps no
            // handler.
            token.Register(() => backButton.Clicked -= Close);
        }
        return AgglomerationView.Initialize(model);
    }

    public Task ShowHolderAnimation() => HolderAnimation.Forward();

    public Task HideHolderAnimation() => HolderAnimation.Backward();

    public Task Animate() => AgglomerationView.Animate();

    public Task HideObjects() => AgglomerationView.Hide();

    public void Close() => CloseEvent?.Invoke();
}
