/*
 * Follows the one mascot pedestrian of the built city through its spline walk, using the
 * follower's state to tell a stop from a walk. A tap on its projected screen position must halt it
 * for a cheer or a twirl, after which it walks on.
 */
namespace Vorn.Game.Tests;

public sealed class MascotWalkJourneys
{
    [Fact]
    public void The_mascot_stops_at_its_marks_answers_a_tap_and_changes_its_look()
    {
        using var game = new HeadlessGame().UntilLoaded();
        game.OpenBuild();
        var city = Service<AgglomerationService>().CurrentEnvironment!;
        var mascot = city.Node.GetAllInChildren<TrafficPedestrianMascot>().Single().Node;
        var follower = mascot.Require<SplineFollower>();
        game.Until(() => !follower.IsFollowing, "a stop", 60);
        game.Until(() => follower.IsFollowing, "the walk to go on");

        // Aims one unit above the mascot's origin, so the tap meets the body and not its foot.
        var spot = CameraUtility.Main.WorldToScreenPoint(mascot.Position + Vector3.UnitY);
        game.Tap(new Vector2(spot.X, spot.Y));
        game.Wait(0.3);
        Assert.False(follower.IsFollowing);
        Assert.Contains(mascot.GetInChildren<Animator>()!.Current.Name, (string[])["Cheer", "Twirl"]);
        game.Until(() => follower.IsFollowing, "the walk to go on", 3);

        city.SetSpecialPedestrianType(MascotAnimationVisualType.Detective);
        // The new look appears once the city is hidden and shown again; hiding must first remove
        // the old animator, or two would remain.
        game.Finish(city.TurnVisibleOff());
        Assert.Empty(mascot.GetAllInChildren<MascotAnimator>());
        game.Finish(city.TurnVisibleOn());
        game.Wait(1);
        Assert.Equal("DetectiveMascot", Assert.Single(mascot.GetAllInChildren<MascotAnimator>()).Node.Name);
    }
}
