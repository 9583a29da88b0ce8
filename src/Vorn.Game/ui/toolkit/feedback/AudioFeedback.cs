/*
 * Ties a sound to a control's event. The base class subscribes through AddListeners when the
 * component starts and unsubscribes through RemoveListeners when it is destroyed, while each
 * subclass supplies the control and its event. Both paths end in PlaySound, which reads SoundType
 * at that moment, so a changed sound is heard from the next use on.
 */
namespace Vorn.UI;

/// <summary>Plays a sound when the control on its node is used.</summary>
public abstract class UIAudioFeedbackBase : Component
{
    public SoundEnums SoundType { get; set; } = SoundEnums.UI_BUTTON_TAPFILE;

    public void PlaySound() => SoundType.Play();

    protected abstract void AddListeners();

    protected abstract void RemoveListeners();

    protected override void OnStart() => AddListeners();

    protected override void OnDestroyed() => RemoveListeners();
}

public sealed class ButtonAudioFeedback : UIAudioFeedbackBase
{
    /// <summary>
    /// Looked up on first use and then kept, so the handler is removed from the same button it was
    /// added to.
    /// </summary>
    private Button Button => field ??= Node.Require<Button>();

    protected override void AddListeners() => Button.Clicked += PlaySound;

    protected override void RemoveListeners() => Button.Clicked -= PlaySound;
}

/// <summary>Sounds when the toggle turns on, but not when it turns off.</summary>
public sealed class ToggleAudioFeedback : UIAudioFeedbackBase
{
    private Toggle Toggle => field ??= Node.Require<Toggle>();

    protected override void AddListeners() => Toggle.ValueChanged += OnToggleValueChanged;

    protected override void RemoveListeners() => Toggle.ValueChanged -= OnToggleValueChanged;

    private void OnToggleValueChanged(bool isOn)
    {
        if (isOn)
            PlaySound();
    }
}
