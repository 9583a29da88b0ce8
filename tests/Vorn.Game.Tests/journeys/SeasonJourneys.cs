/*
 * Plays through the season track at the table: opening it, filling its bar with slams, collecting
 * steps, restarting, and moving on to the next season. Season caps are rigged so that a slam
 * brings one point, which makes the bar's texts predictable. Slam and SlamAndCollect return when
 * the table is free again, so they can be called in a row; the expected figures build on one
 * another, so adding or removing a slam shifts those after it.
 */
namespace Vorn.Game.Tests;

public sealed class SeasonJourneys : TableTest
{
    private static SeasonService Season => Service<SeasonService>();

    [Fact]
    public void The_next_prize_at_the_end_of_the_lobbys_season_bar_shows_its_amount_as_large_as_the_kits_small_text()
    {
        Game.Give(CurrencyID.Experience, 16);
        Game.Away();
        Game.UntilLoaded();
        Game.Until(nameof(SeasonPopup), 60);
        Game.Wait(3);
        Game.Tap("OkButton");
        Game.UntilGone(nameof(SeasonPopup));
        Game.Wait(2);

        var panel = Sight.Get("SeasonButton");
        // Single makes the test fail if the bar shows no prize label or more than one.
        var amount = Sight.Labels.Single(label => label.Node.IsWithin(panel) && label.Node.GetInParent<RewardPreview>() is not null);
        Assert.True(Sight.TextSizeOnCanvas(amount) >= TextStyles.Small.Size - 0.5f, $"\"{amount.PlainText}\" at {Sight.TextSizeOnCanvas(amount):0.#}");
    }

    [Fact]
    public void The_prize_road_opens_the_season_whose_slams_pay_its_steps_until_the_next_season_takes_over()
    {
        // The prize road's thirteenth point opens the season, with its track gliding down to the first step.
        Game.Give(CurrencyID.Experience, 16);
        Game.Away();
        Game.UntilLoaded();
        Game.Until(nameof(SeasonPopup), 60);
        Assert.Contains("Star Parade", Sight.Texts);
        Assert.Contains("0/72", Sight.Texts);
        Game.Wait(3);
        Game.Tap("OkButton");
        Game.UntilGone(nameof(SeasonPopup));
        Game.Give(CurrencyID.Energy, 2000);

        // Each slam flips a season cap, and the bar fills with it; a full bar pays after the slam.
        RigSeasonCaps();
        var energy = Energy;
        Slam();
        Assert.Contains("1/2", Sight.Texts);
        SlamAndCollect(expectsReward: true);
        // Two slams cost 2 energy and the first step pays 5, so 2000 must end at 2003 or more.
        Assert.True(Energy >= energy - 2 + 5);
        Assert.Contains("0/3", Sight.Texts);

        var coins = Game.Balance(CurrencyID.Coins);
        // The step needs three points, so the third slam, at index 2, is the one that pays.
        for (var slam = 0; slam < 3; slam++)
            SlamAndCollect(expectsReward: slam == 2);
        Assert.True(Game.Balance(CurrencyID.Coins) >= coins + 20_000);

        // The season keeps its step and points over a restart.
        Slam();
        Game.Away();
        Game.UntilLoaded();
        Game.Until(() => Sight.Texts.Contains("1/4"), "the season bar");
        // Counted from zero: two steps are paid and the third is under way.
        Assert.Equal(2, Season.CurrentIndex);

        // The track shows what has been collected, and what comes next.
        Game.Tap("SeasonButton");
        Game.Until(nameof(SeasonPopup));
        Game.Wait(1);
        Assert.Equal(2, Sight.TextsIn(nameof(SeasonPopup)).Count(text => text == "Collected!"));
        // The points of the whole track: 2 and 3 for the paid steps, and 1 towards the third.
        Assert.Contains("6/72", Sight.Texts);
        Game.Tap("CloseButton");
        Game.UntilGone(nameof(SeasonPopup));

        // A week later the season has ended; closing its notice starts the next.
        Game.Away(hours: 7 * 24);
        Game.UntilLoaded();
        Game.Until(nameof(SeasonPopup), 90);
        Game.Wait(1);
        Assert.Contains("END", Sight.TextsIn(nameof(SeasonPopup)));
        Game.Tap("OkButton");
        Game.Until(() => Sight.Texts.Contains("Sunny Splash"), "the next season");
        Assert.Contains("0/72", Sight.Texts);
        Game.Wait(3);
        Game.Tap("OkButton");
        Game.UntilGone(nameof(SeasonPopup));
        Game.Until(() => Sight.Texts.Contains("0/2"), "an empty bar");
    }

    private void RigSeasonCaps() => Rig(() =>
    {
        // The season cap takes the place of the first filled cap, so the number of filled caps
        // stays at three.
        var caps = Flipping(3);
        return new PogsReward([Service<CapsConfigurationService>().GetCurrentSeasonCap(), .. caps.Filled[1..]], caps.Empty);
    });

    private void Slam()
    {
        Game.Until(() => Sight.Tappable.Any(node => node.Name == "SlamButton"), "the slam button");
        Game.Hold("SlamButton", 0.5);
        // A null BaseLoop also describes a table where nothing has begun, so the slam gets a few
        // steps to start before the wait for its end.
        Game.Step(3);
        Game.Until(() => Location.Loop.BaseLoop is null && !IsScreenLocked, "the table to be free");
        Game.Wait(1);
    }

    /// <summary>
    /// A paying slam cannot go through Slam: its popup has to be collected before the table comes
    /// free.
    /// </summary>
    private void SlamAndCollect(bool expectsReward)
    {
        if (!expectsReward)
        {
            Slam();
            return;
        }

        Game.Until(() => Sight.Tappable.Any(node => node.Name == "SlamButton"), "the slam button");
        Game.Hold("SlamButton", 0.5);
        Game.Until("CollectButton", 60);
        Assert.Contains("Milestone Reached", Sight.Texts);
        Game.Tap("CollectButton");
        Game.Until(() => Location.Loop.BaseLoop is null && !IsScreenLocked, "the table to be free");
        Game.Wait(1);
    }
}
