/*
 * Checks the prize track that grants rewards as experience reaches milestones. Two tests build a
 * track of their own with a small configuration, and the others use the game's track and restart
 * the game to see what is granted. Recording a milestone and paying its reward are separate: the
 * record is made on landing, the payment at the next start.
 */
namespace Vorn.Game.Tests;

public sealed class PrizeRoadTests : TableTest
{
    private const ulong EnergyMilestone = 33;

    private static PogsWayService Track => Service<PogsWayService>();
    private static UlongCurrency Experience => Service<CurrencyService>()[CurrencyID.Experience];

    [Fact]
    public void The_span_and_the_scroll_target_follow_the_visible_milestones()
    {
        FeatureReward Feature(bool isSilent = false) =>
            new() { FeatureToUnlock = typeof(AlbumsScreen), RewardName = "", RewardDescription = "", IsSilentUnlock = isSilent };
        // The milestones are listed out of order, and the one at 115 is silent, so the spans must
        // skip it.
        var track = new PogsWayService(new()
        {
            RewardsPerMilestone = new() { [130] = Feature(), [110] = Feature(), [115] = Feature(isSilent: true), [120] = Feature() },
        });
        (ulong Experience, ulong Previous, ulong Next, int Target)[] cases =
        [
            (0, 0, 110, 1), (110, 0, 110, 1), (115, 110, 120, 2), (120, 120, 130, 2), (125, 120, 130, 3),
            (130, 0, ulong.MaxValue, 3), (145, 0, ulong.MaxValue, 3),
        ];

        // The target is the first visible milestone not yet passed, counted from one: 120 still
        // gives 2, and 125 gives 3. At 110 the span is still 0 to 110, but at 120 it is already
        // 120 to 130. Past the end it runs from 0 to the largest value, and the target stays at 3.
        foreach (var expected in cases)
        {
            Experience.SetCurrency(expected.Experience);
            var span = track.GetCurrentMilestoneRange();
            Assert.Equal(expected, (expected.Experience, span.Min, span.Max, track.GetTargetRewardIndex()));
        }
    }

    [Fact]
    public void A_track_on_a_currency_that_the_game_does_not_know_offers_nothing_and_spans_nothing()
    {
        var track = new PogsWayService(new() { RewardsPerMilestone = new() { [10] = new CapReward("cap", "album") }, ExperienceCurrency = "unknown" });

        Assert.Empty(track.GetEligibleRewards());
        Assert.Equal((0ul, 0ul), (track.GetCurrentMilestoneRange().Min, track.GetCurrentMilestoneRange().Max));
    }

    [Theory]
    [InlineData(EnergyMilestone)]
    [InlineData(EnergyMilestone + 1)]
    public void A_milestone_that_was_reached_and_not_granted_is_granted_at_the_next_start_and_only_once(ulong experience)
    {
        // Holds an empty entry and one that is no number; reading must skip both and keep 21.
        DeviceStore.SetString("pogs_way_aquired_milestones", "21;;abc");
        var energy = Energy;
        Experience.SetCurrency(experience);
        // Landing on 33 records it at once, whereas a jump to 34 passes over it and leaves it to
        // the next start.
        Assert.Equal(experience == EnergyMilestone ? [21, 33] : [21], PogsWayService.GetAcquiredMilestones());

        for (var start = 0; start < 2; start++)
        {
            Game.Away();
            Game.UntilLoaded();
            // The start also fills in the earlier milestones missing from the record.
            Assert.Equal([3, 8, 13, 16, 21, 28, 33], PogsWayService.GetAcquiredMilestones().Order());
            // The same total after both starts shows that the second grants nothing more.
            Assert.Equal(energy + 5, Energy);
        }
        Assert.All(Track.GetEligibleRewards().Values.OfType<FeatureReward>(), feature => Assert.True(feature.IsUnlocked()));
    }

    [Fact]
    public void Landing_on_a_milestone_announces_and_records_it_once_and_its_reward_is_still_owed_until_granted()
    {
        List<IReward> heard = [];
        Track.MilestoneObtained += (_, reward) => heard.Add(reward);
        var energy = Energy;
        var paid = ((CurrencyReward)Track.GetAllRewards()[EnergyMilestone]).CurrencyInfo.Amount;

        // At the table nothing listens, so only the track itself can have recorded it.
        foreach (var experience in (ulong[])[EnergyMilestone - 1, EnergyMilestone, EnergyMilestone + 2])
            Experience.SetCurrency(experience);
        // Of 32, 33 and 35, only the landing on 33 is announced.
        Assert.Equal([Track.GetAllRewards()[EnergyMilestone]], heard);
        Assert.Contains((int)EnergyMilestone, PogsWayService.GetAcquiredMilestones());
        // Recorded but not yet paid; the first restart below pays and the second must not.
        Assert.Equal(energy, Energy);

        for (var start = 0; start < 2; start++)
        {
            Game.Away();
            Game.UntilLoaded();
            Assert.Equal(energy + paid, Energy);
        }
    }

    [Fact]
    public void The_end_of_the_track_shows_a_full_bar()
    {
        // Beyond the last milestone the span's upper end is the largest ulong, which must neither
        // empty the bar nor appear as text.
        Experience.SetCurrency(500);

        Game.Tap("ProgressionButton");
        Game.Until("ProgressionScreen");
        Game.Wait(2);

        Assert.Equal(1, Sight.Get("ProgressionScreen").GetInChildren<Slider>()!.NormalizedValue);
        Assert.DoesNotContain(Sight.Texts, text => text.Contains($"{ulong.MaxValue}"));
    }
}
