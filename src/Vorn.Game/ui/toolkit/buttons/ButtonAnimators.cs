/*
 * Turns the state events of a button into animations, with one slot for each state.
 * BaseExtendedButtonAnimator prepares the slots and passes the matching one to Handle, and its
 * subclasses decide there how it plays: through a chosen handler, only while the button is
 * interactable, or remembered for Reverse. The events do not wait for the tasks, so a new state
 * can start its animation before the last one has ended.
 */
namespace Vorn.UI;

/// <summary>Plays one animation for each state of a button; the pressed one when a click completes.</summary>
public abstract class BaseExtendedButtonAnimator : BaseExtendedAnimator
{
    /// <summary>
    /// A slot may stay null; the null still goes to Handle, so each override has to accept it.
    /// </summary>
    public IAnimation? Normal { private get; init; }
    public IAnimation? Pressed { private get; init; }
    public IAnimation? Selected { private get; init; }
    public IAnimation? Disabled { private get; init; }
    public IAnimation? Highlighted { private get; init; }

    protected override bool PressesOnClick => true;

    protected override void OnNormal() => Handle(Normal).Forget(this);

    protected override void OnHighlighted() => Handle(Highlighted).Forget(this);

    protected override void OnBecameDisabled() => Handle(Disabled).Forget(this);

    protected override void OnSelected() => Handle(Selected).Forget(this);

    protected override void OnPressed() => Handle(Pressed).Forget(this);

    protected override void OnCreated()
    {
        base.OnCreated();
        // The animations get the button's node, which is not this component's own when another
        // button was given.
        foreach (var animation in new[] { Normal, Pressed, Selected, Disabled, Highlighted })
            animation?.Initialize(ExtendedButton.Node);
    }
}

/// <summary>Plays each state's animation through one handler.</summary>
public class ExtendedButtonAnimator : BaseExtendedButtonAnimator
{
    public AnimationHandler Handler { private get; init; } = new OnlyForward();

    protected override Task Handle(IAnimation? animation) => Handler.Handle(animation, DestroyToken);
}

/// <summary>Plays nothing while the button's own switch is off.</summary>
public sealed class StateExtendedButtonAnimator : ExtendedButtonAnimator
{
    /// <summary>
    /// The switch is read when the event comes, so turning the button off skips the Disabled
    /// animation too.
    /// </summary>
    protected override Task Handle(IAnimation? animation) =>
        ExtendedButton.Interactable ? base.Handle(animation) : Task.CompletedTask;
}

/// <summary>Remembers what it played last, so that it can be undone.</summary>
public sealed class ReversibleAnimator : BaseExtendedButtonAnimator
{
    private readonly OnlyForward _forwardHandler = new();
    private readonly OnlyBackward _backwardHandler = new();
    private IAnimation? _lastAnimation;

    public async Task Reverse()
    {
        // Null when nothing has played yet, or when the last animation has already been undone.
        await _backwardHandler.Handle(_lastAnimation, DestroyToken);
        _lastAnimation = null;
    }

    protected override Task Handle(IAnimation? animation)
    {
        // An empty slot keeps the earlier memory: if Pressed plays and Normal is null, Reverse
        // still undoes Pressed.
        _lastAnimation = animation ?? _lastAnimation;
        return _forwardHandler.Handle(animation, DestroyToken);
    }
}
