namespace Vorn.Lobby;

/// <summary>How the board counts and blinks. Times are seconds.</summary>
public sealed record LedSettings
{
    public string Format { get; init; } = "¢{0}";
    public float Duration { get; init; } = 0.6f;
    public Ease Easing { get; init; } = Ease.OutQuad;

    /// <summary>How long a finished board stays lit.</summary>
    public float DurationBeforeOff { get; init; } = 0.9f;

    public float BlinkDuration { get; init; } = 1;

    /// <summary>The number of blink steps in <see cref="BlinkDuration"/>.</summary>
    public int BlinkRate { get; init; } = 7;
}

/// <summary>
/// The board behind the table, which counts up what a slam pays. When calls overlap, the last to write wins. Between slams,
/// when its text is blank, it rests on an amount that the table gives it.
/// </summary>
public sealed class LedDisplay(LedText text) : Component
{
    private const string PrizeText = "Prize";

    private LedSettings? _settings;
    private Range<ulong> _range = new(0, 0);
    private Tween? _count;
    private CancellationTokenSource? _blink;
    private bool _isPrizeText;

    public LedSettings DefaultSettings { private get; init; } = new();

    private LedSettings Settings => _settings ?? DefaultSettings;

    public LedDisplay SetSettings(LedSettings settings)
    {
        _settings = settings;
        return this;
    }

    public LedDisplay ResetSettings() => SetSettings(DefaultSettings);

    public Task Play(Range<ulong> range)
    {
        _range = range;
        _count?.Kill();
        UpdateText(0);
        _count = Tween.Value(0, 1, Settings.Duration, UpdateText).Eased(Settings.Easing).On(this).OnComplete(() => UpdateText(1));
        return _count.AsTask();
    }

    public void UpdateText(float value) =>
        text.Text = string.Format(Settings.Format, MathExtensions.Lerp(_range.Min, _range.Max, (decimal)Maths.Clamp01(value)));

    /// <summary>The amount that the board shows while its text is blank; none leaves it dark.</summary>
    public void Rest(ulong? amount) => text.Resting = amount is { } shown ? string.Format(DefaultSettings.Format, shown) : "";

    /// <summary>Blanks the board after a while, unless it announces a prize.</summary>
    public async Task Clean()
    {
        if (_isPrizeText)
            return;

        await Wait.Seconds(DefaultSettings.DurationBeforeOff);
        Blank();
    }

    public void CleanForced()
    {
        _isPrizeText = false;
        Blank();
    }

    public async Task SetPrizeText()
    {
        _isPrizeText = true;
        await Wait.Seconds(DefaultSettings.DurationBeforeOff / 4);
        text.Text = "";
        await Wait.Seconds(DefaultSettings.DurationBeforeOff / 4);
        text.Text = PrizeText;
    }

    public async Task Blink()
    {
        var steps = Math.Max(Settings.BlinkRate, 1);
        var stepSeconds = Settings.BlinkDuration / steps;
        var token = (_blink = new CancellationTokenSource()).Token;
        for (var step = 0; step <= steps; step++)
        {
            if (await Wait.Seconds(stepSeconds, token).SuppressCancellation())
                return;
            text.IsLit = !text.IsLit;
        }
        text.IsLit = true;
    }

    private void Blank()
    {
        _blink?.Cancel();
        text.Text = "";
        text.IsLit = true;
        ResetSettings();
    }
}

/// <summary>Lets other features reach the board of the slam location, when there is one.</summary>
public static class LedDisplayUtility
{
    private static PogsGame? Table =>
        ServiceLocator.GetService<AgglomerationService>().TryGetContainer<PogsContainer>(out var location) ? location.GameInstance : null;

    public static void SetLedPriceText() => Table?.SetPrizeTextLedDisplay();

    public static void ClearLed() => Table?.CleanLedDisplayForced();
}
