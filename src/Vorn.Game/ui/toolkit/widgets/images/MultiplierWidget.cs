namespace Vorn.UI;

/// <summary>The bet multiplier on the ticket of its smasher.</summary>
public sealed class MultiplierWidget : ImageWidget
{
    public required Label ContentText { private get; init; }
    public bool HideWidgetWhenLowestMultiplier { private get; init; }
    public string BetFormat { private get; init; } = "x{0}";

    /// <summary>A hidden multiplier is only faded out, and keeps its place in a layout.</summary>
    public bool IsHidden => CanvasGroup.Alpha < 1;

    public void SetContent()
    {
        var bet = ServiceLocator.GetService<PogsSmasherService>();
        CanvasGroup.Alpha = HideWidgetWhenLowestMultiplier && bet.Multiplier <= 1 ? 0 : 1;
        if (!IsHidden)
            SetMultiplier(bet.Multiplier, bet.CurrentSmasherModel);
    }

    public void SetMultiplier(int multiplier, PogsSmasherModel model)
    {
        ContentText.Text = string.Format(BetFormat, multiplier);
        Sprite = model.Skin.TicketUITexture;
    }
}
