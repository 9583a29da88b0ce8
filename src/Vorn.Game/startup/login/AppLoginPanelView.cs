/*
 * Passes the clicks of two buttons on as events and shows the busy state, while the presenter
 * decides what a click leads to; the Loader component at the end turns a node as it animates.
 */
namespace Vorn.Initialization;

/// <summary>Offers the social login and guest play, over the preloader.</summary>
public sealed class AppLoginPanelView : Component
{
    public event Action? LoginWithFacebookClicked;
    public event Action? ContinueAsGuestClicked;

    public required ExtendedButton LoginWithFacebookButton { private get; init; }
    public required ExtendedButton ContinueAsGuestButton { private get; init; }

    /// <summary>Shown while a login runs.</summary>
    public required Node Loader { private get; init; }

    public required IAnimation Entrance { private get; init; }

    /// <summary>
    /// Both buttons change together, so guest play cannot be chosen while a login runs.
    /// </summary>
    public void SetInteractable(bool interactable) =>
        LoginWithFacebookButton.Interactable = ContinueAsGuestButton.Interactable = interactable;

    public void SetLoaderActive(bool active) => Loader.Active = active;

    protected override void OnCreated()
    {
        LoginWithFacebookButton.Clicked += () => LoginWithFacebookClicked?.Invoke();
        ContinueAsGuestButton.Clicked += () => ContinueAsGuestClicked?.Invoke();
        Entrance.Forward().Forget(this);
    }
}

/// <summary>Spins once a second while it is enabled.</summary>
public sealed class Loader : Component
{
    public required Node Rotator { private get; init; }

    /// <summary>
    /// The step is scaled by the frame's time, so the speed does not depend on the frame rate: a
    /// frame of 0.05 seconds turns the node by 18 degrees.
    /// </summary>
    protected override void OnAnimate() => Rotator.Turned(Rotator.LocalEulerAngles.Z - 360 * Time.Delta);
}
