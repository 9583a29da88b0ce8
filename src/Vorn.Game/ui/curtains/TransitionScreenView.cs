/*
 * Drives a transition in which clouds, the opponent's plate, a balloon and a mascot enter in a
 * timed chain and leave in the reverse order. Draw comes first: it sets the phrase, creates the
 * mascot under its anchor and, given a bot, passes the profile to the plate. ShowAsync and
 * HideAsync then wrap the base class's cloud animations with their own steps, and reach the mascot
 * through _mascotView.
 */
using System.Globalization;

namespace Vorn.UI;

/// <summary>Brings in the clouds, the opponent, the balloon and the mascot, one after another. Delays are in seconds.</summary>
public sealed class TransitionScreenView : CloudScreenView
{
    private const string ShowTrigger = "Show";
    private const string HideTrigger = "Hide";
    /// <summary>
    /// The space is a literal that sets off the last three digits: 12345 gives "12 345" and 1234567
    /// gives "1234 567".
    /// </summary>
    private const string TitleFormat = "{0:# ###}";

    private MascotTutorialView? _mascotView;

    public required TransitionScreenFlyingPlate FlyingPlate { private get; init; }
    public required Animator BaloonAnimator { private get; init; }
    public required Node MascotAnchor { private get; init; }
    public required Label BaloonText { private get; init; }
    public required IReadOnlyList<ITemplate<MascotTutorialView>> AvailableCharacters { private get; init; }
    public required TextWidget BotReputation { private get; init; }
    public float DelayAfterBalloonShow { private get; init; } = 0.1f;
    public float DelayAfterMascotHide { private get; init; } = 0.1f;
    public float DelayAfterBalloonHide { private get; init; } = 0.1f;
    public float DelayAfterPlateHide { private get; init; } = 0.1f;
    public float DelayAfterPlateShow { private get; init; } = 1;
    public float DelayForPlateFullShow { private get; init; } = 1;
    public float DelayBeforeScreenDestroy { private get; init; } = 2;

    public void SetFlyPlateActive(bool isActive) => FlyingPlate.Node.Active = isActive;

    public void Draw(TransitionScreenModel model)
    {
        BaloonText.Text = ServiceLocator.GetService<LocalizationService>().GetText(model.Phrase);
        // The emotion's number is the index, so the list must follow the enum's order; a number
        // beyond the list throws.
        _mascotView = AvailableCharacters[(int)model.Emotion].Instantiate(MascotAnchor);
        if (model.Bot is not null)
            InitBotProfile(model.Bot);
    }

    /// <summary>The opponent's profile rides on the plate, which draws the rest of it.</summary>
    public void InitBotProfile(BotUser bot)
    {
        BotReputation.SetContent(string.Format(CultureInfo.InvariantCulture, TitleFormat, bot.Reputation));
        FlyingPlate.Draw(bot);
    }

    public override async Task ShowAsync()
    {
        ShakeClouds();
        SoundEnums.ROBBERY_SCENE_TRANSITIONFILE.Play();
        // Before Draw there is no mascot and so no task; awaiting null would throw, hence the
        // completed one.
        await (_mascotView?.SetInitState() ?? Task.CompletedTask);
        await base.ShowAsync();
        // Not awaited, so only the delays pace what follows: by default the balloon starts 1 s
        // after the plate and the mascot 0.1 s after that.
        FlyingPlate.PlayShowAnimationAsync().Forget(this);
        await Wait.Seconds(DelayAfterPlateShow);
        BaloonAnimator.SetTrigger(ShowTrigger);
        await Wait.Seconds(DelayAfterBalloonShow);
        _mascotView?.TriggerAnimation(ShowTrigger);
        await Wait.Seconds(DelayForPlateFullShow);
    }

    public override async Task HideAsync()
    {
        _mascotView?.TriggerAnimation(HideTrigger);
        await Wait.Seconds(DelayAfterMascotHide);
        BaloonAnimator.SetTrigger(HideTrigger);
        await Wait.Seconds(DelayAfterBalloonHide);
        FlyingPlate.PlayHideAnimationAsync().Forget(this);
        await Wait.Seconds(DelayAfterPlateHide);
        await base.HideAsync();
        // Lets input through before the final wait, as this task stays open for 2 s more by
        // default, with the clouds still shaking.
        CanvasGroup.BlocksInput = false;
        await Wait.Seconds(DelayBeforeScreenDestroy);
        await Wait.NextFrame();
        StopCloudsShake();
    }
}
