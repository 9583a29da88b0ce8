/*
 * Draws balances on the coin dozer screen with two separate components. CoinDozerTokenCounter
 * takes the token currency when it is enabled and writes its value whenever UpdateTextCount is
 * called; it does not listen for changes itself. CoinDozerAllCurrencyHolder takes the coin and
 * energy currencies when it is created, and its two Add methods share CountUp, which slides the
 * counters in, counts and slides them out again. The Add methods only play the prize and leave the
 * balance alone.
 */
using System.Globalization;

namespace Vorn.MiniGames;

/// <summary>The token balance, red when there are none left.</summary>
public sealed class CoinDozerTokenCounter : UIComponent
{
    private EconomicsService? _economicsService;
    private UlongCurrency? _tokenCurrency;

    public Color CoinTextNotEnoughColor { private get; init; } = Palette.Red.Light;
    public Color CoinTextEnoughColor { private get; init; } = Color.White;
    public required Label CountText { private get; init; }
    public required Label TimerText { private get; init; }
    public required Node TimerHolder { private get; init; }
    public string TokenCurrencyId { private get; init; } = CurrencyTypeToString.CoinDozerTokenId;

    public void UpdateTextCount()
    {
        // The currency is there only after OnEnabled has found it; until then the label is left as
        // it is.
        if (_tokenCurrency is not { } tokens)
            return;

        CountText.Text = tokens.Value.ToString(CultureInfo.InvariantCulture);
        CountText.Color = tokens.Value > 0 ? CoinTextEnoughColor : CoinTextNotEnoughColor;
    }

    /// <summary>For a refill timer, which the coin dozer does not run.</summary>
    public void OnTimerUpdated(TimeSpan timeLeftToUpdate)
    {
        // Both parts are padded to two digits, so 5 minutes and 9 seconds read as 05:09, and
        // SetRefillToMax gives 00:00.
        TimerText.Text = $"+{_economicsService?.GetDozerRefillPerHourAmount() ?? 0} in {timeLeftToUpdate.Minutes:D2}:{timeLeftToUpdate.Seconds:D2}";
        UpdateTextCount();
    }

    public void SetRefillToMax() => OnTimerUpdated(TimeSpan.Zero);

    /// <summary>
    /// The timer shows only below the maximum; a full tank, or no token currency, hides it.
    /// </summary>
    public void CheckFullAmount() => TimerHolder.Active = _tokenCurrency is { } tokens && tokens.Value < tokens.MaxValue;

    protected override void OnEnabled()
    {
        _economicsService ??= ServiceLocator.GetService<EconomicsService>();
        // The currency is looked up on each enabling, so the text is fresh whenever the counter
        // comes back.
        ServiceLocator.GetService<CurrencyService>().TryGetCurrency(TokenCurrencyId, out _tokenCurrency);
        UpdateTextCount();
    }
}

/// <summary>The coin and energy counters, which slide in while a prize counts up on them.</summary>
public sealed class CoinDozerAllCurrencyHolder : UIComponent
{
    private const float ANIMATION_DURATION = 0.75f;
    /// <summary>
    /// Seconds of rest on both sides of the count, so that the first and the last amount can be
    /// read.
    /// </summary>
    private const float ANIMATE_TEXT_DELAY = 0.25f;

    private UlongCurrency? _coinsCurrency, _energyCurrency;

    public required IAnimation MoveAnimation { private get; init; }
    public AnimationHandler ShowAnimationHandler { private get; init; } = new OnlyForward();
    public AnimationHandler HideAnimationHandler { private get; init; } = new OnlyBackward();
    public required CurrencyDisplay CoinsDisplay { private get; init; }
    public required CurrencyDisplay EnergyDisplay { private get; init; }
    public required Label CoinsText { private get; init; }
    public required Label EnergyText { private get; init; }

    public Task AddCoinsAsync(ulong coinsAddAmount) => CountUp(_coinsCurrency, CoinsText, coinsAddAmount);

    public Task AddEnergyAsync(ulong energyAddAmount) => CountUp(_energyCurrency, EnergyText, energyAddAmount);

    protected override void OnCreated()
    {
        var currencies = ServiceLocator.GetService<CurrencyService>();
        currencies.TryGetCurrency(CurrencyType.Coins, out _coinsCurrency);
        currencies.TryGetCurrency(CurrencyType.Energy, out _energyCurrency);
        // A currency that was not found shows as 0, and CountUp later skips it.
        CoinsText.Text = PriceFormatterUtility.FormatPrice(_coinsCurrency?.Value ?? 0);
        EnergyText.Text = PriceFormatterUtility.FormatPrice(_energyCurrency?.Value ?? 0);
        // The animation is tied to this node here, before CountUp plays it in either direction.
        MoveAnimation.Initialize(Node);
    }

    protected override void OnEnabled()
    {
        // Both displays are told of showing and hiding along with this holder, and neither is
        // waited for.
        CoinsDisplay.OnShow().Forget(this);
        EnergyDisplay.OnShow().Forget(this);
    }

    protected override void OnDisabled()
    {
        CoinsDisplay.OnHide().Forget(this);
        EnergyDisplay.OnHide().Forget(this);
    }

    /// <summary>The amount is in the balance already; the text climbs to it from where it was.</summary>
    private async Task CountUp(UlongCurrency? balance, Label text, ulong added)
    {
        if (balance is null)
            return;

        // The end of the count is read once, so a balance that changes during the animation does
        // not move it.
        var target = balance.Value;
        // Guards the unsigned subtraction. A balance of 500 with 120 added counts from 380, while
        // a balance of 50 with 120 added starts at 0 instead of wrapping round to a huge number.
        var from = target >= added ? target - added : 0;
        text.Text = PriceFormatterUtility.FormatPrice(from);
        // Each step waits for the one before it, so the returned task ends only when the counters
        // have slid out again. Destroying the holder cancels whichever step is running.
        await ShowAnimationHandler.Handle(MoveAnimation, DestroyToken);
        await Wait.Seconds(ANIMATE_TEXT_DELAY, DestroyToken);
        await Tween.Count(from, target, ANIMATION_DURATION, value => text.Text = PriceFormatterUtility.FormatPrice(value)).AsTask(DestroyToken);
        await Wait.Seconds(ANIMATE_TEXT_DELAY, DestroyToken);
        await HideAnimationHandler.Handle(MoveAnimation, DestroyToken);
    }
}
