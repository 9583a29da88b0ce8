/*
 * Tests a row of dots that fill up to a count, with one strategy that colours images and one that
 * plays character clips. The widget takes a count and a total through Setup and leaves creating
 * and changing the dots to its strategy. The strategy's Dots list keeps creation order, whereas
 * the node's children give the visible order, and the tests compare the two.
 */
namespace Vorn.Game.Tests;

public sealed class FillDotsTests : UiTest
{
    private static readonly Color Lit = Color.White;

    [Fact]
    public void The_row_only_grows_and_a_dot_gained_later_comes_first()
    {
        var (widget, strategy) = Dots(viceVersa: false);
        widget.Setup(new FillDotsWidgetModel(0, 5));
        var firstFive = strategy.Dots.ToList();
        Assert.Equal((5, 0), (firstFive.Count(dot => dot.Color == Color.Black), widget.CurrentCount));

        widget.Setup(new FillDotsWidgetModel(0, 3));
        // A smaller total removes nothing: the row keeps its five dots.
        Assert.Equal(5, strategy.Dots.Count);

        widget.Setup(new FillDotsWidgetModel(9, 7));
        // Going from 5 to 7 creates dots 5 and 6. Each new dot is put in front, so the children
        // begin with 6, then 5, which is the new pair reversed.
        Assert.Equal(strategy.Dots.Skip(5).Reverse(), widget.Node.Children.Take(2).Select(child => child.Require<Graphic>()));
        // A count of 9 exceeds the 7 dots and simply lights them all.
        Assert.All(strategy.Dots, dot => Assert.Equal(Lit, dot.Color));
    }

    [Fact]
    public void Backwards_the_dots_that_fill_first_are_the_last_children()
    {
        var (widget, _) = Dots(viceVersa: true);
        widget.Setup(new FillDotsWidgetModel(2, 5));

        Assert.Equal([false, false, false, true, true], widget.Node.Children.Select(child => child.Require<Image>().Color == Lit));
    }

    [Fact]
    public void The_first_dot_is_never_highlighted_and_a_return_to_idle_ends_the_highlight()
    {
        var (widget, strategy) = Dots(viceVersa: false);
        widget.Setup(new FillDotsWidgetModel(3, 5));

        widget.AnimateDot(0);
        widget.AnimateDot(2);
        Step(3);
        // Dot 0 ignores its request, so only dot 2 reaches the highlight scale of 2.
        Assert.Equal([1, 1, 2, 1, 1], strategy.Dots.Select(dot => dot.Node.LocalScale.X));

        widget.AnimateDotToIdle(2);
        Step(3);
        Assert.Equal(1, strategy.Dots[2].Node.LocalScale.X);
    }

    [Fact]
    public void A_character_dot_plays_its_hit_only_when_it_was_not_filled_already()
    {
        var data = new SkeletonData(new SkeletonPart("Body"))
        {
            Clips = [new Clip("Hit").Lasting(0.2f), new Clip("Filled").Lasting(0.2f), new Clip("Default").Lasting(0.2f)],
        };
        var strategy = new SkeletalStrategy
        {
            DotTemplate = new Template<SkeletonGraphic>("Dot", dot => dot.Size(20).Add(new SkeletonGraphic(data))),
            FilledAnimationName = "Filled",
            DefaultAnimationName = "Default",
            HitAnimationName = "Hit",
        };
        var widget = Root.Child("Dots", new FillDotsWidget { Strategy = strategy });
        widget.Setup(new FillDotsWidgetModel(0, 2));

        widget.FillDots(1);
        // Only the newly filled dot plays Hit; the second stays on Default.
        Assert.Equal(["Hit", "Default"], strategy.Dots.Select(dot => dot.Animation?.Name));
        StepSeconds(0.5);
        Assert.Equal("Filled", strategy.Dots[0].Animation?.Name);

        widget.FillDots(1);
        // Filling to the same count again must not restart Hit on a dot that is already filled.
        Assert.Equal("Filled", strategy.Dots[0].Animation?.Name);
    }

    private (FillDotsWidget Widget, ColorStrategy Strategy) Dots(bool viceVersa)
    {
        var strategy = new ColorStrategy
        {
            DotTemplate = new Template<Image>("Dot", dot => dot.Size(20).Add(new Image())),
            FilledColor = Lit,
            ViceVersa = viceVersa,
            DotAnimation = new ScaleAnimation { ForwardScale = new Vector3(2), BackwardScale = Vector3.One, Duration = 0.01f },
            DotIdleAnimation = new ScaleAnimation { ForwardScale = Vector3.One, BackwardScale = Vector3.One, Duration = 0.01f },
        };
        return (Root.Child("Dots", new FillDotsWidget { Strategy = strategy }), strategy);
    }
}
