/*
 * Steps engine time over visual components added to bare nodes, then reads what they did from
 * their index, their node's children or its scale.
 */
namespace Vorn.Game.Tests;

public sealed class VisualHelpersTests : EngineTest
{
    [Fact]
    public void A_showcase_puts_up_one_building_every_five_seconds_and_keeps_the_last()
    {
        var building = new Template<Node>("House", node => node);
        var showcase = new Node("Showcase").Add(new autoUpgrade { Buildings = [building, building, building] });
        Step(2);
        Assert.Equal(1, showcase.CurrentIndex);
        // The first building is up within two steps, so 5.1 seconds bring the second and five more
        // the third. The further 20 seconds show that the index stops at 3, with one child left.
        StepSeconds(5.1);
        Assert.Equal(2, showcase.CurrentIndex);
        StepSeconds(5);
        StepSeconds(20);
        Assert.Equal(3, showcase.CurrentIndex);
        Assert.Single(showcase.Node.Children);
    }

    [Fact]
    public void A_pulse_reaches_its_target_and_comes_back_and_a_squash_of_no_length_restores_at_once()
    {
        var pulse = new Node("Pulse").Add(new ScalePulse());
        Step();
        StepSeconds(2);
        // Stepped time needn't hit the peak exactly, hence the margin of 0.05 around 2 and 1.
        Assert.InRange(pulse.Node.LocalScale.X, 1.95f, 2.05f);
        StepSeconds(2);
        Assert.InRange(pulse.Node.LocalScale.X, 0.95f, 1.05f);

        var squashed = new Node("Squashed").Add(new ScaleAnim { AnimDuration = 0 });
        Step(3);
        Assert.Equal(Vector3.One, squashed.Node.LocalScale);
        Assert.Equal(0.5f, ScaleAnim.EaseInOutSine(0.5f), 3);
    }
}
