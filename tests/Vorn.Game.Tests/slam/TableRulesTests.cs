/*
 * Tests the rules around the table apart from a played slam: when the hand stops placing towers,
 * how the sign comes to rest, and whether the authored smashers match the bet steps. Only the
 * hand's test launches a game, as its controller takes the rules from the remote config; the sign
 * is driven by hand in small time steps.
 */
namespace Vorn.Game.Tests;

public sealed class TableRulesTests
{
    /// <summary>
    /// The rules are put in place before the launch, so the game itself also has to load under
    /// them.
    /// </summary>
    private static HeadlessGame WithHandRules(string json) => new HeadlessGame(new HeadlessOptions
    {
        BeforeLaunch = () =>
            ((LocalRemoteConfig)BackendSet.Current.RemoteConfig).Documents[RemoteConfigKeys.HandReplacement] = json,
    }).UntilLoaded();

    /// <summary>
    /// H is a tower in the hand and F one that falls; the second is forced into the hand. The player is in city 1.
    /// </summary>
    [Theory]
    [InlineData("{}", "HHHHH")]
    [InlineData("""{"IsEnable":true,"UseHitsChange":true,"HitsToRemoveHand":2}""", "HHHFF")]
    [InlineData("""{"IsEnable":true,"UseHitsChange":true,"UseAgglomerationChange":true,"AgglomerationIndexToRemoveHand":2}""",
        "HHHHH")]
    [InlineData("""{"IsEnable":true,"UseHitsChange":true,"HitsToRemoveHand":-1,"AgglomerationIndexToRemoveHand":-1}""", "HHHHH")]
    [InlineData("""{"IsEnable":true,"UseAgglomerationChange":true,"AgglomerationIndexToRemoveHand":1}""", "FHFFF")]
    public void The_hand_retires_by_its_rules_and_the_game_loads_with_or_without_it(string json, string expected)
    {
        using var game = WithHandRules(json);
        var controller = new ReplacementHandController();
        controller.GetConfig();
        // The sequence is lazy and the controller keeps state between calls, so it must be run
        // through just once, as Concat does. With city 1 as the limit the expected FHFFF shows
        // that forcing holds for a single tower.
        var towers = Enumerable.Range(0, 5).Select(index =>
        {
            if (index == 1)
                controller.SetForcedPogTowerPlaceType(PogTowerPlaceType.WithHand);
            return controller.GetReplacementType() == PogTowerPlaceType.WithHand ? 'H' : 'F';
        });
        Assert.Equal(expected, string.Concat(towers));
    }

    [Theory]
    [InlineData(100, 180, 190)]
    [InlineData(80, 0, -10)]
    public void The_sign_swings_once_past_its_nearer_face_and_rests(float stopsAt, float face, float furthest)
    {
        var spin = new SignSpin { MaxRotationSpeed = stopsAt, TapBoost = 1 };
        spin.Start();
        spin.Advance(1);
        var angles = new List<float>();
        // The cap of 1000 steps, nearly 17 seconds, ends the loop for a sign that never rests; the
        // check of IsResting then fails.
        while (!spin.IsResting && angles.Count < 1000)
        {
            spin.Advance(1f / 60);
            angles.Add(Maths.DeltaAngle(face, spin.Angle));
        }
        Assert.Equal((true, face), (spin.IsResting, spin.Angle));
        // The angles are offsets from the face: for 180 and 190 the largest must be near 10, for 0
        // and -10 the smallest near -10.
        Assert.Equal(furthest - face, furthest > face ? angles.Max() : angles.Min(), 3f);
        // Pairs each angle with the next and finds the one change of side; offsets up to 0.2 are
        // ignored, so tiny movements close to the face don't count.
        Assert.Single(angles.Zip(angles.Skip(1)),
            pair => pair.First != 0 && Math.Sign(pair.First) != Math.Sign(pair.Second) && Math.Abs(pair.First) > 0.2f);
    }

    [Fact]
    public void Every_bet_step_has_a_default_smasher_and_every_smasher_its_own_id()
    {
        var library = AuthoredSmashers.Library;
        foreach (var steps in new[] { library.PogsMultiplierModels, library.PogsArenaMultiplierModels })
        {
            Assert.Equal(new PogsMultiplierModel(0, 1), steps[0]);
            // Several steps may share a model, but a multiplier without one fails here.
            Assert.All(steps, step => Assert.Contains(library.DefaultPogsSmasherModels,
                model => model.Multiplier == step.Multiplier));
        }
        Assert.Distinct(library.DefaultPogsSmasherModels.Concat(library.PogsSmasherModels).Select(model => model.ID));
    }
}
