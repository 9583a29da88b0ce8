/*
 * Follows currency bursts from their launch to the counter they land on. A display becomes a
 * landing target through OnShow, and Counters picks the target by currency key when a flight
 * starts. The flight's task completes after the burst has landed, or early when its counter or
 * burst disappears. Two further tests cover helpers of the effect: rounding particle counts down
 * and growing an icon step by step.
 */
namespace Vorn.Game.Tests;

public sealed class CurrencyFlightTests : ToolkitTest
{
    [Fact]
    public void A_counter_that_waits_shows_a_reward_when_its_burst_lands()
    {
        var coins = HeadlessGame.Service<CurrencyService>()[CurrencyID.Coins];
        coins.SetCurrency(100);
        var counter = Sheet.Counter(CurrencyID.Coins, 400, waitsForFlight: true).At(0, 800);
        counter.Follow();
        counter.Display.OnShow();
        Game.Wait(1);

        var reward = new CurrencyReward(new CurrencyInfo(CurrencyID.Coins, 1400UL));
        // The reward is in the wallet before the flight starts, so the counter still reading 100
        // half a second later shows that it waits for the landing, not for the balance.
        Game.Finish(reward.Acquire());
        var flight = Counters.ShowCurrencyScreenVisualFromReward(reward, Sheet.Rect);
        Game.Wait(0.5);
        Assert.Equal("100", TextOf(counter));

        Game.Finish(flight, seconds: 2);
        Game.Wait(1);
        Assert.Equal("1 500", TextOf(counter));
        Assert.Null(Counters.Node.GetInChildren<ParticleImageContainer>());
    }

    [Fact]
    public void A_counter_that_comes_back_keeps_its_place_and_a_destroyed_one_loses_it()
    {
        var (first, second) = (AddLanding(), AddLanding());
        first.OnHide();
        Assert.Same(second, Target());

        first.OnShow();
        // Hiding keeps a display's place in the order, so the first takes precedence again once
        // shown.
        Assert.Same(first, Target());

        first.Node.Destroy();
        Game.Step();
        Assert.Same(second, Target());

        second.OnHide();
        // With no shown landing left the flight is over at once, though the hidden display still
        // counts as registered.
        Assert.True(Counters.ShowAtScreenPosition("marbles", Sheet.Rect).IsCompleted);
        Assert.True(Counters.IsAnyDisplayRegisteredOfCurrency("marbles"));

        static CurrencyDisplay? Target() => Counters.TryGetCurrencyDisplay("marbles", out var display) ? display : null;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void A_flight_sends_the_number_asked_for_and_reports_one_hit(int count)
    {
        AddLanding();
        var (hits, arrivals) = (0, 0);

        var flight = Counters.ShowAtScreenPosition("marbles", Sheet.Rect, hitAction: () => hits++, overrideAmount: count);
        // The handler has to be attached before time advances, or early arrivals go uncounted. If
        // no burst exists nothing is attached, arrivals stays 0 and the assertion fails.
        Counters.Node.GetInChildren<ParticleImage>()?.AnyParticleFinished += () => arrivals++;
        Game.Finish(flight, seconds: 2);

        Assert.Equal((1, count), (hits, arrivals));
    }

    [Fact]
    public void A_flight_ends_when_its_counter_or_its_burst_is_destroyed()
    {
        var landing = AddLanding();
        var orphaned =
            Counters.ShowAtWorldPosition("marbles", Vector3.UnitZ, particleImageContainer: CurrencyBursts.WithBet("marbles"));
        var cut = Counters.ShowAtScreenPosition("marbles", Sheet.Rect);
        Game.Wait(0.2);

        // The last child is the burst launched last, the one behind cut; destroying the landing
        // then leaves the other flight without a counter.
        Counters.Node.Children[^1].Destroy();
        landing.Node.Destroy();

        Game.Finish(Task.WhenAll(orphaned, cut), seconds: 2);
    }

    [Fact]
    public void Counts_fall_to_the_step_below_them()
    {
        var setting = new ParticleImageSetCount(new ParticleImage()) { CountToFloor = [5, 10, 20] };

        // A count below the smallest step is kept as it is, so 3 stays 3, while 7 falls to 5 and
        // 25 to 20.
        Assert.Equal([3, 5, 5, 5, 10, 10, 20], new[] { 3, 5, 7, 10, 11, 20, 25 }.Select(setting.FloorCountTo));
    }

    [Fact]
    public void Landings_grow_an_icon_to_one_step_short_of_the_whole()
    {
        var icon = Sheet.Child("Icon");
        var steps = new StepedScaleAnimation(icon.Rect)
        {
            Steps = 4,
            StepDuration = 0.1f,
            AddedTotalSize = 0.4f,
            PucnhPower = 0.2f,
        };
        steps.Initialize(icon);

        // Each step adds 0.4 / 4 = 0.1. The fourth call adds nothing, so the icon stops at 1.3 and
        // not at 1.4.
        foreach (var size in new[] { 1.1f, 1.2f, 1.3f, 1.3f })
        {
            Game.Finish(steps.Forward());
            Assert.Equal(size, icon.LocalScale.X, 0.001f);
        }
        Game.Finish(steps.Backward());
        // The step counter goes back to 1, not to 0.
        Assert.Equal((1, 1), (icon.LocalScale.X, steps.CurrentStep));
    }

    private CurrencyDisplay AddLanding()
    {
        var display = Sheet.Child("Landing").Landing("marbles");
        display.OnShow();
        return display;
    }
}
