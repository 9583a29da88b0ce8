/*
 * Presents the victim and turns a press on a building into an event. RobberyScreen calls
 * Initialize while it prepares to show, subscribes to TargetSelected, and calls ShowTargets once
 * the camera has settled. A press runs through Pick to the event, and the screen answers with
 * HideTargets. The list of live buttons ties these steps together: it decides which presses still
 * count.
 */
namespace Vorn.MiniGames;

/// <summary>The victim's card, the bet and the targets over the victim's buildings.</summary>
public sealed class RobberyScreenView : ScreenView
{
    private readonly List<(ExtendedButton Button, BuildingInfo Building)> _targets = [];

    public required IAnimation BotInfoAnimation { private get; init; }
    public required IAnimation MultiplierWidgetAnimation { private get; init; }
    public required Image BotProfileIcon { private get; init; }
    public required TextWidget BotExperience { private get; init; }
    public required TextWidget BotReputation { private get; init; }
    public required TextWidget BotName { private get; init; }
    public required ITemplate<ExtendedButton> TargetButton { private get; init; }
    public required MultiplierWidget MultiplierWidget { private get; init; }

    /// <summary>Where over a building's foot its target hangs, in world units.</summary>
    public Vector3 TargetLift { private get; init; } = new(0, 3, 0);

    public event Action<BuildingInfo>? TargetSelected;

    /// <summary>
    /// Builds a new list on each read, so a list taken earlier keeps its buildings after the
    /// targets are cleared.
    /// </summary>
    public IReadOnlyList<BuildingInfo> Targets => [.. _targets.Select(target => target.Building)];

    public void Initialize(BotUser bot)
    {
        // Both animations are bound to their nodes before ShowProfileAsync, at the end, plays
        // them.
        BotInfoAnimation.Initialize(Node);
        MultiplierWidgetAnimation.Initialize(MultiplierWidget.Node);
        MultiplierWidget.SetContent();
        BotName.SetContent(bot.Nickname);
        BotExperience.SetContent(bot.Experience.ToStringWithSpaces());
        BotReputation.SetContent(bot.Reputation.ToStringWithSpaces());
        BotProfileIcon.Sprite = bot.GetPortraitSprite();
        ShowProfileAsync().Forget(this);
    }

    public void ShowTargets(BuildingInfo[] buildings)
    {
        // Clearing first makes a second call replace the targets instead of doubling them.
        ClearTargets();
        MultiplierWidget.SetContent();
        foreach (var building in buildings.Where(building => !building.IsBroken))
        {
            var button = TargetButton.Instantiate(Node);
            // The lift is added in world space before the conversion: a building at (10, 0, 4) is
            // marked at (10, 3, 4). The screen point is taken once and does not follow later
            // camera moves, which is why RobberyScreen waits for the blend before it calls this.
            var point = UICameraUtility.ConvertWorldPosition(building.Position + TargetLift);
            button.Node.At(point.X, point.Y);
            button.AddCommand(new LambdaCommand(() => Pick(button, building)));
            _targets.Add((button, building));
        }
    }

    public void HideTargets()
    {
        ClearTargets();
        HideProfileAsync().Forget(this);
    }

    /// <summary>
    /// Buttons go at the end of the frame, so a second press in the same frame still reaches one: only a target that is
    /// still up may be picked.
    /// </summary>
    private void Pick(ExtendedButton button, BuildingInfo building)
    {
        // The first pick empties the list before its call returns, through the screen's
        // HideTargets, so the second press finds no match.
        if (_targets.Any(target => target.Button == button))
            OnTargetSelected(building);
    }

    private void ClearTargets()
    {
        foreach (var (button, _) in _targets)
            button.Node.Destroy();
        _targets.Clear();
    }

    /// <summary>
    /// Completes when the card is in; the multiplier's animation has only been started by then.
    /// </summary>
    public async Task ShowProfileAsync()
    {
        await BotInfoAnimation.Forward();
        MultiplierWidgetAnimation.Forward().Forget(this);
    }

    /// <summary>
    /// Reverses the entrance: the multiplier leaves first, and the task completes while the card
    /// may still be moving.
    /// </summary>
    public async Task HideProfileAsync()
    {
        await MultiplierWidgetAnimation.Backward();
        BotInfoAnimation.Backward().Forget(this);
    }

    public void OnTargetSelected(BuildingInfo target) => TargetSelected?.Invoke(target);
}
