/*
 * Runs a pot's two pieces through bursting and reset, checking positions in mid-flight and after
 * the end.
 */
namespace Vorn.Game.Tests;

public sealed class PartsDestroyTests : EngineTest
{
    [Fact]
    public void Pieces_fly_outward_and_vanish_and_a_reset_waits_for_the_run()
    {
        var root = new Node("Pot");
        var (left, right) = (root.Child("Left", new PartDestroy()).At(-1, 0, 0), root.Child("Right", new PartDestroy()).At(1, 0, 0));
        var pot = root.Add(new SimplePartsDestroy { TimeDelay = new(0.3f, 0.3f) });
        pot.CollectParts();

        var run = pot.StartParts();
        // A start during a run is answered with a finished task.
        Assert.True(pot.StartParts().IsCompleted);
        // Asked for in mid-run, the reset must not stop the flight; the pieces are back only after
        // the run.
        pot.ResetParts();
        StepSeconds(0.25);
        Assert.True(left.Node.Position is { X: < -1.3f, Y: > 0 } && right.Node.Position.X > 1.3f);

        Finish(run, withinSeconds: 0.5);
        left.OffPhysics();
        Step(2);
        Assert.True(left.Node.Active);
        Assert.Equal((new Vector3(-1, 0, 0), Vector3.One), (left.Node.LocalPosition, left.Node.LocalScale));
    }
}
