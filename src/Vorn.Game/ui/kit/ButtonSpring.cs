/*
 * Turns a button's state changes into tweens of its face, and its clicks into a sound that is
 * looked up at each click, so Sound may be changed later.
 */
namespace Vorn.UI;

/// <summary>Sinks a button's face under the pointer, and lets it spring back with a click.</summary>
public sealed class ButtonSpring(Button button, Node face) : Component
{
    private const float SunkScale = 0.92f;
    private const float SunkDepth = 6;

    private bool _isSunk;

    public SoundEnums Sound { get; set; } = SoundEnums.UI_BUTTON_TAPFILE;

    protected override void OnCreated()
    {
        button.StateChanged += Follow;
        button.Clicked += () => Sound.Play();
    }

    private void Follow(SelectionState state)
    {
        // Every state but Pressed counts as up, so moves between those states start no tween.
        if (_isSunk == (state == SelectionState.Pressed))
            return;

        _isSunk = !_isSunk;
        // A quick release would otherwise leave the sinking tweens running against the spring
        // back.
        face.KillTweens();
        face.ScaleTo(_isSunk ? SunkScale : 1, _isSunk ? 0.06f : 0.3f).Eased(_isSunk ? Ease.OutQuad : Ease.OutBack);
        face.AnchorYTo(_isSunk ? -SunkDepth : 0, 0.08f);
    }
}
