/*
 * Checks how a label reads its markup, fits its text, finds links and is drawn. Labels come from
 * Add, which puts them under the shared Root at 900 by 200 in one outlined and shadowed style.
 * Measurements such as PreferredWidth and FittedSize follow a change of text, size or wrapping
 * without a Step. The drawing test does step frames, because it inspects the finished draw list.
 */
namespace Vorn.Engine.Tests;

public sealed class LabelTests : UiTest
{
    private static readonly TextStyle Style = new(40) { Outline = 0.1f, Shadow = 0.05f };

    /// <summary>
    /// Known tags vanish even when unclosed or unmatched, br becomes a line break, and a sprite
    /// adds no text. An unknown name, an empty value or a lone bracket stays as typed.
    /// </summary>
    [Theory]
    [InlineData("<b><cspace=-1>Oops", "Oops")]
    [InlineData("<color=#82E21A>a</color><br><size=50%>b</size><sprite index=3>", "a\nb")]
    [InlineData("<u><voffset=-5>a</u></b>", "a")]
    [InlineData("1 < 2 > <nonsense> <size=> <", "1 < 2 > <nonsense> <size=> <")]
    public void Tags_are_read_and_anything_else_is_text(string text, string plain) => Assert.Equal(plain, Add(text).PlainText);

    [Fact]
    public void Text_wraps_between_words_and_shrinks_rather_than_split_one()
    {
        var label = Add("Collect every cap").Size(200, 200);
        // On one line the text must shrink by the ratio of the room to its width at size 40.
        Assert.Equal(40 * 200 / label.PreferredWidth, label.FittedSize, 0.01f);

        label.Wrap = true;
        Assert.Equal((2, 40), (label.LineCount, label.FittedSize));

        // A single word offers no place to wrap, so it shrinks to fit although wrapping is on.
        label.Text = "Congratulations";
        Assert.Equal(1, label.LineCount);
        Assert.InRange(label.FittedSize, 20, 30);
    }

    [Fact]
    public void A_link_is_found_under_its_own_letters_only()
    {
        var label = Add("Read the <link=\"terms\">terms of use</link>");
        var half = label.PreferredWidth / 2;

        // The text is centred on the origin, so half - 30 lies 30 units inside its right end,
        // within the link. The mirrored point falls on "Read".
        Assert.Equal("terms", label.LinkAt(Canvas.UiToScreen(new Vector3(half - 30, 0, 0))));
        Assert.Null(label.LinkAt(Canvas.UiToScreen(new Vector3(30 - half, 0, 0))));
    }

    [Fact]
    public void Labels_and_images_share_one_batch_and_an_unchanged_frame_allocates_nothing()
    {
        Root.Child(
            "Plate", new Image(Sprite.FromSvg("plate", """<svg viewBox="0 0 8 8" data-slice="2"><path d="M0 0h8v8z"/></svg>""")));
        Add("Слем x3");
        var list = new DrawList();
        // Two frames go by unmeasured so that first-use work, such as painting glyphs, is not
        // counted.
        Frame();
        Frame();

        Assert.Equal(0, Allocations.Of(Frame));
        Assert.Equal(1, list.Commands.Length);
        // The sliced plate gives nine quads. The six visible characters are drawn three times
        // each, as shadow, outline and face, and the space adds nothing.
        Assert.Equal(9 + 6 * 3, list.Commands[0].Count);

        void Frame()
        {
            Step();
            list.Clear();
            Display.DrawOverlay(list);
        }
    }

    private Label Add(string text) => Root.Child("Label", new Label(Style, text)).Size(900, 200);
}
