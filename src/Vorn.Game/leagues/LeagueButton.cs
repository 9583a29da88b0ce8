namespace Vorn.Leagues;

/// <summary>Marks the league's tab in the lobby's menu for a lesson: its first press counts.</summary>
public sealed class LeagueButton : TutorialButton
{
    public const string LeagueTutorialString = "LeagueTutorial";

    public required ExtendedToggle Toggle { private get; init; }

    protected override void OnCreated()
    {
        TakeDefaults();
        Toggle.ValueChanged += OnToggleValueChanged;
    }

    protected override void OnDestroyed()
    {
        Toggle.ValueChanged -= OnToggleValueChanged;
        base.OnDestroyed();
    }

    private void OnToggleValueChanged(bool value)
    {
        Toggle.ValueChanged -= OnToggleValueChanged;
        OnButtonPressed();
    }
}
