/*
 * Lays out the news popup and the row for one raid. Popup builds the window, the scrolling list,
 * the note for an empty inbox and the OK button, and wires them into a NewsPopupView. Row goes to
 * NewsMessageContentView, which creates its copies under the list's content node, where the
 * vertical layout stacks them. Texts and the result picture start empty and are filled by
 * PlayerAttackedMessageItem.Draw.
 */
namespace Vorn.Notices;

/// <summary>The news popup: the raids on the player's city while the player was away, newest first.</summary>
public static class NewsLayouts
{
    private const float RowWidth = 820;

    private static readonly Template<PlayerAttackedMessageItem> Row = new("AttackRow", node =>
    {
        node.Size(RowWidth, 190);
        node.Block(Palette.Cream.Dark, 0, 0, radius: 48).Named("Frame").Stretch();
        node.Child("Face", new Image(Surfaces.Inlay(Palette.Cream)) { SliceScale = 0.7f }).Stretch(5, 5, 5, 9);
        var portrait = node.Picture(Surfaces.Knob(Palette.Red), 150).At(Edge.Left, 100, 4);
        var face = portrait.Avatar(120, 5, 126);
        // Name, message and groove share a left edge at 200: 400 - 400 / 2 for the texts, 300 -
        // 200 / 2 for the groove. The texts end at 600, short of the result picture, which starts
        // at 820 - 100 - 70 = 650.
        var name = node.Caption("", TextStyles.Paper with { Size = 46 }, 400).Aligned(Edge.Left).At(Edge.Left, 400, 40);
        // A nickname is shown as typed, so markup characters in it are not read as tags.
        name.RichText = false;
        var message = node.Caption("", TextStyles.PaperSmall with { Size = 36 }, 400).Aligned(Edge.Left).At(Edge.Left, 400, -8);
        var groove = node.Groove(200, 64).At(Edge.Left, 300, -56);
        var reputation = groove.Caption("", TextStyles.Small, 180);
        // Entry 0 is what the sprite tag in PlayerAttackedMessageItem's reputation text refers to;
        // the order matters if more are added.
        reputation.Sprites = [Sprite.Load("icons/star")];
        var result = node.Picture((Sprite?)null, 140).Named("Result").At(Edge.Right, -100, 4);
        return new PlayerAttackedMessageItem { LeftSprite = face, RightSprite = result, Nickname = name, ReputationCounter = reputation, Message = message };
    });

    public static readonly Template<NewsPopup> Popup = new(node =>
    {
        var window = new Window(node, "News", 940, 1400, Palette.Red);
        // The 200 left at the bottom holds the OK button, whose top is at 90 + 65 = 155.
        var list = window.Paper.Child("Reports").Stretch(20, 30, 20, 200)
            .ScrollList(new VerticalLayout { Spacing = 18, Padding = new Insets(0, 10, 0, 20), Alignment = Edge.Top });
        var empty = window.Paper.Child("NoNews").Size(760, 400).At(0, 120);
        empty.Icon("shield-check", 200).At(0, 90).With(new ClipPlayer(Motion.Bob()));
        empty.Caption("All quiet in your town.", TextStyles.Paper, 700).At(0, -60);
        var ok = window.Paper.Button("OkButton", Palette.Green, "OK", 380, 130).At(Edge.Bottom, 0, 90).Breathing();
        return new()
        {
            View = node.Add(new NewsPopupView
            {
                AnimationShowHide = window.Animation,
                CloseButton = window.CloseButton,
                OkButton = ok,
                EmptyNote = empty,
                NewsMessageContentView = list.Node.Add(new NewsMessageContentView { RowTemplate = Row, Root = list.Content.Node }),
            }),
        };
    });
}
