/*
 * Checks the arithmetic of column, row and grid layouts and their work with size fitters. Each
 * test builds a small tree under Root, lets Step or Layout.Flush arrange it, and compares
 * positions and sizes worked out by hand. Positions are those of a child's centre, measured from
 * the centre of its parent with Y upwards.
 */
namespace Vorn.Engine.Tests;

public sealed class LayoutTests : UiTest
{
    [Fact]
    public void A_column_stacks_its_active_children_from_the_top_and_shares_out_the_rest()
    {
        var column = Root.Child("Column", new VerticalLayout { Spacing = 10, Padding = new Insets(20), StretchAcross = true })
            .Size(400, 600);
        var first = column.Child("First").Size(50, 100);
        column.Child("Off").Size(50, 100).Hidden();
        var badge = column.Child("Badge", new LayoutElement { Ignore = true }).At(7, 7);
        var rest = column.Child("Rest", new LayoutElement { Flex = 1 }).Size(0);
        Step();

        // Padding leaves 360 by 560, with the top at 280. First is centred at 280 - 50 = 230. Rest
        // takes 560 - 100 - 10 = 450 and starts at 170, so its centre is 170 - 225 = -55. The
        // hidden child costs neither height nor spacing.
        Assert.Equal((new Vector2(0, 230), new Vector2(360, 100)), (first.Position.XY, first.Rect.Area.Size));
        Assert.Equal((new Vector2(0, -55), new Vector2(360, 450)), (rest.Node.Position.XY, rest.Rect.Area.Size));
        // Ignored by the column, the badge stays where it was put.
        Assert.Equal(new Vector2(7, 7), badge.Node.Position.XY);
    }

    [Fact]
    public void A_longer_text_widens_every_fitted_row_above_it()
    {
        var outer = Root.Child("Outer", new HorizontalLayout { Padding = new Insets(10) }).With(new SizeFitter { Width = true });
        var inner = outer.Child("Inner", new HorizontalLayout { Spacing = 5 }).With(new SizeFitter { Width = true });
        inner.Child("Icon").Size(60);
        var label = inner.Child("Amount", new Label(new TextStyle(40), "1")).With(new SizeFitter { Width = true });
        Step();

        label.Text = "1 000 000";
        // Flush arranges at once, without a frame. The change has to climb from the label through
        // both fitted rows.
        Layout.Flush();

        // The 85 is made of 20 for the outer padding, 60 for the icon and 5 for the spacing. The
        // label keeps its full size of 40 because the row grew to hold it.
        Assert.Equal(85 + label.PreferredWidth, outer.Rect.Area.Width, 0.05f);
        Assert.Equal(40, label.FittedSize, 0.05f);
    }

    [Fact]
    public void A_grid_wraps_at_its_width()
    {
        var grid = Root.Child("Grid", new GridLayout { Spacing = new Vector2(10) }).Size(320, 0);
        grid.With(new SizeFitter { Height = true });
        var cells = Enumerable.Range(0, 5).Select(_ => grid.Child("Cell").Size(1)).ToList();
        Step();

        // The results fit cells of 100: three of them and two gaps fill the 320, so five cells
        // make two rows, 100 + 10 + 100 high. The cells' own size of 1 is overruled, and the
        // unfilled second row starts at the left.
        Assert.Equal(210, grid.Rect.Area.Height);
        Assert.Equal(new Vector2(110, 55), cells[2].Position.XY);
        Assert.Equal(new Vector2(-110, -55), cells[3].Position.XY);
    }
}
