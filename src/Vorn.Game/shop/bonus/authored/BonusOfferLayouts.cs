/*
 * Builds the node trees of the bonus offer and hands the nodes that change to the views, which
 * fill them in from the service. The popup and the shop block share one reward template and one
 * table of skins and icons. Texts and sprites left empty here are set when a view starts, so a
 * change to them belongs in the view or the table.
 */
namespace Vorn.Shop;

/// <summary>The bonus offer's looks: its popup, its block in the shop, and the reward tile that both show.</summary>
public static class BonusOfferLayouts
{
    /// <summary>
    /// Ids are matched exactly against those in the remote document, so a new skin or reward id
    /// needs its entry here before the document uses it. The three colours of a skin are, in order,
    /// for the description, the reward text and the timer.
    /// </summary>
    public static readonly BonusOfferSkinsConfiguration Skins = new()
    {
        Skins =
        [
            new("gold", Surfaces.Slab(Palette.Gold), Palette.Ink, Palette.Cream.Light, Palette.Cream.Light),
            new("grape", Surfaces.Slab(Palette.Grape), Palette.Ink, Palette.Cream.Light, Palette.Cream.Light),
        ],
        Rewards =
        [
            new(BonusOfferConfiguration.Configuration.BonusOfferReward.COINS_ID, Sprite.Load("icons/coin")),
            new(BonusOfferConfiguration.Configuration.BonusOfferReward.ENERGY_ID, Sprite.Load("icons/energy")),
            new(PacksLibrary.CommonPackId, Sprite.Load("packs/common")),
            new(PacksLibrary.UniquePackId, Sprite.Load("packs/unique")),
            new(PacksLibrary.EpicPackId, Sprite.Load("packs/epic")),
            new(PacksLibrary.GlitterPackId, Sprite.Load("packs/glitter")),
        ],
    };

    /// <summary>
    /// Leaves UseRewardsText at true, so a tile shows the reward's own text around the amount.
    /// </summary>
    private static readonly Template<BonusOfferRewardView> Reward = new("BonusReward", node =>
    {
        node.Size(200, 220);
        node.Glow(Palette.Gold.Light.WithAlpha(0.8f), 220).At(0, 30);
        return new BonusOfferRewardView
        {
            Icon = node.Picture((Sprite?)null, 130).At(0, 30),
            Text = node.Caption("", TextStyles.Body, 200).At(Edge.Bottom, 0, 30),
            Skins = Skins,
        };
    });

    public static readonly Template<BonusOfferPopup> Popup = new(node =>
    {
        var window = new Window(node, "BONUS OFFER", 920, 1180, Palette.Gold);
        // The window's own frame image, whose sprite Initialize replaces with the skin's
        // background.
        var background = window.Frame.Require<Image>();
        var paper = window.Paper;
        paper.Rays(Palette.Gold.Light.WithAlpha(0.5f), 700).At(0, 120);
        var description = paper.Paragraph("Buy anything in the shop before the time runs out, and get all of this as well!",
            TextStyles.Paper, 760, 170).At(Edge.Top, 0, -120);
        // Three tiles of 200 with two gaps of 20 take 640 of the 760; a fourth would need 860.
        var rewards = paper.Child("Rewards", new HorizontalLayout { Spacing = 20 }).Size(760, 220).At(0, 60).Node;
        // The view hides the timer through its text's parent, so the caption has to stay directly
        // inside this pill.
        var timer = paper.Pill(Palette.Grape, 420, 84).Named("Timer").At(0, -150);
        timer.Icon("clock", 66).At(-170, 2);
        var timerText = timer.Caption("", TextStyles.Body, 300).At(28, 2);
        var button = paper.Button("BonusButton", Palette.Green, "", 440, 150).At(Edge.Bottom, 0, 112).Breathing();
        return new()
        {
            View = node.Add(new BonusOfferPopupView
            {
                AnimationShowHide = window.Animation,
                CloseButton = window.CloseButton,
                Description = description,
                TimerText = timerText,
                BackgroundImage = background,
                Skins = Skins,
                ButtonText = button.Label,
                Button = button,
                RewardsRoot = rewards,
                RewardTemplate = Reward,
            }),
        };
    });

    /// <summary>The block across the top of the shop, in a section of its own.</summary>
    public static BonusOfferPromo Promo(Node section)
    {
        // Hide switches off this block's parent, so the section passed in should hold nothing else
        // that must stay visible.
        var block = section.Child("BonusOfferPromo").Stretch();
        block.Panel(Palette.Gold, 996, 380);
        var paper = block.Child("Paper").Stretch(24, 24, 24, 24);
        paper.Inlay(Palette.Cream);
        paper.Caption("BONUS WITH ANY PURCHASE", TextStyles.Title with { Size = 48 }, 700).At(Edge.Top, -60, -50);
        // Narrower than the popup's row: three tiles with gaps of 12 take 624 of the 640.
        var rewards = paper.Child("Rewards", new HorizontalLayout { Spacing = 12 }).Size(640, 220).At(Edge.Left, 340, -30).Node;
        var timer = paper.Pill(Palette.Grape, 300, 76).Named("Timer").At(Edge.Right, -170, -30);
        var timerText = timer.Caption("", TextStyles.Small, 260);
        return block.Add(new BonusOfferPromo { TimerText = timerText, RewardsRoot = rewards, RewardTemplate = Reward });
    }
}
