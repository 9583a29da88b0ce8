/*
 * Draws a single league tier and holds the effects a page plays on it. Rebuild comes first and
 * fills the widgets and the reward preview from a LeagueData; SetLeaguePlacement then gives the
 * threshold, and the Set methods the state. SetCurrent, SetCompleted and SetDefaultMaterial go
 * through Paint, which keeps text colour, tick and size in step, and LerpGreenMask ends there too
 * after fading a tier between current and passed. LeagueTierShining is driven through
 * ActivateShining, while LeagueTierHighlighter stands alone.
 */
namespace Vorn.Leagues;

/// <summary>One tier of the world ladder: its crest and name, its threshold, and its reward while it is still to be won.</summary>
public sealed class LeagueTierView : UIComponent
{
    private const string RewardShowTriggerName = "Show";
    private const string RewardHideTriggerName = "Hide";
    private const string ThresholdPlacementFormat = "<sprite=0> {0}";

    private RewardPreview? _rewardPreview;

    public required IAnimation SelectAnimation { private get; init; }
    public float MoveToCenterTime { private get; init; } = 0.5f;
    public required WidgetLocator WidgetLocator { private get; init; }
    public required Label PlacementText { private get; init; }
    public required Image BackgroundImage { private get; init; }
    public required Image TextImage { private get; init; }
    public Color CompletedLeagueColor { private get; init; } = Palette.Green.Dark;
    public Color CurrentLeagueColor { private get; init; } = Palette.Red.Base;
    public Color NextLeagueColor { private get; init; } = Palette.Steel.Dark;

    /// <summary>Beside the colours, a passed tier's threshold is ticked and the current one is set larger.</summary>
    public float CurrentTextScale { private get; init; } = 1.15f;

    public required Image BackgroundGreen { private get; init; }
    public float PositionGreenMaskChangeTime { private get; init; } = 0.5f;
    public required RectTransform RewardHolder { get; init; }
    public required Animator RewardImageAnimation { private get; init; }
    public required LeagueTierShining LeagueTierShining { private get; init; }
    public required Node CompletedMark { private get; init; }

    public LeagueData? LeagueData { get; private set; }
    public Identifier? LeagueIdentifier => LeagueData?.Identifier;
    /// <summary>
    /// Changes in SetCurrent alone; Select and LerpGreenMask alter the look and leave this as it
    /// was. The world page searches for it to find where to scroll and where the mark starts.
    /// </summary>
    public bool IsSelected { get; private set; }
    public bool HasReward => LeagueData?.Reward is not null;

    public void Rebuild(LeagueData leagueData)
    {
        LeagueData = leagueData;
        var container = new WidgetsModelsContainer();
        leagueData.CollectWidgetsModels(container);
        Rebuild(container);

        // The holder's parent is what gets hidden, and it is hidden first so that a league without
        // a reward shows no empty area. The preview is made even for a reward no longer to be
        // given; the area around it then stays off.
        var area = RewardHolder.Node.Parent!;
        area.Active = false;
        if (leagueData.Reward is not { } reward)
            return;

        _rewardPreview = RewardViewService.ShowPreview(reward, RewardHolder.Node);
        area.Active = leagueData.IsRewardToGive();
    }

    public void HideRewardIfAcquired()
    {
        // Comparing with false leaves a tier that has no league yet untouched. This can only hide
        // the area; showing it again takes a Rebuild.
        if (LeagueData?.IsRewardToGive() == false)
            RewardHolder.Node.Parent!.Active = false;
    }

    public void Rebuild(WidgetsModelsContainer container)
    {
        ResetWidgets();
        SetWidgetsModels(container);
    }

    public void ResetWidgets() => WidgetLocator.ResetWidgets();

    public void SetWidgetsModels(WidgetsModelsContainer container) => WidgetLocator.SetWidgetsModels(container);

    public void ResetWidget<TWidget>() where TWidget : Widget => WidgetLocator.ResetWidget<TWidget>();

    public void SetWidgetModel<TWidget>(WidgetModel model) where TWidget : Widget => WidgetLocator.SetWidgetModel<TWidget>(model);

    /// <summary>
    /// The flags choose which parts are repainted, but IsSelected is set in any case. With
    /// userLeagueChanged the marked tier is the one just left, so its text is painted as passed
    /// although the green background may still be on.
    /// </summary>
    public void SetCurrent(bool userLeagueChanged, bool withImage, bool withText, bool select)
    {
        if (withImage)
            BackgroundGreen.Alpha = select ? 1 : 0;
        if (withText)
            Paint(userLeagueChanged ? CompletedLeagueColor : CurrentLeagueColor, completed: userLeagueChanged);
        IsSelected = select;
    }

    /// <summary>
    /// Colour alone: the tick and the text size stay as they were, unlike in the methods that go
    /// through Paint.
    /// </summary>
    public void SetFuture() => PlacementText.Color = NextLeagueColor;

    public void SetCompleted() => Paint(CompletedLeagueColor, completed: true);

    /// <summary>
    /// Takes the tick away and keeps the colour, so that a tier about to become current starts
    /// clean.
    /// </summary>
    public void SetDefaultMaterial() => Paint(PlacementText.Color, completed: false);

    public void RemoveStars() => BackgroundImage.Enabled = false;

    /// <summary>
    /// With nextLeague the tier becomes current, without it passed. Text and background fade over
    /// the same time, but the returned task follows the background; tick and text size switch in
    /// one step when the text's fade completes.
    /// </summary>
    public async Task LerpGreenMask(bool nextLeague)
    {
        var colour = nextLeague ? CurrentLeagueColor : CompletedLeagueColor;
        var text = Tween.To(() => PlacementText.Color, value => PlacementText.Color = value, colour, PositionGreenMaskChangeTime)
            .On(this).OnComplete(() => Paint(colour, completed: !nextLeague));
        text.Forget();
        await Tween.To(() => BackgroundGreen.Alpha, value => BackgroundGreen.Alpha = value, nextLeague ? 1 : 0, PositionGreenMaskChangeTime)
            .On(this);
    }

    /// <summary>
    /// Starts the animation and returns without waiting for it.
    /// </summary>
    public void Select(bool state) => (state ? SelectAnimation.Forward() : SelectAnimation.Backward()).Forget(this);

    /// <summary>
    /// The placement is a rating threshold, not a rank, and the id picks the tier's text sprite;
    /// the world page passes the tier's index counted from the lowest.
    /// </summary>
    public void SetLeaguePlacement(ulong placement, byte id)
    {
        TextImage.Sprite = ServiceLocator.GetService<SpriteProvidersService>().GetLeaguesTierTextSpriteProvider().Get(id);
        PlacementText.Text = string.Format(ThresholdPlacementFormat, LeagueNumbers.Format(placement));
    }

    public void ActivateShining(byte leaguesCount, byte currentLeague) => LeagueTierShining.ActivateShining(leaguesCount, currentLeague);

    public IReward? GetReward()
    {
        if (LeagueData?.Reward is { } reward)
            return reward;

        Log.Warning("League " + LeagueData?.TitleKey.Key + " reward is Null");
        return null;
    }

    public Task PlayRewardAnimation(bool value) => RewardImageAnimation.SetTriggerAsync(value ? RewardShowTriggerName : RewardHideTriggerName, DestroyToken);

    /// <summary>Carries the reward's picture to the middle of the screen, over the popups, where it goes.</summary>
    public async Task LerpToCenterReward()
    {
        if (_rewardPreview is not { } preview)
            return;

        preview.Node.SetParent(ServiceLocator.GetService<PopupsService>().RectTransform.Node);
        // Last among its siblings, the picture is drawn over the popups. The start position is
        // read a frame after the change of parent, as it is now relative to the new one.
        preview.Node.SetAsLastSibling();
        await Wait.NextFrame(DestroyToken);
        var from = preview.Rect.AnchoredPosition;
        for (var t = 0f; t < MoveToCenterTime; t += Time.Delta)
        {
            preview.Rect.AnchoredPosition = Vector2.Lerp(from, Vector2.Zero, t / MoveToCenterTime);
            // This wait does not use the tier's DestroyToken: the picture now hangs under the
            // popups, and the loop must reach the Destroy below even if the tier goes first.
            await Wait.NextFrame();
        }
        // The loop ends before the fraction reaches 1, so the exact centre is set here. A
        // MoveToCenterTime of 0 skips the loop and lands here at once.
        preview.Rect.AnchoredPosition = Vector2.Zero;
        preview.Node.Destroy();
    }

    protected override void OnCreated() => SelectAnimation.Initialize(Node);

    private void Paint(Color colour, bool completed)
    {
        PlacementText.Color = colour;
        CompletedMark.Active = completed;
        // The larger size needs both the current colour and no tick, so a passed tier stays at 1
        // even if the two colours are configured alike.
        PlacementText.Node.LocalScale = new Vector3(colour == CurrentLeagueColor && !completed ? CurrentTextScale : 1);
    }
}

/// <summary>The sparkle around the three highest tiers.</summary>
public sealed class LeagueTierShining : Component
{
    public float SmallLeagueRadius { private get; init; } = 0.8f;
    public float LargeLeagueRadius { private get; init; } = 1.2f;
    public required Node ShiningParticle { private get; init; }

    public void ActivateShining(byte leaguesCount, byte currentLeague)
    {
        // The index counts from 0 at the lowest tier, so the highest has distance 1. With 10
        // tiers, 9 and 8 get the large radius, 7 the small one, and 6 and below stay dark.
        var distance = leaguesCount - currentLeague;
        ShiningParticle.Active = distance < 4;
        ShiningParticle.LocalScale = new Vector3(distance == 3 ? SmallLeagueRadius : LargeLeagueRadius);
    }
}

/// <summary>Makes a tier blink.</summary>
public sealed class LeagueTierHighlighter : Component
{
    public required Animator BlinkAnimator { private get; init; }
    public string BlinkTrigger { private get; init; } = "Blink";

    public void TurnBleakOn() => BlinkAnimator.SetTrigger(BlinkTrigger);
}
