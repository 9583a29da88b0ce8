using System.Globalization;
using Newtonsoft.Json;

namespace Vorn.Shop;

/// <summary>The remote document "bonus_offer": a variant for spenders and one for the rest.</summary>
public sealed class BonusOfferConfiguration
{
    public int NoPaymentSessionsCount { get; init; }
    public Configuration? Payment { get; init; }
    public Configuration? NoPayment { get; init; }

    /// <summary>The document with every reward whose amount is below 0 left out, as it would wrap around when granted.</summary>
    public BonusOfferConfiguration WithoutNegativeAmounts() => new()
    {
        NoPaymentSessionsCount = NoPaymentSessionsCount,
        Payment = Payment?.WithoutNegativeAmounts(),
        NoPayment = NoPayment?.WithoutNegativeAmounts(),
    };

    public sealed class Configuration
    {
        public string Skin { get; init; } = "";
        public int DurationHours { get; init; }
        public int HoursInterval { get; init; }
        public int SessionsInterval { get; init; }
        public BonusOfferReward[] Rewards { get; init; } = [];

        public Configuration WithoutNegativeAmounts() => new()
        {
            Skin = Skin,
            DurationHours = DurationHours,
            HoursInterval = HoursInterval,
            SessionsInterval = SessionsInterval,
            Rewards = [.. Rewards.Where(reward => reward.Amount >= 0)],
        };

        public sealed class BonusOfferReward
        {
            public const string COINS_ID = "coins";
            public const string ENERGY_ID = "energy";

            /// <summary>"coins", "energy" or a pack's id; any other id is shown and grants nothing.</summary>
            public string Id { get; init; } = "";

            public int Amount { get; init; }

            /// <summary>The label, with the amount in its one place.</summary>
            public string Text { get; init; } = "{0}";

            /// <summary>Coins are worth their energy at the player's city now; both grow with the window's multiplier.</summary>
            public int InflationAmount(float inflationMultiplier, PlayerService playerService, EconomicsService economicsService)
            {
                switch (Id)
                {
                    case COINS_ID:
                        economicsService.TryGetConversionRate(playerService.AgglomerationsData.GetLevel(), out var rate);
                        return (int)MathF.Round(Amount * (float)rate.Amount * inflationMultiplier, MidpointRounding.ToEven);
                    case ENERGY_ID:
                        return (int)MathF.Round(Amount * inflationMultiplier, MidpointRounding.ToEven);
                    default:
                        return Amount;
                }
            }
        }
    }
}

/// <summary>The saved window: when it began and what became of it.</summary>
public sealed class BonusOfferData
{
    public DateTime StartDate { get; set; } = DateTime.MinValue;
    public int StartSession { get; set; } = 1;
    public bool IsSpender { get; set; }
    public int PaymentSession { get; set; }
    public bool Showed { get; set; }
    public bool Rewarded { get; set; }
    public bool Claimed { get; set; }
    public float RewardsMultiplier { get; set; }
}

/// <summary>
/// A window in which any purchase earns extra rewards. At every start it decides from the sessions and the hours whether
/// a window runs or a new one begins, and schedules its popup; the shop or the popup's claim grants the rewards.
/// </summary>
public sealed class BonusOfferService : PocoService
{
    private const string PrefsKey = "bonus-offer";

    private BonusOfferConfiguration? _configuration;
    private PrefsProperty<string>? _record;
    private BonusOfferData _data = new();

    /// <summary>Raised once the rewards are granted.</summary>
    public Action? Claimed;

    public bool IsSpender { get; private set; }

    /// <summary>A window runs, or its rewards wait to be claimed.</summary>
    public bool Active { get; private set; }

    /// <summary>Earned and not yet granted: claimed, it stays so while its rewards are being given.</summary>
    public bool Rewarded => _data.Rewarded && (!_data.Claimed || _claiming);

    public BonusOfferConfiguration.Configuration? OfferConfiguration => IsSpender ? _configuration?.Payment : _configuration?.NoPayment;

    public string Skin => OfferConfiguration?.Skin ?? "";

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public override async Task PostInitializeAsync(CancellationToken cancellationToken)
    {
        await base.PostInitializeAsync(cancellationToken);
        _configuration = ServiceLocator.GetService<RemoteConfigProvider>().TryGetRemoteConfig<BonusOfferConfiguration>(RemoteConfigKeys.BonusOffer)
            ?.WithoutNegativeAmounts();
        _record = new PrefsProperty<string>(PrefsKey, "");
        _data = ReadRecord(_record.Value);
        InitializeData().Forget();
    }

    public TimeSpan GetTimeSpanToEnd() =>
        _data.StartDate.AddHours(OfferConfiguration?.DurationHours ?? 0) - ServiceLocator.GetService<TimeService>().GetCurrentTimeUtc();

    public int GetInflationRewardAmount(BonusOfferConfiguration.Configuration.BonusOfferReward reward) =>
        reward.InflationAmount(_data.RewardsMultiplier, ServiceLocator.GetService<PlayerService>(), ServiceLocator.GetService<EconomicsService>());

    public void SetPopupShowed()
    {
        _data.Showed = true;
        Save();
    }

    /// <summary>Any purchase marks its session; one during a window earns the rewards.</summary>
    public void SetRewarded()
    {
        _data.PaymentSession = Sessions;
        if (Active)
            _data.Rewarded = true;
        Save();
    }

    /// <summary>
    /// Grants the rewards once, flying each from its view; a second call while the first runs grants nothing. The claim
    /// and the rewards that it owes reach the disk in one change, and each reward is marked given in the change that gives
    /// it, so that a stop on the way gives the rest at the next start and never pays twice.
    /// </summary>
    public async Task GetRewards(IReadOnlyList<BonusOfferRewardView> rewardViews)
    {
        if (!Rewarded || _claiming || OfferConfiguration is not { } offer)
            return;

        _claiming = true;
        try
        {
            var goods = offer.Rewards.Select(Good).ToList();
            var owed = ServiceLocator.GetService<OwedRewards>();
            var claim = owed.Owe(nameof(BonusOfferService), goods.OfType<ISkuReward>(), () =>
            {
                _data.Claimed = true;
                Save();
            });

            var parameters = new Dictionary<string, object?> { ["skin"] = offer.Skin };
            var counters = ServiceLocator.GetService<CurrencyDisplayService>();
            var owedIndex = 0;
            for (var index = 0; index < offer.Rewards.Length; index++)
            {
                var reward = offer.Rewards[index];
                var n = (index + 1).ToString(CultureInfo.InvariantCulture);
                parameters[$"reward{n} id"] = reward.Id;
                switch (goods[index])
                {
                    case ShopPackReward:
                        await owed.GivePacksAsync(claim, owedIndex++, modal: true, updatePackageFov: true);
                        parameters[$"reward{n} amount"] = 1;
                        break;
                    case CurrencyReward currency:
                        var id = reward.Id;
                        if (index < rewardViews.Count && rewardViews[index].IsAlive())
                            await counters.ShowAtScreenPosition(id, rewardViews[index].Root, true, () => counters.InvokeUpdateVisualValuesForOneCurrency(id));
                        owed.Give(claim, owedIndex++, () => currency.Acquire().Forget());
                        counters.InvokeUpdateVisualValuesForOneCurrency(id);
                        parameters[$"reward{n} amount"] = currency.CurrencyInfo.Amount;
                        break;
                }
            }

            Active = false;
            AnalyticsUtility.TrySendEvent("bonus_offer_reward_claimed", parameters);
            Claimed?.Invoke();
        }
        finally
        {
            _claiming = false;
        }
    }

    /// <summary>What one of the offer's rewards gives: coins or energy with the window's multiplier, or a pack; else nothing.</summary>
    private ISkuReward? Good(BonusOfferConfiguration.Configuration.BonusOfferReward reward)
    {
        if (ServiceLocator.GetService<ShadowCollectionsServices>().GetPackDistributionFromId(reward.Id) is { } pack
            && reward.Id != PacksLibrary.GlitterPackId)
            return new ShopPackReward(pack, 1);
        if (reward.Id is BonusOfferConfiguration.Configuration.BonusOfferReward.COINS_ID or BonusOfferConfiguration.Configuration.BonusOfferReward.ENERGY_ID)
            return new CurrencyReward(new CurrencyInfo(reward.Id, (ulong)Math.Max(0, GetInflationRewardAmount(reward))), isOverflow: true);
        return null;
    }

    private bool _claiming;

    private static int Sessions => ServiceLocator.GetService<PlayerService>().SessionCount.Value;

    private async Task InitializeData()
    {
        await Wait.Until(() => AppInitializer.Ready);
        IsSpender = _data.IsSpender;
        if (Rewarded)
        {
            Active = true;
            TryOpenPopup().Forget();
            return;
        }

        var time = ServiceLocator.GetService<TimeService>();
        double hours;
        if (_data.StartDate == DateTime.MinValue)
        {
            IsSpender = ServiceLocator.GetService<IAPPurchaseService>().IsSpender;
            hours = double.MaxValue;
        }
        else
        {
            if (OfferConfiguration is not { } running)
                return;

            hours = (time.GetCurrentTimeUtc() - _data.StartDate).TotalHours;
            if (hours <= running.DurationHours)
            {
                if (!_data.Rewarded)
                {
                    _data.Showed = false;
                    Save();
                    Active = true;
                    TryOpenPopup().Forget();
                    return;
                }
                if (hours < running.HoursInterval)
                    return;
            }
        }

        if (OfferConfiguration is { } offer && _configuration is { } configuration
            && Sessions - _data.StartSession >= offer.SessionsInterval
            && Sessions - _data.PaymentSession >= configuration.NoPaymentSessionsCount
            && hours >= offer.HoursInterval)
        {
            IsSpender = ServiceLocator.GetService<IAPPurchaseService>().IsSpender;
            _data = new BonusOfferData
            {
                StartDate = time.GetCurrentTimeUtc(),
                StartSession = Sessions,
                IsSpender = IsSpender,
                PaymentSession = _data.PaymentSession,
                RewardsMultiplier = ServiceLocator.GetService<EconomicsService>().EnergyInflationMultiplier(PlayerService.CityLevel),
            };
            Save();
            Active = true;
        }

        TryOpenPopup().Forget();
    }

    private async Task TryOpenPopup()
    {
        if (!Active || (_data.Showed && !_data.Rewarded))
            return;

        var daily = ServiceLocator.GetService<DailyRewardsService>();
        await Wait.Until(() => daily.DailyRewardChecked);
        await ServiceLocator.GetService<AwatingService>().WaitPogsScreen();
        ServiceLocator.GetService<PopupsService>().ScheduleOpen<BonusOfferPopup>(new BonusOfferPopupModel(), 0);
    }

    private void Save() => _record?.Value = JsonConvert.SerializeObject(_data);

    /// <summary>A record that does not read starts afresh.</summary>
    private static BonusOfferData ReadRecord(string text)
    {
        try
        {
            return text.Length == 0 ? new() : JsonConvert.DeserializeObject<BonusOfferData>(text) ?? new();
        }
        catch (JsonException)
        {
            return new();
        }
    }
}
