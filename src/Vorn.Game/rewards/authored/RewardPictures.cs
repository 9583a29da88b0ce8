/*
 * Builds the preview templates of several reward classes from code. Picture wraps a drawing
 * function in a template: when a template is instantiated it stretches the node over its holder,
 * puts a stage of fixed size inside it, and lets the function draw there in stage units. A
 * component on the node then rescales the stage as the holder's rectangle changes, so the drawing
 * functions need not know the holder's size. Images start without a sprite and captions without
 * text, since nothing here reads a reward.
 */
namespace Vorn.RewardSystem;

/// <summary>The previews. Each is drawn 200 units square, and scales to whatever holder it is put in.</summary>
public static class RewardPictures
{
    private const float Side = 200;

    /// <summary>
    /// Builds a new array of templates at each read, so a caller that needs the same instances must
    /// keep the result.
    /// </summary>
    public static ITemplate<RewardPreview>[] All =>
    [
        Picture<CurrencyRewardPreview>(stage => new() { Icon = Coin(stage), Text = Amount(stage) }),
        Picture<NamedCurrencyRewardPreview>(stage => new() { Icon = Coin(stage), Text = Amount(stage) }),
        Picture<SeasonCurrencyRewardPreview>(stage => new() { Icon = Coin(stage), Text = Amount(stage) }),
        Picture<TextColoredCurrencyRewardPreview>(stage => new() { Icon = Coin(stage), Text = Amount(stage) }),
        Picture<FeatureRewardPreview>(stage => new(stage)),
        Picture<HammerRewardPreview>(stage => new() { ItemImage = Blank(stage), ItemParent = Turntable(stage) }),
        Picture<ShieldRewardPreview>(stage => new() { ItemImage = Blank(stage), ItemParent = Turntable(stage) }),
        Picture<PogsSmasherRewardPreview>(stage => new(Smasher(stage))),
        Picture<ShopPackRewardPreview>(stage => new(Blank(stage))),
    ];

    public static Template<T> Picture<T>(Func<Node, T> draw) where T : RewardPreview => new(node =>
    {
        var stage = node.Stretch().Child("Stage").Size(Side);
        node.Add(new ScaleToFit(stage));
        return draw(stage);
    });

    /// <summary>Holds a model of about one unit, and sways it so that it reads as solid.</summary>
    public static Node Turntable(Node stage) => stage.Child("Turntable").Scaled(135).With(new ClipPlayer(
        new Clip("Sway").Rotate("", (0, 0, -24, 0), (1.6f, 0, 24, 0), (3.2f, 0, -24, 0)).Looping()));

    public static SmasherFigure Smasher(Node stage) => new(
        Turntable(stage).Child("Smasher", new MeshRenderer(AuthoredSmashers.Library.DefaultBetMesh)),
        stage.Caption("", TextStyles.Body, 110).At(62, -72));

    private static Image Blank(Node stage) => stage.Picture(sprite: (Sprite?)null, Side);

    private static Image Coin(Node stage) => stage.Picture(sprite: (Sprite?)null, 160).At(0, 18);

    private static Label Amount(Node stage) => stage.Caption("", TextStyles.Outlined(54), 220).At(0, -68);

    private sealed class ScaleToFit(Node stage) : Component
    {
        protected override void OnCreated() => OnRectChanged();

        /// <summary>
        /// The shorter side decides, so the square stage fits whole: a holder of 300 by 100 gives
        /// 100 / 200, a scale of 0.5.
        /// </summary>
        protected override void OnRectChanged() => stage.Scaled(Math.Min(Rect.Area.Width, Rect.Area.Height) / Side);
    }
}
