/*
 * Stacks the images of the slam button and attaches what moves them. Cap lies in Top and Top in
 * Body, so that motions can overlap without overwriting each other: a tap moves Top, a half tap
 * moves Cap, and a refusal shakes Body with everything in it. Sink makes the tweens for both taps,
 * and Refusal the clip.
 */
namespace Vorn.UI;

/// <summary>The big red button in its steel collar.</summary>
public static class SlamKit
{
    /// <summary>
    /// Both the place where Top is built and the height it springs back to; if the two differed,
    /// the button would shift after its first tap.
    /// </summary>
    private const float RaisedY = 40;
    private const float SunkY = 12;

    /// <summary>
    /// The slam button, 480 by 270, with its power ring and its reactions to a press, a refusal and an empty tank.
    /// </summary>
    public static SlamButton SlamButton(this SceneObject parent)
    {
        var node = parent.Child("SlamButton").Size(480, 270);
        var body = node.Layer("Body");
        body.Art("slam-base").At(0, -10);
        // Fully transparent at first, so the ring stays unseen until its colour is changed.
        var ring = body.Art("slam-ring").At(0, -5).Tinted(Color.White.WithAlpha(0));
        ring.FillMethod = FillMethod.Radial;
        body.Art("slam-side").At(0, -4);
        var top = body.Child("Top").At(0, RaisedY);
        // Its offsets count from Top, so a half tap to -10 lowers the cap from wherever Top is at
        // that moment.
        var cap = top.Layer("Cap");
        cap.Art("slam-top").At(0, -6).Shine = 0.35f;
        var word = cap.Art("slam-word").At(0, -4).With(new ClipPlayer(Motion.Breathe(1.04f)));

        var button = node.Add(new SlamButton
        {
            HoldImage = ring,
            SlamButtonTop = word,
            SlamTextSprite = Sprite.Load("toolkit/slam-word"),
            StopTextSprite = Sprite.Load("toolkit/stop-word"),
        });
        node.Add(new SlamButtonAnimator(button)
        {
            OnTapped = new Sink(top, RaisedY, SunkY),
            OnHalfTapped = new Sink(cap, 0, -10),
        });
        // The refusal clip bears the trigger's name and leads back to Idle, which is empty, so the
        // body comes to rest.
        node.Add(new NoEnergyAnimator { Animator = body.Add(new Animator(new Clip("Idle"), Refusal().Then("Idle"))) });
        return button;
    }

    /// <summary>
    /// The name is both the child's name and the picture's file name under toolkit, so the two
    /// change together.
    /// </summary>
    private static Image Art(this Node parent, string name) => parent.Child(name, new Image($"toolkit/{name}")).SetNativeSize();

    /// <summary>Shakes its head.</summary>
    private static Clip Refusal() => new Clip(NoEnergyAnimator.Trigger)
        .Offset("", (0, 0, 0), (0.07f, -26, 0), (0.17f, 22, 0), (0.27f, -15, 0), (0.37f, 9, 0), (0.5f, 0, 0))
        .Turn("", (0, 0), (0.07f, 3), (0.17f, -3), (0.27f, 1.5f), (0.5f, 0));

    /// <summary>Goes down at once and springs back up.</summary>
    private sealed class Sink(Node part, float upY, float downY) : TweenAnimation<Node>
    {
        /// <summary>
        /// Ignores the target it is given, which lets one animator move two different parts.
        /// </summary>
        protected override Node Find(Node target) => part;

        protected override Tween Build(AnimationState end) =>
            end == AnimationState.Forward ? part.AnchorYTo(downY, 0.06f) : part.AnchorYTo(upY, 0.25f).Eased(Ease.OutBack);
    }
}
