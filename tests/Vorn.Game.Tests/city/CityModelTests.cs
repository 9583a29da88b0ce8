/*
 * Checks the rules of the city data: ids and texts, milestone rewards, albums and building steps.
 * Most tests build a small configuration in memory and compare its answers over a range of cities.
 * Those on ids and building steps read the authored cities instead.
 */
namespace Vorn.Game.Tests;

public sealed class CityModelTests : ServiceTest
{
    [Fact]
    public void Every_city_has_a_safe_id_its_texts_and_five_buildings()
    {
        var texts = ServiceLocator.GetService<LocalizationService>();
        var cities = AuthoredCities.Addresses.SelectMany((_, id) => AuthoredCities.Agglomeration(id).Environments).ToList();

        Assert.Equal(CityPlans.All.Count, cities.DistinctBy(city => city.Id).Count());
        Assert.All(cities, city =>
        {
            Assert.Matches("^[a-z0-9-]+$", city.Id);
            Assert.DoesNotContain("City_", texts.GetText(city.Library.Name) + texts.GetText(city.Library.Description));
            Assert.Equal(5, city.Library.Buildings.Length);
        });
    }

    [Fact]
    public void Milestone_patterns_repeat_and_an_empty_special_list_gives_no_prizes()
    {
        // For cities 2 to 9: city 2 comes before any pattern, 3 and 4 take 10 and 11, 5 and 6 have
        // special lists (nothing, then 20), 7 and 8 are back at 10 and 11, and 9 starts an empty
        // pattern.
        var rewards = new RewardsConfig
        {
            SpecialRewards = [new(5, []), new(6, [new(20, "Wheel")])],
            MilestonePatterns = [new(3, [[new(10, "Pack")], [new(11, "Pack")]]), new(9, [])],
        };

        Assert.Equal(
            [0, 10, 11, 0, 20, 10, 11, 0],
            Enumerable.Range(2, 8).Select(city => rewards.GetMilestones(city).Sum(m => m.Milestone)));
        // By the pattern alone city 5 would have a pack at 10, but its empty special list wins, so
        // the type is None.
        Assert.Equal(CityMilestoneRewardType.None, rewards.GetMilestoneRewardType(5, 10));
        Assert.Equal(CityMilestoneRewardType.Pack, rewards.GetMilestoneRewardType(7, 10));
        Assert.All(Enumerable.Range(2, 8), city => Assert.All(rewards.GetMilestones(city), milestone =>
            Assert.Equal(milestone.GetRewardTypeEnum(), rewards.GetMilestoneRewardType(city, milestone.Milestone))));
    }

    /// <summary>
    /// Enum.Parse would accept a number, spaces around a name and a comma-separated list, and
    /// "pack" when told to ignore case. Here each must throw.
    /// </summary>
    [Theory]
    [InlineData("2")]
    [InlineData("pack")]
    [InlineData(" Pack")]
    [InlineData("Wheel, Pack")]
    public void A_milestone_reward_type_is_only_a_member_s_exact_name(string name)
    {
        Assert.Equal(CityMilestoneRewardType.Pack, new CityRewardMilestone(10, "Pack").GetRewardTypeEnum());
        Assert.Throws<FormatException>(() => new CityRewardMilestone(10, name).GetRewardTypeEnum());
    }

    [Fact]
    public void A_city_without_an_album_of_its_own_takes_the_one_before()
    {
        var albums = new AlbumEnvironmentConfig(new("A", 1), new("B", 4), new("C", 4), new("D", 8));

        // B and C both start at city 4: the city itself takes the first listed, and city 5 takes
        // the last one before it. City 0 precedes them all and gets an empty name.
        Assert.Equal(["", "A", "A", "A", "B", "C"], Enumerable.Range(0, 6).Select(albums.Album));
        // Index counts from one, and an unlisted album gives 1.
        Assert.Equal((4, 1), (albums.Index("D"), albums.Index("unlisted")));
    }

    [Fact]
    public void A_building_climbs_its_steps_and_stays_on_the_last()
    {
        var steps = AuthoredCities.City(1).Library.Buildings[0];
        var info = new BuildingInfo(steps, steps.BuildingStepsArray[3], steps.GetBuildings()[3].Instantiate(), Vector3.One, false);
        var seen = new List<(int, bool, bool)>();
        // The increase runs after each look, so the third one is made on the last step, 5, and
        // must change nothing.
        for (var i = 0; i < 4; i++, info.IncreaseStep())
            seen.Add((info.GetCurrentStepIndex(), info.HasNext(), info.IsNextLast()));

        Assert.Equal([(3, true, false), (4, true, true), (5, false, false), (5, false, false)], seen);
    }
}
