/*
 * Checks how many caps a slam wins and which ones. The upper tests draw whole stacks with
 * NextStack from the started game, and repeat the draw often enough for a random rule to show. The
 * lower ones mostly call the reward strategies directly on the small Deck, where the expected
 * counts can be worked out by hand.
 */
namespace Vorn.Game.Tests;

public sealed class SlamOutcomeTests : EconomyTest
{
    /// <summary>
    /// The order matters: tests slice off the first two as the plain caps and the last one as the
    /// special cap.
    /// </summary>
    private static readonly CapData[] Deck =
    [
        new("a") { CapName = "A", ClassificationIds = ["plain"] },
        new("b") { CapName = "B", ClassificationIds = ["plain"] },
        new("bolt") { ClassificationIds = ["special"] },
    ];

    public SlamOutcomeTests() => StartGame();

    [Fact]
    public void Only_the_very_first_slam_is_scripted()
    {
        // Equivalent ignores the order of the caps, and strict forbids any beyond these five.
        Assert.Equivalent(AuthoredAlbums.StarterCapIds[..5], NextStack().Filled.Select(cap => cap.Id).ToArray(), strict: true);
        Relaunch();
        StartGame();
        // Twenty scripted slams would all win the same number, so more than one distinct count
        // shows that the script did not return after the restart.
        Assert.NotEqual(1, Enumerable.Range(0, 20).Select(_ => NextStack().Filled.Length).Distinct().Count());
    }

    [Fact]
    public void A_stack_holds_ten_caps_and_at_most_one_special_cap_which_is_open_and_flips()
    {
        var stacks = Enumerable.Range(0, 300).Select(_ => NextStack()).ToList();
        static bool IsSpecial(CapData cap) => cap.HasAnyClassification(ClassificationIds.Special);

        Assert.All(stacks,
            stack => Assert.True(stack.TotalCount == 10 && stack.Empty.None(IsSpecial) && stack.Filled.Count(IsSpecial) <= 1));
        Assert.Equal(["Coins", "Energy", "Shield"],
            stacks.SelectMany(stack => stack.Filled).Where(IsSpecial).Select(cap => cap.Id).Distinct().Order());
    }

    [Fact]
    public void No_shield_cap_comes_while_the_shields_are_full()
    {
        Currencies[CurrencyID.Shields].AddCurrency(3);
        Assert.DoesNotContain(Enumerable.Range(0, 200).SelectMany(_ => NextStack().Filled), cap => cap.Id == "Shield");
    }

    [Fact]
    public void A_deck_that_is_too_short_repeats_its_caps()
    {
        // Two times three asks for six caps, so the deck of two is gone through three times.
        Assert.Equal("a b a b a b", string.Join(' ', PogsSubRewardCalculationHelper.GetCombinationCapData(2, 3, Deck[..2])));
        Start(ArenaFixture.Service());
        Assert.Equal(10, Service<EconomicsRewardService>().CalculateArenaPogsReward(1, Deck[..2]).TotalCount);
    }

    [Fact]
    public void Loose_caps_come_at_most_three_from_an_album()
    {
        var chosen = PogsSubRewardCalculationHelper.GetRandomCapDataWithoutCombinations(
            [.. CapsLibraryUtility.GetPlayableAlbumsCaps(), .. Deck], 6);
        // Exactly three can be expected of a random choice: Deck offers only three of the six
        // caps, so the album must give the rest, and may give no more.
        Assert.Equal(3, chosen.Count(cap => cap.AlbumId == AlbumIds.Beasts));
    }

    [Fact]
    public void Draws_end_even_when_no_cap_is_allowed()
    {
        // Five caps are certain by percentage, but only one may come from each classification, so
        // the draw stops at one plain and one special.
        var single = new PogsRewardPercentStrategy { CountPercent = [(100, 5)], SingleClassification = ["plain", "special"] };
        Assert.Equal(2, single.CalculateReward(Deck, 1).Filled.Length);
        Assert.Equal(1,
            new PogsGuarantySubReward { GuarantyCaps = ["a"], Excludes = ["plain", "special"] }.CalculateReward(Deck).TotalCount);
        // The script names no special cap and the deck holds nothing else, so seven wanted caps
        // end as none.
        Assert.Empty(new RiggedRewardStrategy([new(7)]).CalculateReward(Deck[2..], 1).Filled);
    }

    [Fact]
    public void An_average_count_moves_by_its_deviance_and_never_below_none()
    {
        // The upper end of the range is exclusive: only 1 can be drawn, and 4 + 1 is always 5.
        var five = new PogsRewardStrategy { AverageCount = 4, DevianceRange = new(1, 2) };
        Assert.All(Enumerable.Range(0, 5), _ => Assert.Equal(5, five.CalculateReward(Deck, 1).Filled.Length));

        var three = new CalculatorStrategy { AverageCount = 3 }.CalculateReward(Deck);
        Assert.Equal(3, three.Length);
        Assert.All(three, cap => Assert.Contains(cap, Deck));
        // 4 - 6 gives -2, which must end as an empty result and not as an error.
        Assert.Empty(new CalculatorStrategy { AverageCount = 4, DevianceRange = new(-6, -5) }.CalculateReward(Deck));
    }

    [Fact]
    public void A_script_of_slams_wraps_around_and_never_doubles_its_special_cap()
    {
        var script = new RiggedRewardStrategy([new(6, "bolt"), new(8)]);
        var slams = Enumerable.Range(0, 3).Select(_ => script.CalculateReward(Deck, 1).Filled);
        // The third slam repeats the first step. Its other five caps come from "a" and "b" over
        // and over, since a second "bolt" is not allowed.
        Assert.Equal([(6, 1), (8, 0), (6, 1)], slams.Select(won => (won.Length, won.Count(cap => cap.Id == "bolt"))).ToList());
    }
}
