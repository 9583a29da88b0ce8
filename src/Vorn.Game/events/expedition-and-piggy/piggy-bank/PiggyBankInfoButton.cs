namespace Vorn.LiveEvents;

/// <summary>The bubble that tells what the piggy bank is: its button opens and closes it, and a tap anywhere may close it.</summary>
public sealed class PiggyBankInfoButton : UIComponent
{
    public required ExtendedButton Button { private get; init; }
    public required Animator Animator { private get; init; }
    public string OpenTrigger { private get; init; } = PiggyClips.InfoIn;
    public string CloseTrigger { private get; init; } = PiggyClips.InfoOut;
    public bool AnyTapClose { private get; init; } = true;

    private bool _isOpen;
    private bool _pressClosed;

    public bool IsOpen => _isOpen;

    /// <summary>The bubble was used; the argument is always true.</summary>
    public event Action<bool>? ActivateButtonsEvent;

    protected override void OnCreated() => Button.Clicked += InfoLogicHandler;

    public void InfoLogicHandler()
    {
        // A press on the button itself has closed the open bubble already; its click must not open it again.
        if (_pressClosed)
            return;

        Animator.Play(_isOpen ? CloseTrigger : OpenTrigger);
        _isOpen = !_isOpen;
        ActivateButtonsEvent?.Invoke(true);
    }

    public void TryClose()
    {
        if (!_isOpen)
            return;

        Animator.Play(CloseTrigger);
        _isOpen = false;
    }

    protected override void OnUpdate()
    {
        if (!Pointer.WentDown)
            return;

        _pressClosed = _isOpen && AnyTapClose;
        if (_pressClosed)
            TryClose();
    }
}
