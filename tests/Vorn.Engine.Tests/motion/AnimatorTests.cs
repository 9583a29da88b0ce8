/*
 * Checks the players of Clip: Animator with its states, triggers and flags, ClipPlayer, and the
 * skeleton figure. The tests share one node, and most read its local x after a number of frames,
 * 60 to the second. Slide gives a clip whose x grows evenly for one second, so the expected value
 * follows from the frame count. A change of state shows in Current at once, without a step.
 */
namespace Vorn.Engine.Tests;

public sealed class AnimatorTests : EngineTest
{
    private readonly Node _node;

    public AnimatorTests() => _node = new Node("Thing");

    private float X => _node.LocalPosition.X;

    [Fact]
    public void A_trigger_plays_its_state_with_its_calls_and_switches_and_then_moves_on()
    {
        var calls = new List<string>();
        var badge = _node.Child("Badge");
        var animator = _node.Add(new Animator(
            Slide("Show", 10).Show("Badge", from: 0.5f).Call(0, () => calls.Add("start")).Call(1, () => calls.Add("end"))
                .Then("Idle"),
            new Clip("Idle").Call(0.25f, () => calls.Add("tick")).Lasting(0.5f).Looping()));
        Assert.Equal("Idle", animator.Current.Name);

        animator.SetTrigger("Show");
        Step(15);
        // 15 frames are 0.25 s, a quarter of the way to 10, and still before the badge's 0.5 s.
        Assert.Equal(2.5f, X, 0.01f);
        Assert.False(badge.Active);

        Step(107);
        Assert.Equal((10, true, "Idle"), (X, badge.Active, animator.Current.Name));
        // After 122 frames Show has ended at 1 s and Idle has run for about 1.03 s. Its loop of
        // 0.5 s ticks at 0.25 and 0.75, hence twice. Idle does not touch x or the badge, so both
        // stay as Show left them.
        Assert.Equal(["start", "end", "tick", "tick"], calls);
    }

    [Fact]
    public void Flags_choose_among_states_and_enter_only_when_they_change()
    {
        var animator = _node.Add(new Animator(
            new Clip("Idle"), Slide("Win", 1), Slide("Finale", 2).On("Win").When("last"),
                Slide("Open", 3).When("open").Then("Idle")));
        animator.SetTrigger("Win");
        Assert.Equal("Win", animator.Current.Name);

        animator.SetTrigger("Win");
        animator.SetBool("last", true);
        // The flag is set after the trigger but within the same frame, and must still lead to
        // Finale.
        Assert.Equal("Finale", animator.Current.Name);

        animator.SetBool("open", true);
        Assert.Equal("Open", animator.Current.Name);
        StepSeconds(1.2);
        // Open ends after 1 s and goes on to Idle. The flag is still true, yet must not enter Open
        // again, as it has not changed since.
        Assert.Equal("Idle", animator.Current.Name);
    }

    [Fact]
    public void A_character_blends_back_to_rest_and_rebinds_at_once()
    {
        _node.At(4, 0, 0);
        var animator = _node.Add(
            new Animator(new AnimatorController(new Clip("Idle"), Slide("Lean", 10)) { Blend = 0.5f, ResetsPose = true }));
        animator.Play("Lean", normalizedTime: 1);
        animator.SetTrigger("Idle");
        Step(15);
        Assert.True(animator.IsInTransition);
        // Halfway through the blend of 0.5 s, x lies midway between the pose left behind and the
        // rest pose: (10 + 4) / 2 = 7.
        Assert.Equal(7, X, 0.01f);
        Step(16);
        Assert.Equal((4, false), (X, animator.IsInTransition));

        animator.Play("Lean", normalizedTime: 1);
        animator.Rebind();
        // No step comes between, so Rebind itself has to put the rest pose back.
        Assert.Equal(4, X);
    }

    [Fact]
    public void A_trigger_set_after_the_animation_step_still_shows_in_that_frame()
    {
        var animator = _node.Add(new Animator(new Clip("Show").Scale("", (0, 0), (1, 1))));
        Tween.Value(0, 1, 0, _ => { }).OnComplete(() => animator.SetTrigger("Show"));
        Step();
        // The tween completes after the animators have run. Without applying the first key in the
        // same frame, the node would be seen at full size for one frame.
        Assert.Equal(Vector3.Zero, _node.LocalScale);
    }

    [Fact]
    public void An_offset_follows_a_node_that_something_else_has_moved()
    {
        _node.Add(new ClipPlayer(new Clip().Offset("", (0, 5, 0), (1, 0, 0)))).Play();
        Step(10);
        _node.At(100, 0, 0);
        StepSeconds(1);
        // The offset starts at 5 and fades to 0. It has to be added to where the node now is;
        // added to the starting position, it would pull the node back from 100.
        Assert.Equal(100, X);
    }

    [Fact]
    public void A_skin_changes_pictures_and_a_clip_loops_only_when_asked()
    {
        var data = new SkeletonData(new SkeletonPart("Body"), new SkeletonPart("Body/Hat", X: 3))
        {
            Skins = [new("Party", ("Body/Hat", Sprite.White))],
            Clips = [new Clip("Tip").MoveX("Body/Hat", (0, 0), (1, 10, Ease.Linear))],
        };
        var figure = _node.Add(new SkeletonGraphic(data));
        var hat = _node.Find("Bones/Body/Hat")!;
        figure.SetSkin("Party");
        Assert.Same(Sprite.White, hat.GetInChildren<Image>()!.Sprite);

        // 90 frames are 1.5 s of a clip of 1 s: played once it holds its end at 10, looped it is
        // halfway through the second pass at 5.
        foreach (var (loop, expected) in new[] { (false, 10f), (true, 5f) })
        {
            figure.SetAnimation("Tip", loop);
            Step(90);
            Assert.Equal(expected, hat.LocalPosition.X, 0.01f);
        }
        figure.SetEmptyAnimation();
        // The empty animation puts the hat back at its own X of 3, without waiting for a step.
        Assert.Equal(3, hat.LocalPosition.X);
    }

    [Fact]
    public void Idle_motion_allocates_nothing()
    {
        _node.Add(new Animator(Slide("Idle", 1).Scale("", (0, 1), (1, 2)).Call(0.5f, () => { }).Looping()));
        _node.Child("Sparks", new ParticleImage { Loop = true, PlayOnEnable = true, Rate = 30 }).With(new Trail());
        var other = new Node("Other");
        Tween.Sequence().Append(other.ScaleTo(2, 0.3f)).Append(other.ScaleTo(1, 0.3f)).Looped();
        // The first 200 frames let buffers grow and run through several loops, so that the
        // measured ones show only the steady state.
        Step(200);

        Assert.Equal(0, Allocations.Of(() => Step(200)));
    }

    private static Clip Slide(string name, float to) => new Clip(name).MoveX("", (0, 0), (1, to, Ease.Linear));
}
