using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vorn.Game.Tests;

/// <summary>A pig filled by slams, then broken through the store, or kept when the player backs out.</summary>
public sealed class PiggyBankJourneys : IDisposable
{
    private readonly HeadlessGame _game = new HeadlessGame().UntilLoaded();

    private static PiggyBankService Bank => Service<PiggyBankService>();
    private static LocalStore Store => (LocalStore)BackendSet.Current.Store;

    public void Dispose() => _game.Dispose();

    private void OpenTheScreen()
    {
        Service<FeatureBlockingService>().UnlockFeature(typeof(PiggyBankService));
        _game.Finish(Bank.TryLoadSession(false));
        _game.Hold("SlamButton", 0.7);
        _game.Wait(6);
        Assert.True(Bank.StorageValue > 0);
        _game.Until("PiggyBankButton", 20);
        _game.Tap("PiggyBankButton");
        _game.Until("BuyButton", 20);
        _game.Wait(2.5);
    }

    /// <summary>
    /// The bank can open where nothing loads its session, as when the road pays a milestone owed from the last run: the
    /// widget then loads it, rather than show an empty pig for the whole run.
    /// </summary>
    [Fact]
    public void A_bank_opened_with_no_session_loaded_loads_one_when_its_widget_shows()
    {
        Service<FeatureBlockingService>().UnlockFeature(typeof(PiggyBankService));
        Assert.Null(Bank.CurrentPiggyBankSession);

        _game.OpenBuild();
        _game.Tap("BuildScreen/CloseButton");
        _game.Until(nameof(PogsScreen));
        _game.Wait(2);

        Assert.NotNull(Bank.CurrentPiggyBankSession);
        Assert.Contains(Sight.TextsIn("PiggyBankFragment"), text => System.Text.RegularExpressions.Regex.IsMatch(text, @"\d+[dhm]"));
    }

    [Fact]
    public void A_bought_break_shatters_the_pig_pays_its_energy_past_the_tank_and_starts_the_next_pig()
    {
        OpenTheScreen();
        var stored = Bank.StorageValue;
        Service<CurrencyService>()[CurrencyID.Energy].SetCurrency(50);
        _game.Tap("BuyButton");
        _game.Until("StoreBuyButton", 20);
        _game.Tap("StoreBuyButton");
        _game.Until(nameof(PogsScreen), 30);
        _game.Wait(1);

        Assert.Equal(50 + stored, _game.Balance(CurrencyID.Energy));
        Assert.Equal((1, 0UL), (Bank.SessionIndex, Bank.StorageValue));
        var sold = Assert.Single(BackendSet.Current.Journal.Recent, entry => entry.Name == "piggy_bank_break");
        Assert.Equal(stored, Convert.ToUInt64(sold["reward-amount"], System.Globalization.CultureInfo.InvariantCulture));
        Assert.Empty(Service<IAPPurchaseService>().TransactionRunner.PendingTransactions);
    }

    /// <summary>Breaking a pig is itself a purchase, so the turbo pig that follows the last regular one is the spenders'.</summary>
    [Fact]
    public void Breaking_the_last_regular_pig_brings_the_spenders_turbo_pig()
    {
        Service<FeatureBlockingService>().UnlockFeature(typeof(PiggyBankService));
        _game.Finish(Bank.TryLoadSession(false));
        Bank.SaveSessionIndex(2);
        OpenTheScreen();
        Assert.False(Bank.Turbo || Service<IAPPurchaseService>().IsSpender);
        _game.Tap("BuyButton");
        _game.Until("StoreBuyButton", 20);
        _game.Tap("StoreBuyButton");
        _game.Until(nameof(PogsScreen), 30);

        var turbo = PiggyBankSettings.Configuration().PiggyBankConfig.Turbo!;
        Assert.True(Bank.Turbo);
        Assert.Equal(turbo.SpendersSession!.AmountThreshold, Bank.CurrentPiggyBankSession?.AmountThreshold);
        Assert.Equal(turbo.SpendersMultiplier, Bank.Multiplier);
    }

    [Fact]
    public void A_pig_filled_on_auto_play_stops_it_and_shows_its_screen_once_the_slam_is_over()
    {
        Service<FeatureBlockingService>().UnlockFeature(typeof(PiggyBankService));
        _game.Finish(Bank.TryLoadSession(false));
        _game.Finish(Bank.AddEnergyToStorage((ulong)Bank.AmountThreshold - 1));
        _game.Until("AutoButton", 20);
        _game.Tap("AutoButton");
        _game.Until(nameof(PiggyBankScreen), 60);

        Assert.True(Bank.IsPiggyBankFull());
        Assert.False(AutoPlayer.Table!.GetIsAutoPlaying().Value);
        Assert.False(AutoPlayer.Table.IsLooping());
    }

    /// <summary>The pig and its scale leave with the pink room, and never stand over the lobby while the screen goes.</summary>
    [Fact]
    public void A_closed_screen_takes_its_pig_and_scale_away_with_its_room()
    {
        OpenTheScreen();
        var screen = Sight.Get(nameof(PiggyBankScreen));
        var room = screen.Find("Room")!;
        var stage = screen.Find("Stage")!;
        _game.Tap("PiggyBankScreen/CloseButton");

        var faded = 0;
        for (var frame = 0; Sight.Find(nameof(PiggyBankScreen)) is not null; frame++)
        {
            Assert.True(frame < 600, "The screen never went.");
            if (CanvasGroup.AlphaOf(room) < 0.01f)
            {
                faded++;
                Assert.False(stage.ActiveInHierarchy && stage.LossyScale.X > 0.01f, "The pig's stage shows over the lobby.");
            }
            _game.Step();
        }
        Assert.True(faded > 0, "The room never faded.");
    }

    /// <summary>
    /// The info button's bubble follows clicks in turn, whether a click's press and release come frames apart or in one
    /// frame's input, as a synthetic click or a loaded machine gives them, and a press anywhere else closes it. Each digit
    /// is how many frames one click holds: on the button, the button, the button, elsewhere, the button.
    /// </summary>
    [Theory]
    [InlineData("00000")]
    [InlineData("33333")]
    [InlineData("03030")]
    [InlineData("30303")]
    public void The_info_bubble_opens_at_a_click_of_any_length_and_closes_at_the_next(string holds)
    {
        OpenTheScreen();
        var bubble = Sight.Get(nameof(PiggyBankScreen)).Subtree().Single(node => node.Name == "InfoBubble");
        var button = Sight.PressPoint(Sight.Get("HintButton")) ?? throw new InvalidOperationException("The info button takes no press.");
        Vector2[] targets = [button, button, button, Display.Size * new Vector2(0.05f, 0.5f), button];

        var seen = new List<string>();
        foreach (var (point, held) in targets.Zip(holds))
        {
            Pointer.Move(point);
            Pointer.Down();
            _game.Step(held - '0');
            Pointer.Up();
            _game.Wait(0.5);
            seen.Add(bubble.LossyScale.X > 0.5f ? "open" : "closed");
        }

        Assert.Equal(["open", "closed", "open", "closed", "open"], seen);
    }

    [Fact]
    public void A_cancelled_break_closes_the_screen_and_keeps_the_pig()
    {
        OpenTheScreen();
        var stored = Bank.StorageValue;
        var energy = _game.Balance(CurrencyID.Energy);
        _game.Tap("BuyButton");
        _game.Until("StoreCancelButton", 20);
        _game.Tap("StoreCancelButton");
        _game.Until(nameof(PogsScreen), 30);
        _game.Wait(1);

        Assert.Equal((0, stored, energy), (Bank.SessionIndex, Bank.StorageValue, _game.Balance(CurrencyID.Energy)));
        Assert.Contains(BackendSet.Current.Journal.Recent, entry => entry.Name == "piggy_bank_break_cancelled");
    }

    /// <summary>
    /// The pig's screen holds the way until it is closed, so the menu over it offers no map: a map asked for there would open
    /// only once the pig had gone, and the way back to the table would sweep it off again.
    /// </summary>
    [Fact]
    public void The_menu_over_the_pig_offers_no_map_and_the_pig_closes_to_the_table()
    {
        OpenTheScreen();
        _game.Tap("MenuButton");
        _game.Until(nameof(MenuPopup));
        _game.Wait(1);
        Assert.DoesNotContain(Sight.Tappable, node => node.Name == "MapButton");
        Assert.True(Sight.Get("MenuPopup/MapButton").Require<CanvasGroup>().Alpha < 1, "The map's tile should look out of reach");
        Assert.Contains(Sight.Tappable, node => node.Name == "SettingsButton");

        _game.Tap("MenuPopup/CloseButton");
        _game.UntilGone(nameof(MenuPopup));
        _game.Tap("PiggyBankScreen/CloseButton");
        _game.Until(() => Sight.OpenScreens.SequenceEqual([nameof(PogsScreen)]), "the table alone", 20);
        _game.Wait(3);
        Assert.Equal([nameof(PogsScreen)], Sight.OpenScreens);

        _game.Tap("MenuButton");
        _game.Until(nameof(MenuPopup));
        _game.Wait(1);
        Assert.Equal(1, Sight.Get("MenuPopup/MapButton").Require<CanvasGroup>().Alpha);
        _game.Tap("MapButton");
        _game.Until(() => Sight.OpenScreens.Contains(nameof(AgglomerationScreen)), "the map");
    }

    /// <summary>
    /// The dozer's full tank, found as the pig's screen opens, waits for the table: over the pig its PLAY could go nowhere and
    /// would leave nothing to press. At the table it shows.
    /// </summary>
    [Fact]
    public void A_full_tank_found_as_the_pig_opens_waits_for_the_table()
    {
        Service<FeatureBlockingService>().UnlockFeature(typeof(CoinDozerFeature));
        var tokens = Service<CurrencyService>()[CurrencyTypeToString.CoinDozerTokenId];
        tokens.SetCurrency(tokens.MaxValue);
        var dozer = Service<DozerTokenService>();
        dozer.IsFullTankPopupAvailableToShow();
        OpenTheScreen();
        for (var asks = 0; asks < 5; asks++)
        {
            dozer.TryLaunchPopup();
            _game.Wait(1);
        }
        Assert.DoesNotContain(nameof(CoinDozerFullTankPopup), Sight.OpenPopups);

        _game.Tap("PiggyBankScreen/CloseButton");
        _game.Until(() => Sight.OpenScreens.SequenceEqual([nameof(PogsScreen)]), "the table alone", 20);
        _game.Until(() =>
        {
            dozer.TryLaunchPopup();
            _game.Wait(1);
            return Sight.OpenPopups.Contains(nameof(CoinDozerFullTankPopup));
        }, "the full tank at the table");
    }

    [Fact]
    public void A_full_tank_asked_for_as_the_pig_is_on_its_way_waits_for_the_table()
    {
        OpenTheScreen();
        _game.Tap("PiggyBankScreen/CloseButton");
        _game.Until(() => Sight.OpenScreens.SequenceEqual([nameof(PogsScreen)]), "the table alone", 20);
        Service<FeatureBlockingService>().UnlockFeature(typeof(CoinDozerFeature));
        var tokens = Service<CurrencyService>()[CurrencyTypeToString.CoinDozerTokenId];
        tokens.SetCurrency(tokens.MaxValue);
        _game.Wait(1);

        // The table is still the open screen in the frames in which the pig's screen comes over it.
        Bank.OpenScreen().Forget();
        _game.Until(Service<ScreensService>().IsScheduled<PiggyBankScreen>, "the pig's screen on its way");
        Service<DozerTokenService>().TryLaunchPopup();
        _game.Wait(3);
        Assert.True(Sight.OpenScreens.Contains(nameof(PiggyBankScreen)) && !Sight.OpenPopups.Contains(nameof(CoinDozerFullTankPopup)), Sight.Describe());
    }

    /// <summary>
    /// In a turbo window the badge's sparkles light one after another, a fade of 0.3 s each between pauses of 0.3 s, and
    /// go dark together to begin again; the rays and the star turn once every 3 s, and the texts shake about their rest.
    /// </summary>
    [Fact]
    public void The_turbo_badge_lights_its_sparkles_in_turn_turns_its_star_and_shakes_its_texts()
    {
        Service<FeatureBlockingService>().UnlockFeature(typeof(PiggyBankService));
        Bank.SaveSessionIndex(int.MaxValue / 2);
        _game.Finish(Bank.TryLoadNextSession(false));
        _game.Finish(Bank.AddEnergyToStorage(100));
        Assert.True(Bank.Turbo);
        _game.Until("PiggyBankButton", 20);
        _game.Tap("PiggyBankButton");
        _game.Until("BuyButton", 20);

        var badge = Sight.Get("Controls/Turbo");
        var sparkles = badge.GetAllInChildren<Image>().Where(image => image.Node.Name == "sparkle").ToArray();
        Assert.Equal(5, sparkles.Length);

        // Wait for the frame at which they all go dark again, after the last has lit.
        var wasLit = false;
        _game.Until(() =>
        {
            var dark = sparkles[^1].Color.A == 0;
            var begins = wasLit && dark;
            wasLit = !dark;
            return begins;
        }, "the sparkles to begin again", 10);

        var elapsed = 0.0;
        void At(double seconds)
        {
            _game.Wait(seconds - elapsed);
            elapsed = seconds;
        }

        for (var lit = 0; lit < sparkles.Length; lit++)
        {
            At(0.3 + 0.3 * lit + 0.15);
            var alphas = sparkles.Select(image => image.Color.A).ToArray();
            Assert.All(alphas[..lit], alpha => Assert.Equal(1, alpha));
            Assert.InRange(alphas[lit], 0.1f, 0.99f);
            Assert.All(alphas[(lit + 1)..], alpha => Assert.Equal(0, alpha));
        }
        At(2.1 - 0.1);
        Assert.All(sparkles, image => Assert.Equal(1, image.Color.A));
        At(2.1 + 0.1);
        Assert.All(sparkles, image => Assert.Equal(0, image.Color.A));

        // A quarter turn, clockwise, in every 0.75 s, on and on past each full turn.
        var star = badge.GetAllInChildren<Image>().Single(image => image.Node.Parent == badge && image.Node.Name is not ("rays" or "sparkle")).Node;
        var texts = badge.Children.Single(node => node.Name == "Texts");
        var jolts = new List<float>();
        for (var step = 0; step < 12; step++)
        {
            var before = star.LocalRotation;
            _game.Wait(0.75);
            var turn = Quaternion.Inverse(before) * star.LocalRotation;
            Assert.Equal(-90, float.RadiansToDegrees(2 * MathF.Atan2(turn.Z, turn.W)), 1f);
            jolts.Add(Math.Abs(Maths.DeltaAngle(0, texts.LocalEulerAngles.Z)));
        }
        Assert.Contains(jolts[..6], jolt => jolt > 1);
        Assert.Contains(jolts[6..], jolt => jolt > 1);
        Assert.All(jolts, jolt => Assert.InRange(jolt, 0, 15));
    }
}

/// <summary>
/// A pig broken on a disk that the journey kills after any change: the energy, the emptied pig and the next session reach
/// the disk together, so that the start after a kill has the whole break or none of it.
/// </summary>
public sealed class PiggyBankKillJourneys : IDisposable
{
    /// <summary>What each round puts into the pig, well under its capacity.</summary>
    private const ulong Stored = 100;

    private readonly FillableDisk _disk = new();
    private readonly HeadlessGame _game;

    public PiggyBankKillJourneys()
    {
        _game = new HeadlessGame(Features.SavingTo(_disk, () =>
            ((LocalRemoteConfig)BackendSet.Current.RemoteConfig).Documents[RemoteConfigKeys.PiggyBank] = Document)).UntilLoaded();
        Service<FeatureBlockingService>().UnlockFeature(typeof(PiggyBankService));
        _game.Finish(Bank.TryLoadSession(false));
        Relaunch();
    }

    private static PiggyBankService Bank => Service<PiggyBankService>();
    private static LocalStore Store => (LocalStore)BackendSet.Current.Store;

    /// <summary>Enough regular pigs for a break in every round, so that the bank never waits for a turbo window.</summary>
    private static string Document
    {
        get
        {
            var defaults = PiggyBankSettings.Configuration().PiggyBankConfig;
            var pig = defaults.PiggySessions![0];
            return JsonConvert.SerializeObject(new PiggyBankConfig { PiggySessions = [.. Enumerable.Repeat(pig, 500)], Turbo = defaults.Turbo });
        }
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Killed after each change that reached the disk from the pig's BUY to the end of the grant: the next start has the
    /// pig's energy and the next pig exactly when the store took the payment, and the full pig unpaid when it did not.
    /// </summary>
    [Fact]
    public void A_kill_between_any_two_saves_from_buy_to_the_grant_breaks_the_pig_exactly_once()
    {
        // A break asked for and never paid keeps its entry, which the next break finds there, for the same energy.
        _game.Tolerate("Transaction already added to pending");
        var rounds = new List<string>();
        for (var changes = 0; ; changes++)
        {
            OpenTheScreen();
            var (energy, session, paidBefore) = (_game.Balance(CurrencyID.Energy), Bank.SessionIndex, Payments());
            _disk.KillAfter(changes);
            _game.Tap("BuyButton");
            _game.Until("StoreBuyButton", 20);
            _game.Tap("StoreBuyButton");
            _game.Wait(4);
            var isKilled = _disk.IsKilled;
            Relaunch();

            var paid = Payments() - paidBefore;
            Assert.InRange(paid, 0, 1);
            var found = (_game.Balance(CurrencyID.Energy) - energy, Bank.StorageValue, Bank.SessionIndex - session);
            Assert.True(found == (Stored * (ulong)paid, paid == 1 ? 0 : Stored, paid),
                $"Killed after {changes} changes, {paid} paid: energy +{found.Item1}, the pig holds {found.Item2}, {found.Item3} sessions on.");
            Assert.Empty(Store.Unfinished);
            Assert.DoesNotContain(Service<IAPPurchaseService>().TransactionRunner.PendingTransactions, pending => pending.TransactionId.Length > 0);
            rounds.Add(paid == 1 ? "paid" : "unpaid");
            if (!isKilled)
                break;
        }

        Assert.Contains("unpaid", rounds);
        Assert.True(rounds.Count(round => round == "paid") > 2, string.Join(", ", rounds));
    }

    /// <summary>
    /// Paid for when the game stopped, and killed after each change of the start that grants it: the start after that has
    /// the pig's energy once, and the next pig.
    /// </summary>
    [Fact]
    public void A_kill_in_the_start_that_grants_a_paid_break_leaves_it_granted_once()
    {
        for (var changes = 0; ; changes++)
        {
            OpenTheScreen();
            var (energy, session) = (_game.Balance(CurrencyID.Energy), Bank.SessionIndex);
            Store.HoldsDeliveries = true;
            _game.Tap("BuyButton");
            _game.Until("StoreBuyButton", 20);
            _game.Tap("StoreBuyButton");
            _game.Until(() => Store.Unfinished.Count > 0, "the payment");
            _disk.KillAfter(0);
            _disk.KillAfterNextRevive(changes);
            Relaunch();
            var isKilled = _disk.IsKilled;
            Relaunch();

            var found = (_game.Balance(CurrencyID.Energy) - energy, Bank.StorageValue, Bank.SessionIndex - session);
            Assert.True(found == (Stored, 0UL, 1),
                $"Killed after {changes} changes of the start: energy +{found.Item1}, the pig holds {found.Item2}, {found.Item3} sessions on.");
            Assert.Empty(Store.Unfinished);
            if (!isKilled)
                break;
        }
    }

    /// <summary>
    /// A kill after the break's record reached the disk and before the store took the payment, and slams that fill the pig
    /// further: the next break pays what the pig then holds, not what it held when the unpaid break was asked for.
    /// </summary>
    [Fact]
    public void A_break_that_a_kill_left_unpaid_gives_way_to_the_next_break_of_the_fuller_pig()
    {
        _game.Tolerate("Transaction already added to pending");
        OpenTheScreen();
        var (energy, session, paidBefore) = (_game.Balance(CurrencyID.Energy), Bank.SessionIndex, Payments());
        _disk.KillAfter(1);
        _game.Tap("BuyButton");
        _game.Until("StoreBuyButton", 20);
        _game.Tap("StoreBuyButton");
        _game.Wait(4);
        Relaunch();
        Assert.Equal((paidBefore, energy, Stored, session), (Payments(), _game.Balance(CurrencyID.Energy), Bank.StorageValue, Bank.SessionIndex));
        Assert.Contains(Service<IAPPurchaseService>().TransactionRunner.PendingTransactions, pending => pending.TransactionId.Length == 0);

        _game.Finish(Bank.AddEnergyToStorage(200));
        OpenTheScreen(Stored + 200);
        _game.Tap("BuyButton");
        _game.Until("StoreBuyButton", 20);
        _game.Tap("StoreBuyButton");
        _game.Until(nameof(PogsScreen), 30);
        _game.Wait(1);

        var found = (_game.Balance(CurrencyID.Energy) - energy, Bank.StorageValue, Bank.SessionIndex - session);
        Assert.Equal((Stored + 200, 0UL, 1), found);
        Relaunch();
        Assert.Equal(energy + Stored + 200, _game.Balance(CurrencyID.Energy));
        Assert.Empty(Store.Unfinished);
    }

    /// <summary>
    /// A store that missed the Complete of a paid break keeps that payment open, refuses the next break while it is, and
    /// hands the payment over again at the next start: it is granted once and closed, and the break after it goes through.
    /// </summary>
    [Fact]
    public void A_paid_break_that_the_store_hands_over_again_is_granted_once_and_closed()
    {
        _game.Tolerate("ExistingPurchasePending");
        _game.Tolerate("Transaction already added to pending");
        var (energy, session) = (_game.Balance(CurrencyID.Energy), Bank.SessionIndex);
        OpenTheScreen();
        Store.LosesNextCompletion = true;
        BuyTheBreak();
        Assert.Equal((energy + Stored, 0UL), (_game.Balance(CurrencyID.Energy), Bank.StorageValue));
        Assert.Single(Store.Unfinished);

        OpenTheScreen();
        _game.Tap("BuyButton");
        _game.UntilGone(nameof(PiggyBankScreen), 30);
        Assert.Equal((energy + Stored, Stored), (_game.Balance(CurrencyID.Energy), Bank.StorageValue));

        Relaunch();
        var found = (_game.Balance(CurrencyID.Energy) - energy, Bank.StorageValue, Bank.SessionIndex - session);
        Assert.Equal((Stored, Stored, 1), found);
        Assert.Empty(Store.Unfinished);
        Assert.Empty(Service<IAPPurchaseService>().TransactionRunner.PendingTransactions);

        OpenTheScreen();
        BuyTheBreak();
        found = (_game.Balance(CurrencyID.Energy) - energy, Bank.StorageValue, Bank.SessionIndex - session);
        Assert.Equal((2 * Stored, 0UL, 2), found);
    }

    private void BuyTheBreak()
    {
        _game.Tap("BuyButton");
        _game.Until("StoreBuyButton", 20);
        _game.Tap("StoreBuyButton");
        _game.UntilGone(nameof(PiggyBankScreen), 30);
        _game.Wait(1);
    }

    /// <summary>A pig that holds <see cref="Stored"/>, on its screen; one that a kill left unbroken holds it already.</summary>
    private void OpenTheScreen(ulong holds = Stored)
    {
        _game.Until("PiggyBankButton", 30);
        if (Bank.StorageValue == 0)
            _game.Finish(Bank.AddEnergyToStorage(Stored));
        Assert.True(holds == Bank.StorageValue, $"The pig holds {Bank.StorageValue} at session {Bank.SessionIndex}, turbo {Bank.Turbo}, ends in {Bank.PiggyBankEndTime}.");
        _game.Tap("PiggyBankButton");
        _game.Until("BuyButton", 20);
        _game.Wait(2.5);
    }

    /// <summary>The purchases that the store has on disk as paid.</summary>
    private int Payments()
    {
        var ledger = Path.Join(_game.DataFolder, "store-ledger.json");
        return File.Exists(ledger) ? JObject.Parse(File.ReadAllText(ledger))["LastTransaction"]?.Value<int>() ?? 0 : 0;
    }

    private void Relaunch()
    {
        _game.Away();
        _game.UntilLoaded();
        _game.Wait(3);
    }
}

