/*
 * Stages one level-up for LevelUpScreen, whose calls must come in order. InitializeReward writes
 * the old level and builds the preview, PlayShowCurrentReward runs the flight and the reveal,
 * ConfirmTask waits for the player, and PlayHideCurrentReward clears up. The level, the preview
 * and the counter's icon are kept in fields between these calls.
 */
namespace Vorn.Cities;

/// <summary>The experience icon flies from its counter to the middle, the level ticks over and the reward appears.</summary>
public sealed class LevelUpScreenView : ScreenView
{
    /// <summary>
    /// This and HideCurrent are trigger names, so the animator has to know them under exactly these
    /// spellings.
    /// </summary>
    public const string ShowCurrent = "ShowCurrent";
    public const string HideCurrent = "HideCurrent";
    public const string ProgressIcon = "ProgressIcon";

    private const float DelayForHideTopPanel = 0.5f;

    private ulong _level;
    private RewardPreview? _previewInstance;
    private Node? _experienceIcon;

    public event Action? HideTopPanelEvent;

    public float DelayBeforeNextReward { private get; init; } = 1;
    public required ExtendedButton ConfirmButton { private get; init; }
    public required Label LevelText { private get; init; }
    public required Label RewardName { private get; init; }
    public required Label RewardDescription { private get; init; }
    public required Node RewardHolder { private get; init; }
    public required Animator AnimatorLevelUp { private get; init; }
    public required LocalizationKey YouHaveReachedNewLevelKey { private get; init; }
    public required Clip IconFlyAnimationClip { private get; init; }

    /// <summary>The space in which the icon flies.</summary>
    public required RectTransform ProgressIconRectTransform { private get; init; }

    public string CurrencyLevelId { private get; init; } = CurrencyID.Experience;
    public string LevelUpCurvesFileName { private get; init; } = "LevelUpFly";
    public string LevelFormatString { private get; init; } = "{0} {1}!";

    private static LocalizationService Texts => ServiceLocator.GetService<LocalizationService>();

    /// <summary>
    /// Runs when the screen is rebuilt and again as the command of a click, where disabling the
    /// button is what releases ConfirmTask.
    /// </summary>
    public void Init() => ConfirmButton.Interactable = false;

    /// <summary>The level before the new one shows first.</summary>
    public void InitializeReward(UlongCurrency currency, IReward reward)
    {
        _level = currency.Value;
        // The level is unsigned, so the amount has to be at least 1 for this subtraction.
        WriteLevel(_level - 1);
        DrawRewardDescription(reward);
        _previewInstance = RewardViewService.ShowPreview(reward, RewardHolder);
    }

    public async Task PlayShowCurrentReward(CancellationToken token = default)
    {
        // Without a displayed counter the clip keeps the starting key it has, and the icon field
        // stays null, so that hiding and restoring the icon do nothing.
        if (ServiceLocator.GetService<CurrencyDisplayService>().TryGetCurrencyDisplay(CurrencyLevelId, out var counter))
        {
            // The counter's position is converted into the space in which the icon flies, because
            // the clip's first key is a local position.
            var start = ProgressIconRectTransform.Node.InverseTransformPoint(counter.TargetPosition.Node.Position);
            AnimationCurvesUtility.SetRectPositionKeyframe(
                LevelUpCurvesFileName, 0, IconFlyAnimationClip, 0, new Vector2(start.X, start.Y), ProgressIcon);
            await Wait.NextFrame(token);
            _experienceIcon = counter.TargetPosition.Node;
        }

        // The counter's own icon is hidden during the flight, so that it does not show twice.
        // PlayHideCurrentReward brings it back.
        _experienceIcon.ToNullable()?.Active = false;
        SoundEnums.LEVEL_UP_FANFAREFILE.Play();
        SoundEnums.LEVEL_UP_PROGRESSBARFILLFILE.Play();
        HideTopPanelAsync().Forget(this);
        await AnimatorLevelUp.SetTriggerAsync(ShowCurrent, token, this);
        SoundEnums.LEVEL_UP_NEW_ITEM_APPEARFILE.Play();
        // Comes after the awaited animation: for a new level of 8, the label reads 7 until then.
        WriteLevel(_level);
    }

    public async Task PlayHideCurrentReward(CancellationToken token)
    {
        AnimatorLevelUp.SetTrigger(HideCurrent);
        _experienceIcon.ToNullable()?.Active = true;
        // The hide trigger is not awaited, so this delay is what keeps the preview in place while
        // the animation plays.
        await Wait.Seconds(DelayBeforeNextReward, token);
        _previewInstance.ToNullable()?.Node.Destroy();
    }

    /// <summary>Ends at the next click of the confirm button, which takes just that one.</summary>
    public async Task ConfirmTask(CancellationToken token)
    {
        // The button's Interactable state doubles as the signal: it is set here, the click's
        // command clears it, and the wait polls until it is false. Anything else that disables the
        // button ends the wait too.
        ConfirmButton.Interactable = true;
        ConfirmButton.AddCommand(new LambdaCommand(Init));
        await Wait.While(() => ConfirmButton.Interactable, token);
    }

    private void WriteLevel(ulong level) =>
        LevelText.Text = string.Format(LevelFormatString, Texts.GetText(YouHaveReachedNewLevelKey), level);

    /// <summary>
    /// A currency reward sets only the name and leaves the description label as it was. Any other
    /// type changes neither label and logs an error, but the preview is still requested afterwards.
    /// </summary>
    private void DrawRewardDescription(IReward reward)
    {
        if (reward is NamedReward named)
            (RewardName.Text, RewardDescription.Text) = (Texts.GetText(named.RewardName), Texts.GetText(named.RewardDescription));
        else if (reward is NamedCurrencyReward currency)
            RewardName.Text = Texts.GetText(currency.RewardName);
        else
            Log.Error($"Reward isn't of type {typeof(NamedReward).FullName}");
    }

    /// <summary>
    /// Runs beside the reveal, and the screen answers the event by hiding its holders. The delay
    /// hangs on the view's own destruction, not on the token given to PlayShowCurrentReward.
    /// </summary>
    private async Task HideTopPanelAsync()
    {
        await Wait.Seconds(DelayForHideTopPanel, DestroyToken);
        HideTopPanelEvent?.Invoke();
    }
}
