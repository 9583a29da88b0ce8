namespace Vorn.MiniGames;

/// <summary>A booster's advert button at the coin dozer: its amount, or the time until its charges come back.</summary>
public class CoinDozerRVButton : RVPreview
{
    public required Label Text { private get; init; }
    public required Label TimerText { private get; init; }

    /// <summary>The countdown's pill, shown only while it counts.</summary>
    public Node? TimerHolder { private get; init; }

    /// <summary>Dims the booster while it cannot be pressed.</summary>
    public required CanvasGroup Look { private get; init; }

    public void SetText(string text) => Text.Text = text;

    public void ShowText(bool shown) => Text.Node.Active = shown;

    public void ShowTimer(bool shown) => (TimerHolder ?? TimerText.Node).Active = shown;

    public void SetTimer(TimeSpan left) =>
        TimerText.Text = left.TotalHours >= 1 ? $"{(int)left.TotalHours:D2}h {left.Minutes:D2}m" : $"{left.Minutes:D2}:{left.Seconds:D2}";

    public override void Draw() => ShowTimer(false);

    public override void Setup() { }

    protected override void SetVisualInteractableState(bool value) => Look.Alpha = value ? 1 : 0.55f;
}

/// <summary>The bomb booster, which also spends bombs bought in the shop: its bought part shows while some are left.</summary>
public sealed class CoinDozerBombRVButton : CoinDozerRVButton
{
    public required ExtendedButton BoughtButton { private get; init; }
    public required Label BoughtAmount { private get; init; }
    public required Node VideoPart { private get; init; }

    /// <summary>The player pressed the bought part.</summary>
    public event Action? SpawnBomb;

    public override void Setup() => BoughtButton.Clicked += () => SpawnBomb?.Invoke();

    /// <summary>The video part with no bought bombs, the bought part with some.</summary>
    public void UpdateActiveState(int count)
    {
        BoughtAmount.Text = $"{count}";
        BoughtButton.Node.Active = count > 0;
        VideoPart.Active = count < 1;
    }
}
