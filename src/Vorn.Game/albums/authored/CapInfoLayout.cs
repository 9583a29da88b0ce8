/*
 * Lays out the card with one cap's details: the face and stars on top, a framed paper with names
 * and figures below, and a hint about packs for a locked cap. The view gets two frame heights, for
 * the locked and the unlocked state, together with the frame's rect. Texts and pictures start
 * empty, and Kind supplies the look of each classification.
 */
namespace Vorn.Albums;

/// <summary>The card of one cap's details.</summary>
public static class CapInfoLayout
{
    private const float Width = 860;

    public static readonly Template<CapInfoPopup> Popup = new(node =>
    {
        var outside = node.Stretch().Outside();
        var card = node.Child("Card").At(0, 230);
        card.Rays(Palette.Gold.Light.WithAlpha(0.7f), 900).At(0, 90);
        // Pivoted at its top, so a new height moves only the lower edge. The paper stretches
        // along, its contents hang from the top and stay put, and the shop button follows the
        // bottom.
        var frame = card.Panel(Palette.Grape, Width, 0).Pivoted(Edge.Top).At(0, 60);
        var paper = frame.Inlay(Palette.Cream).Stretch(28, 28, 28, 54);
        var figures = paper.Child("Figures", new HorizontalLayout { Spacing = 30 }).Size(Width, 150).At(Edge.Top, 0, -500);
        var coins = Figure(figures, "Pays when flipped");
        // Must stay the last figure in the row: ReputationBlock below is taken as the row's last
        // child.
        var reputation = Figure(figures, "Reputation");

        // Centred at -705 and 190 tall, it ends at -800. The paper is 838 tall at the locked
        // height of 920, but only 618 at the unlocked 700, so the hint fits just the locked card.
        var hint = paper.Block(Palette.Cream.Dark.WithAlpha(0.4f), 730, 190).Named("WhereToFind").At(Edge.Top, 0, -705);
        hint.Paragraph("Open packs to find this cap!", TextStyles.Paper, 460, 150).At(100, 0);
        return new()
        {
            View = node.Add(new CapInfoPopupView
            {
                AnimationShowHide = Motion.Together(Motion.Fade(outside), Motion.Pop(card)),
                CloseButton = frame.CloseButton().At(Edge.TopRight, -28, -16),
                BackgroundCloseButton = outside,
                ShopButton = frame.Button("ShopButton", Palette.Green, "SHOP", 400, 140).At(Edge.Bottom, 0, -24),
                Face = card.CapFace(460).At(0, 90),
                Stars = card.CapStars(116).At(0, 340),
                CapNameText = paper.Caption("", TextStyles.Outlined(84), 740).At(Edge.Top, 0, -262),
                CapTypeText = paper.Caption("", TextStyles.Outlined(48), 740).At(Edge.Top, 0, -356),
                CoinsText = coins,
                ReputationText = reputation,
                ReputationBlock = figures.Node.Children[^1],
                BackgroundRect = frame.Rect,
                LockHeight = 920,
                UnlockHeight = 700,
                LockStateParts = hint.Node,
                PackIcon = hint.Blank(220).At(-250, 6).Turned(8).With(new ClipPlayer(Motion.Bob(height: 8))),
                Classifications =
                [
                    Kind(ClassificationIds.Common, Palette.Sky, "common"),
                    Kind(ClassificationIds.Glitter, Palette.Pink, "glitter"),
                    Kind(ClassificationIds.Rare, Palette.Gold, "epic"),
                ],
            }),
        };
    });

    /// <summary>
    /// The id also forms the text key, while the pack's sprite is named separately: the rare kind
    /// uses packs/epic.
    /// </summary>
    private static CapInfoPopupView.ClassificationData Kind(string id, Tone tone, string pack) =>
        new(id, $"Classification_{id}", tone.Light, Sprite.Load($"packs/{pack}"));

    /// <summary>
    /// Returns the value's label and not its block, with the pay icons set so that its text can
    /// show them.
    /// </summary>
    private static Label Figure(SceneObject row, string title)
    {
        var block = row.Child(title).Size(350, 150);
        block.Caption(title, TextStyles.PaperSmall, 350).At(0, 52);
        block.Groove(350, 92).At(0, -24);
        return block.Caption("", TextStyles.Outlined(52), 300).At(0, -24).WithIcons(AlbumKit.PayIcons);
    }
}
