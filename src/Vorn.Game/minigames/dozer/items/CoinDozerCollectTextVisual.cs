namespace Vorn.MiniGames;

/// <summary>The amount that rises over an item as it falls into the tray.</summary>
public sealed class CoinDozerCollectTextVisual : Component
{
    public required Label Text { private get; init; }
    public required ClipPlayer Rise { private get; init; }

    public void SetText(string text, Color color)
    {
        Text.Text = "+" + text;
        Text.Color = color;
    }

    public void Play() => Rise.Play();
}
