/*
 * Plays the city's reward wheel in a headless game by tapping what the screen shows, and checks
 * the outcome in the texts in sight, the balances and the analytics entries of the journal. A
 * journey starts a game, in many cases with a wheel of its own written into the remote config
 * before launch, and Open brings the popup up over the build screen and hands back its model. The
 * model's close and its answer tell when and how the showing ended. Wheels made of ten equal
 * sectors keep the prize the same wherever they stop.
 */
using Vorn.Daily.Wheel;

namespace Vorn.Game.Tests;

/// <summary>The reward wheel over the build screen: a whole showing, its purchases, and the hammer that unlocks the bet.</summary>
public sealed class WheelJourneys
{
    /// <summary>
    /// Ten equal sectors of 7 energy, so the prize is 7 wherever the wheel stops, and a purchase is
    /// the only way to spin. The text "[7, 7," occurs once here, and the journey of the refused
    /// wheel relies on that to turn just the first amount negative.
    /// </summary>
    private const string GoldenStep = """
        { "RewardTypePattern": ["IAP"], "IAPID": "wheel_spin", "Sectors": ["Energy", "Energy", "Energy", "Energy", "Energy",
          "Energy", "Energy", "Energy", "Energy", "Energy"], "EnergyAmount": [7, 7, 7, 7, 7, 7, 7, 7, 7, 7] }
        """;

    /// <summary>
    /// Free, so the hammer is won without an advert or a purchase, and on every sector, so that the
    /// spin cannot miss it.
    /// </summary>
    private const string HammerStep = """
        { "RewardTypePattern": ["Free"], "Sectors": ["Hammer", "Hammer", "Hammer", "Hammer", "Hammer", "Hammer", "Hammer",
          "Hammer", "Hammer", "Hammer"], "EnergyAmount": [] }
        """;

    /// <summary>
    /// Spins that are owned and not yet made: a purchase that is followed by its spin leaves 0.
    /// </summary>
    private static ulong HeldSpins => Service<CurrencyService>()[CurrencyTypeToString.WheelId].Value;

    /// <summary>
    /// Runs on the wheel of the default config, whose prizes may be packs, so the waits between
    /// spins go through Settle, which opens them.
    /// </summary>
    [Fact]
    public void A_whole_wheel_spins_free_then_for_an_advert_then_for_a_purchase_and_pays_every_prize()
    {
        using var game = new HeadlessGame().UntilLoaded();
        var model = Open(game);
        game.Tap("RoulettePopup/SpinButton");
        Settle(game, () => Sight.Find("RoulettePopup/CloseButton") is not null);
        // One spin has been made so far, so the first entry is the free one.
        Assert.Equal(Sector.ENERGY_ID, $"{Events("wheel_spin_executed")[0]["wheelRewardType"]}");
        Assert.Contains("Spin again for bigger prizes!", Sight.TextsIn(nameof(RoulettePopup)));
        // The second spin is paid for with an advert, so the tap has to wait until one can be
        // shown.
        game.Until(() => Service<AdService>().IsRVAvailable(), "an advert");
        game.Wait(3);
        game.Tap("RoulettePopup/SkipitsButton");
        game.UntilGone("CloseAdvertButton", 20);
        Settle(game, () => Sight.Find("RoulettePopup/BuyButton") is not null);
        Assert.Contains("$0.99", Sight.TextsIn(nameof(RoulettePopup)));
        game.Wait(3);
        game.Tap("RoulettePopup/BuyButton");
        game.Until("StoreBuyButton");
        game.Tap("StoreBuyButton");
        game.TapThrough(() => model.AwaitClose().IsCompleted, "the last prize");

        // A wheel played to its last prize answers true; one that is left or refused answers
        // false.
        Assert.True(Answer(model));
        // One entry for each spin, in the order they were made, which also rules out a spin
        // counted twice.
        Assert.Equal(["Free", "RV", "IAP"], Events("wheel_spin_executed").Select(entry => $"{entry["chosenCurrency"]}"));
        Assert.Single(Events("spin_purchased"));
        Assert.Equal(0UL, HeldSpins);
        Assert.Empty(Events("wheel_spin_skip"));
        // Reads the stored count of showings under the popup model's own key: one whole showing
        // has moved it from 0 to 1.
        using var showings = new PlayerPrefsProperty<ulong>(RoulettePopupModel.ROULETTE_INDEX, "", 0);
        Assert.Equal(1UL, showings.Value);
    }

    [Fact]
    public void A_spin_that_was_paid_for_and_never_made_is_made_without_a_second_purchase()
    {
        using var game = new HeadlessGame(Wheel($"[{GoldenStep}]")).UntilLoaded();
        // The held spin has to be there before the popup opens, since it makes the buy button
        // offer a spin in place of a price.
        game.Give(CurrencyTypeToString.WheelId, 1);
        var energy = game.Balance(CurrencyID.Energy);
        var model = Open(game);
        Assert.Contains("SPIN", Sight.TextsIn(nameof(RoulettePopup)));
        game.Wait(3);
        game.Tap("RoulettePopup/BuyButton");
        game.TapThrough(() => model.AwaitClose().IsCompleted, "the prize");

        // The spin came out of the held one: no purchase was begun, the count went from 1 to 0,
        // and the 7 energy arrived once.
        Assert.Empty(Events("purchase_started"));
        Assert.Equal(0UL, HeldSpins);
        Assert.Equal(energy + 7, game.Balance(CurrencyID.Energy));
    }

    [Fact]
    public void A_declined_purchase_spins_nothing_and_gives_the_buttons_back_and_the_close_button_leaves()
    {
        using var game = new HeadlessGame(Wheel($"[{GoldenStep}]")).UntilLoaded();
        game.Tolerate(Soak.DeclinedPurchase);
        var model = Open(game);
        game.Wait(3);
        game.Tap("RoulettePopup/BuyButton");
        game.Until("StoreCancelButton");
        game.Tap("StoreCancelButton");
        // The button leaves while the store's dialog is up, so its return shows that the decline
        // has been dealt with.
        game.Until("RoulettePopup/BuyButton");
        game.Wait(1);

        Assert.Empty(Events("wheel_spin_executed"));
        // Being in sight is not enough: the button must also take taps again, or the player would
        // be stuck after declining.
        Assert.Contains(Sight.Tappable, node => node.Name == "BuyButton");
        game.Tap("RoulettePopup/CloseButton");
        game.UntilGone(nameof(RoulettePopup));
        Assert.False(Answer(model));
        Assert.Single(Events("wheel_spin_skip"));
        Assert.NotNull(Sight.Find("BuildScreen/CloseButton"));
    }

    /// <summary>
    /// The lobby's bet button comes up under the wheel, locked while the bet is, lights up as the hammer opens the bet, and
    /// shows the bet raised to its largest before it goes.
    /// </summary>
    [Fact]
    public void A_hammer_unlocks_the_bet_at_its_largest_under_the_wheel_and_the_next_wheel_offers_something_else_in_its_place()
    {
        using var game = new HeadlessGame(Wheel($"[{HammerStep}]")).UntilLoaded();
        Assert.False(Service<FeatureBlockingService>().IsFeatureUnlocked(typeof(BetMultiplier)));
        var model = Open(game);
        var popup = Sight.Get(nameof(RoulettePopup)).Require<RoulettePopup>();
        Assert.True(Service<FragmentService>().TryGetFragment<FakeSlamFragment>(popup, out var panel));
        // Looked up among inactive nodes too, because the bet button is not up yet; the same node
        // is checked again after the spin.
        var lockIcon = panel.Node.Subtree(includeInactive: true).Single(node => node.Name == "lock");
        Assert.Null(Sight.Find("RoulettePopup/BetButton"));
        // Before the spin the lock shows, or the bet button it belongs to is hidden altogether.
        Assert.True(lockIcon.Active || !panel.Node.GetAllInChildren<BetMultiplier>(includeInactive: true).Single().Node.Active);

        game.Tap("RoulettePopup/SpinButton");
        game.Until("RoulettePopup/BetButton", 20);
        Assert.False(lockIcon.Active);
        // The bet opens at 1 and is raised to its largest only afterwards, so this has to be read
        // before the next wait.
        Assert.Contains("x1", Sight.TextsIn("RoulettePopup/BetButton"));
        game.Until(() => Service<PogsSmasherService>().Multiplier > 1, "the bet at its largest", 5);
        // Taken from the service, so the journey holds whatever the largest bet is; the step after
        // it lets the texts follow the new value.
        var largest = Service<PogsSmasherService>().Multiplier;
        game.Step();
        Assert.Contains($"x{largest}", Sight.TextsIn("RoulettePopup/BetButton"));
        Assert.Contains($"All Wins X{largest}!", Sight.TextsIn(nameof(RoulettePopup)));
        game.UntilGone("RoulettePopup/BetButton", 5);
        game.TapThrough(() => model.AwaitClose().IsCompleted, "the hammer");

        Assert.True(Service<FeatureBlockingService>().IsFeatureUnlocked(typeof(BetMultiplier)));
        Assert.True(Service<HammerService>().IsMaxSmasherBought);
        // A model made after the hammer is won draws the same ten hammer sectors as the config's
        // "HammerPurchasedSector".
        Assert.Equal(Enumerable.Repeat("Big Energy", 10), RoulettePopupViewSectors(new RoulettePopupModel()));
    }

    /// <summary>An amount below 0 would wrap to a huge prize: the wheel is refused, and the city's cards come back.</summary>
    [Fact]
    public void A_wheel_that_cannot_be_drawn_closes_and_gives_the_build_screen_back()
    {
        // Only the first of the ten amounts becomes -7, which is enough to refuse the whole wheel.
        using var game = new HeadlessGame(Wheel($"[{GoldenStep.Replace("[7, 7,", "[-7, 7,")}]")).UntilLoaded();
        game.Tolerate("The wheel's amount -7 is below 0.");
        var model = Open(game);
        // No tap is made here: the popup has to close by itself.
        game.Until(() => model.AwaitClose().IsCompleted, "the refused wheel");
        game.Wait(2);

        Assert.False(Answer(model));
        Assert.Contains(Events("application_error"), entry => $"{entry["type"]}" == "wheel");
        Assert.NotNull(Sight.Find(Builder.Card(0)));
    }

    /// <summary>
    /// The pace's player looks before each tap of what comes up, as a player does: the wheel's free spin waits for the
    /// player's hand.
    /// </summary>
    [Fact]
    public void A_players_look_holds_back_each_tap_that_takes_the_game_on()
    {
        // Plays one whole showing with the given look and returns its length on the game's own
        // clock. The count starts once the wheel is open, so loading and opening do not weigh in.
        static double Seconds(double look)
        {
            using var game = new HeadlessGame(Wheel($"[{HammerStep}]") with { ReactionSeconds = look }).UntilLoaded();
            var model = Open(game);
            var start = game.Clock.Seconds;
            game.TapThrough(() => model.AwaitClose().IsCompleted, "the hammer");
            return game.Clock.Seconds - start;
        }

        // A look of one second before at least one tap, the free spin's, lengthens the showing by
        // about a second; with no tap held back the difference would stay near 0.
        Assert.InRange(Seconds(look: 1) - Seconds(look: 0), 0.95, 30);
    }

    /// <summary>A first wheel of these steps, landing on its first sector.</summary>
    private static HeadlessOptions Wheel(string steps) => new()
    {
        BeforeLaunch = () => ((LocalRemoteConfig)BackendSet.Current.RemoteConfig).Documents[RemoteConfigKeys.CityRewards] = $$"""
            { "RouletteConfig": { "MinSpinDuration": 2, "MaxSpinDuration": 3, "MinSpinAngle": 1440, "MaxSpinAngle": 2160,
              "HammerPurchasedSector": "Big Energy", "FirstSpin": { "Sector": 10, "Steps": {{steps}} },
              "StepsPattern": [{ "Steps": {{steps}} }] } }
            """,
    };

    /// <summary>
    /// Builds the sectors' names straight from a model, so the next wheel can be checked without
    /// opening its popup.
    /// </summary>
    private static string[] RoulettePopupViewSectors(RoulettePopupModel model) => Vorn.Daily.Wheel.RoulettePopupView.CreateSectors(model);

    [Fact]
    public void The_wheel_counter_shows_the_energy_that_the_first_spin_paid()
    {
        using var game = new HeadlessGame().UntilLoaded();
        Open(game);
        game.Tap("RoulettePopup/SpinButton");
        Settle(game, () => Sight.Find("RoulettePopup/CloseButton") is not null);
        game.Wait(3);

        // The expected text is the balance itself, read after the spin, so the prize's size need
        // not be known.
        Assert.Contains(game.Balance(CurrencyID.Energy).ToString(System.Globalization.CultureInfo.InvariantCulture), Sight.TextsIn(nameof(RoulettePopup)));
    }

    /// <summary>A tester reaches the wheel through the developer panel, without building up to a wheel milestone.</summary>
    [Fact]
    public void The_developer_panel_opens_the_city_wheel()
    {
        using var game = new HeadlessGame().UntilLoaded();
        game.OpenBuild();
        SROptions.Current!.OpenWheel();
        game.Until("RoulettePopup/SpinButton");
        Assert.Null(Sight.Find(nameof(ErrorPopup)));
    }

    /// <summary>From the third city on, two coin wedges side by side read like "686.4K" and "514.8K".</summary>
    [Fact]
    public void A_long_amount_stays_inside_its_wedge_clear_of_the_next()
    {
        using var game = new HeadlessGame().UntilLoaded();
        Open(game);
        var sectors = Sight.Get(nameof(RoulettePopup)).GetAllInChildren<Sector>();
        var label = sectors[0].Node.GetAllInChildren<Label>().Single();
        // Overwrites the drawn amount with a long one, so the check does not hang on what the
        // wheel offers; the step after it lets the label fit its size again.
        label.Text = 686_400UL.FormatPrice();
        game.Step();

        // The preferred width holds for the style's size, so it is scaled down to the size the
        // label was fitted to.
        var width = label.PreferredWidth * label.FittedSize / label.Style.Size;
        var inner = label.Rect.AnchoredPosition.Y - label.FittedSize / 2;
        // A wedge spans an angle of 2π/n, so at distance r from the centre it is 2 · r · tan(π/n)
        // wide: with 10 sectors and r = 100 that is about 65 units. The label's inner edge is
        // where the wedge is narrowest.
        var wedge = 2 * inner * MathF.Tan(MathF.PI / sectors.Count);
        Assert.True(width < wedge, $"\"{label.Text}\" is {width:0} units wide, and its wedge {wedge:0} at its inner edge");
    }

    /// <summary>
    /// Returns the model so that a journey can wait for the close and read the answer; the two
    /// seconds let the popup settle before the first tap.
    /// </summary>
    private static RoulettePopupModel Open(HeadlessGame game)
    {
        game.OpenBuild();
        var model = new RoulettePopupModel();
        Service<PopupsService>().ScheduleOpen<RoulettePopup>(model);
        game.Until(nameof(RoulettePopup));
        game.Wait(2);
        return model;
    }

    /// <summary>Opens the packs that the wheel pays, until the condition holds.</summary>
    private static void Settle(HeadlessGame game, Func<bool> condition)
    {
        // The condition is looked at before anything is tapped, and the limit is 60 seconds of the
        // game's clock, after which the journey fails with a description of the screen.
        for (var limit = game.Clock.Seconds + 60; !condition(); game.Step(10))
        {
            if (game.Clock.Seconds > limit)
                throw new PlayException($"The wheel did not come to its next step.\n{Sight.Describe()}");
            // A pack's button may be in sight and still out of reach, in which case there is no
            // press point and the loop tries again later.
            if (Sight.Find("OpenPackButton") is { } open && Sight.PressPoint(open) is { } point)
                game.Tap(point);
        }
    }

    /// <summary>
    /// Never blocks: the result is read only from a completed task. An unfinished or failed one
    /// also reads as false, so journeys wait for the close before they ask.
    /// </summary>
    private static bool Answer(RoulettePopupModel model) =>
        model.AwaitResult() is { IsCompletedSuccessfully: true } answer && answer.GetAwaiter().GetResult();

    private static List<JournalEntry> Events(string name) =>
        [.. BackendSet.Current.Journal.Recent.Where(entry => entry.Outlet == LocalAnalytics.Outlet && entry.Name == name)];
}
