namespace Vorn.UI;

/// <summary>Shows a tooltip for a while when its button is clicked. Clicks in the meantime do nothing.</summary>
public sealed class TooltipButton : Component
{
    private bool _isPresentingTooltip;

    // Counts the showings, so that the timer of a showing that was closed early leaves the next showing alone.
    private int _showings;

    /// <summary>The button on the same node, unless another is given.</summary>
    public Button? TargetButton { private get; init; }

    public required TooltipView Tooltip { private get; init; }

    public bool IsPresentingTooltip => _isPresentingTooltip;

    /// <summary>The seconds that the tooltip stays.</summary>
    public float Timer { private get; init; } = 2;

    public void ShowTooltip()
    {
        if (_isPresentingTooltip)
            return;

        _isPresentingTooltip = true;
        Tooltip.Show();
        CloseLaterAsync(++_showings).Forget(this);
    }

    public void CloseTooltip()
    {
        Tooltip.Hide();
        _isPresentingTooltip = false;
    }

    protected override void OnCreated() => (TargetButton ?? Node.Require<Button>()).Clicked += ShowTooltip;

    protected override void OnStart() => Tooltip.Draw();

    private async Task CloseLaterAsync(int showing)
    {
        await Wait.Seconds(Timer, DestroyToken);
        if (showing == _showings && _isPresentingTooltip)
            CloseTooltip();
    }
}

/// <summary>A tooltip's bubble.</summary>
public sealed class TooltipView : Component
{
    public const string ShowTrigger = "Show";
    public const string HideTrigger = "Hide";

    public required Animator Animator { private get; init; }
    public required TooltipMessageBase TooltipMessage { private get; init; }

    public void Show() => Animator.SetTrigger(ShowTrigger);

    public void Hide() => Animator.SetTrigger(HideTrigger);

    public void Draw() => TooltipMessage.Draw();
}
