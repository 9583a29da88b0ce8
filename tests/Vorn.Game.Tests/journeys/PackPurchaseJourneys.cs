using Newtonsoft.Json.Linq;

namespace Vorn.Game.Tests;

/// <summary>
/// A purchase that holds a pack gives its currencies at once and its pack in the pack's popup, seconds later. Whenever the
/// game stops on the way, killed or closed, the next start gives what is still owed, and every good arrives exactly once.
/// </summary>
public sealed class PackPurchaseJourneys
{
    public const string StarterPack = "the starter pack";
    public const string Bundle = "the builder's bundle";

    public static TheoryData<string> Sellers => [StarterPack, Bundle];

    /// <summary>The seller, and the seconds after the pack's popup has gone at which the game is closed.</summary>
    public static TheoryData<string, double> Closes => new()
    {
        { StarterPack, 0 },
        { StarterPack, 1 },
        { StarterPack, 2.4 },
        { StarterPack, 5 },
        { Bundle, 0 },
        { Bundle, 2.4 },
    };

    /// <summary>
    /// Killed after each change that reached the disk from the press of Buy to the last cap of the pack, which the pack's
    /// popup puts in the albums: the next start gives what the store had taken payment for exactly once, the pack
    /// included, and what it had not, never.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sellers))]
    public void A_kill_after_any_save_from_buy_to_the_packs_last_cap_gives_every_good_exactly_once(string seller)
    {
        var rounds = new List<string>();
        for (var changes = 0; ; changes++)
        {
            using var round = new Round(seller);
            round.KillAfter(changes);
            round.Game.Tap("StoreBuyButton");
            round.OpenThePack();
            round.Game.Wait(3);
            rounds.Add(round.KillStage);
            round.Relaunch();
            round.AssertGivenOnce($"Killed after {changes} changes");
            if (rounds[^1] is "granted" or "never")
                break;
        }

        // The rounds met the kill before the payment, after it, between the currencies and the pack, and after its caps.
        Assert.Equal(["asked", "paid", "pack owed", "granted"], rounds.Distinct());
    }

    /// <summary>
    /// Closed at the pack's popup, and killed after each change from the tap on the pack that the next start owes: the
    /// start after that gives it once.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sellers))]
    public void A_kill_as_the_next_start_gives_the_owed_pack_leaves_it_given_once(string seller)
    {
        var rounds = new List<string>();
        for (var changes = 0; ; changes++)
        {
            using var round = new Round(seller);
            round.Game.Tap("StoreBuyButton");
            round.AwaitThePack();
            round.Game.Away();
            round.Game.UntilLoaded();
            round.AwaitThePack();
            round.KillAfter(changes);
            round.OpenThePack();
            round.Game.Wait(3);
            rounds.Add(round.KillStage);
            round.Relaunch();
            round.AssertGivenOnce($"Killed after {changes} changes of the owed pack");
            if (rounds[^1] is "granted" or "never")
                break;
        }
        Assert.Equal(["pack owed", "granted"], rounds.Distinct());
    }

    /// <summary>Closed in good order while the pack's popup waits for its tap, or while its caps show.</summary>
    [Theory]
    [MemberData(nameof(Sellers))]
    public void A_close_at_the_packs_popup_gives_the_pack_at_the_next_start_and_nothing_twice(string seller)
    {
        foreach (var tapped in (bool[])[false, true])
        {
            using var round = new Round(seller);
            round.Game.Tap("StoreBuyButton");
            round.AwaitThePack();
            if (tapped)
            {
                round.Game.Tap("OpenPackButton");
                round.Game.Step(5);
            }
            round.Relaunch();
            round.AssertGivenOnce(tapped ? "Closed as the caps showed" : "Closed at the pack's popup");
        }
    }

    [Theory]
    [MemberData(nameof(Closes))]
    public void A_close_seconds_after_the_packs_popup_gives_nothing_again(string seller, double seconds)
    {
        using var round = new Round(seller);
        round.Game.Tap("StoreBuyButton");
        round.OpenThePack();
        round.Game.Wait(seconds);
        round.Relaunch();
        round.AssertGivenOnce($"Closed {seconds} s after the pack");
    }

    /// <summary>Two packs of one purchase, closed between them: the next start gives the second alone.</summary>
    [Fact]
    public void Packs_are_owed_one_by_one()
    {
        using var game = new HeadlessGame().UntilLoaded();
        var packs = Service<ShadowCollectionsServices>();
        var unique = packs.GetPackDistributionFromId(packs.UniquePackId)!;
        var caps = CapsLibraryUtility.GetUnlockedCapsCount().Values.Sum();
        Service<IAPPurchaseService>().BuyProduct("offer_collector_chest", OriginScreen.Pogs, [new ShopPackReward(unique, 2)], null);
        game.Tap("StoreBuyButton");
        game.Tap("OpenPackButton");
        game.Until(() => Service<IAPPurchaseService>().TransactionRunner.PendingTransactions.Single().GivenOf(0) == 1, "the first pack");
        game.Wait(1);

        game.Away();
        game.UntilLoaded();
        var opened = 0;
        for (var until = game.Clock.Seconds + 30; game.Clock.Seconds < until; game.Step())
        {
            if (Sight.Tappable.Any(node => node.Name == "OpenPackButton"))
            {
                game.Tap("OpenPackButton");
                opened++;
            }

            // The second pack completes the first album.
            else if (Sight.Find("CollectionCompletePopup/CloseButton") is { } close && Sight.PressPoint(close) is not null)
                game.Tap("CollectionCompletePopup/CloseButton");
        }
        Assert.Equal(1, opened);
        Assert.Equal(caps + 2 * unique.DistributionConfig.CapsCount, CapsLibraryUtility.GetUnlockedCapsCount().Values.Sum());
        Assert.Empty(Service<IAPPurchaseService>().TransactionRunner.PendingTransactions);
    }

    /// <summary>A fresh player at the seller's checkout, on a disk that the round can kill.</summary>
    private sealed class Round : IDisposable
    {
        private readonly List<(string Currency, ulong Amount, ulong Before)> _currencies = [];
        private readonly int _paidBefore;
        private readonly int _capsBefore;
        private readonly int _caps;

        public Round(string seller)
        {
            var offers = seller == Bundle;
            Game = new HeadlessGame(new()
            {
                WithOffers = offers,
                BeforeLaunch = () =>
                {
                    Disk.Revive();
                    var journal = Path.Join(Runtime.Current.DataFolder, "disk-journal");
                    BackendSet.Current = new BackendSet(new QueuedDisk(Disk, inBackground: false, journal));
                    var documents = ((LocalRemoteConfig)BackendSet.Current.RemoteConfig).Documents;
                    documents[RemoteConfigKeys.BonusOffer] = "{}";
                    // The leagues pay no prizes here, so that the coins counted are the seller's alone.
                    documents[RemoteConfigKeys.LeagueRewards] = """{"IsEnable":false,"LeagueRewardTypes":["coins"],"LeagueRewardAmount":[1]}""";
                },
            }).UntilLoaded();

            // With the albums come the leagues, whose toast after the pack a purchase's grant waits for.
            Service<FeatureBlockingService>().UnlockFeature(typeof(AlbumsScreen));
            if (offers)
                ToTheBundle();
            else
                ToTheStarterPack();

            // Later starts are the player's return, where no offer comes by itself to stand before the owed pack.
            Game.Options = Game.Options with { WithOffers = false };
            var transaction = Runner.PendingTransactions.Single();
            foreach (var reward in transaction.Rewards)
            {
                var body = reward.JsonSkuData.Length > 0 ? JObject.Parse(reward.JsonSkuData) : null;
                if (reward.SkuId == SkuIdType.Currency)
                {
                    var currency = body!["CurrencyId"]!.Value<string>()!;
                    _currencies.Add((currency, body["Amount"]!.Value<ulong>(), Game.Balance(currency)));
                }
                else if (reward.SkuId == SkuIdType.Pack)
                {
                    var pack = Service<ShadowCollectionsServices>().GetPackDistributionFromId(body!["RarityType"]!.Value<string>())!;
                    _caps += pack.DistributionConfig.CapsCount * body["Amount"]!.Value<int>();
                }
            }
            Assert.NotEmpty(_currencies);
            Assert.True(_caps > 0);
            _paidBefore = Payments();
            _capsBefore = Caps;
        }

        public FillableDisk Disk { get; } = new();

        public HeadlessGame Game { get; }

        private static TransactionRunner Runner => Service<IAPPurchaseService>().TransactionRunner;

        private static LocalStore Store => (LocalStore)BackendSet.Current.Store;

        private static int Caps => CapsLibraryUtility.GetUnlockedCapsCount().Values.Sum();

        private string Ledger => Path.Join(Game.DataFolder, "store-ledger.json");

        public void Dispose() => Game.Dispose();

        public void AwaitThePack() =>
            Game.Until(() => Sight.Tappable.Any(node => node.Name == "OpenPackButton"), "the pack to be tappable", 20);

        /// <summary>Taps the pack open as soon as it may be, and waits for its popup to go.</summary>
        public void OpenThePack()
        {
            AwaitThePack();
            Game.Tap("OpenPackButton");
            Game.UntilGone(nameof(PogPackPopup), 30);
        }

        /// <summary>How far the purchase had come in the frame in which the disk stopped taking changes.</summary>
        public string KillStage { get; private set; } = "never";

        /// <summary>Takes this many more changes, and then loses every one, as a kill would.</summary>
        public void KillAfter(int changes)
        {
            Disk.KillAfter(changes);
            Game.Stepped += Watch;
            void Watch(double _)
            {
                if (!Disk.IsKilled)
                    return;
                Game.Stepped -= Watch;
                var (currency, _, before) = _currencies[0];
                KillStage = Caps > _capsBefore ? "granted"
                    : Game.Balance(currency) > before ? "pack owed"
                    : Store.Unfinished.Count > 0 || Runner.PendingTransactions.Any(pending => pending.TransactionId.Length > 0) ? "paid"
                    : "asked";
            }
        }

        /// <summary>Quits, launches again, and opens every pack that the start gives.</summary>
        public void Relaunch()
        {
            Game.Away();
            Game.UntilLoaded();
            Game.Wait(3);

            // A popup that stays, as an album completed by a pack given twice, is left for the counts to tell of.
            var limit = Game.Clock.Seconds + 30;
            while (Sight.OpenPopups.Contains(nameof(PogPackPopup)) && Game.Clock.Seconds < limit)
            {
                if (Sight.Tappable.Any(node => node.Name == "OpenPackButton"))
                    Game.Tap("OpenPackButton");
                Game.Step();
            }
            Game.Wait(3);
        }

        public void AssertGivenOnce(string when)
        {
            var paid = Payments() - _paidBefore;
            Assert.InRange(paid, 0, 1);
            foreach (var (currency, amount, before) in _currencies)
            {
                var balance = Game.Balance(currency);
                Assert.True(balance == before + amount * (ulong)paid,
                    $"{when}, {paid} paid: {(long)(balance - before)} {currency} given of {amount}.");
            }
            Assert.True(Caps == _capsBefore + _caps * paid, $"{when}, {paid} paid: {Caps - _capsBefore} caps given of {_caps}.");
            Assert.Empty(Store.Unfinished);
            Assert.DoesNotContain(Runner.PendingTransactions, pending => pending.TransactionId.Length > 0);
        }

        private int Payments() => File.Exists(Ledger) ? JObject.Parse(File.ReadAllText(Ledger))["LastTransaction"]?.Value<int>() ?? 0 : 0;

        private void ToTheStarterPack()
        {
            Game.Until("StarterPackButton");
            Game.Tap("StarterPackButton");
            Game.Until(nameof(StarterPackOfferPopup));
            Game.Wait(1.2);
            Game.Tap("Panel/Paper/BuyButton");
            Game.Until("StoreBuyButton");
        }

        private void ToTheBundle()
        {
            // The starter pack's own opening is not what this round is about.
            Service<StarterPackService>().SaveOpenWithCustomAnimation();
            Game.MoveTo(3);
            Game.Tap("CityUnlockedPopup/ClaimButton");
            Game.UntilGone(nameof(CityUnlockedPopup));
            Game.Until("DefaultOffer/Paper/BuyButton", 20);
            Game.Wait(1);
            Game.Tap("DefaultOffer/Paper/BuyButton");
            Game.Until("StoreBuyButton");
        }
    }
}
