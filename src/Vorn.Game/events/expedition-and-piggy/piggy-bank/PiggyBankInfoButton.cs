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

    // A press is heard as it comes, in its place among its frame's clicks, rather than read in the update: a click whose
    // press and release came in one frame would otherwise open the bubble and have its own press close it again.
    protected override void OnEnabled() => Pointer.Pressed += OnPressAnywhere;

    protected override void OnDisabled() => Pointer.Pressed -= OnPressAnywhere;

    public void InfoLogicHandler()
    {
        // This click's own press has closed the open bubble already; the click must not open it again.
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

    private void OnPressAnywhere()
    {
        _pressClosed = _isOpen && AnyTapClose;
        if (_pressClosed)
            TryClose();
    }
}
