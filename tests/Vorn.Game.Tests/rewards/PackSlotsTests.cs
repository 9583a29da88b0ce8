/*
 * Checks how a pack's caps are laid out on screens of several shapes. Room gives the space that
 * the layout leaves on a screen, and PackSlots.Plan turns a number of caps and that room into one
 * place per cap and a common scale. The tests rebuild each cap's box from these and check edges,
 * overlaps, row order and size.
 */
namespace Vorn.Game.Tests;

public sealed class PackSlotsTests
{
    /// <summary>A cap at scale 1 with its badges and name, as the slots must keep them apart.</summary>
    private static readonly Rect Cap = new(new Vector2(-170, -240), new Vector2(340, 400));

    /// <summary>From the narrowest screen to the widest, in UI units.</summary>
    [Theory]
    [InlineData(1080, 2520)]
    [InlineData(1080, 2340)]
    [InlineData(1080, 1920)]
    [InlineData(1440, 1920)]
    public void Every_pack_stands_in_centred_rows_clear_of_one_another_and_of_the_edges(float width, float height)
    {
        var room = Room(width, height);
        for (var count = 1; count <= PackModel.MostCaps; count++)
        {
            var (places, scale) = PackSlots.Plan(count, room);
            // Places are relative to the room's middle, and a cap is not centred on its place. At
            // scale 0.5 a cap at (0, 0) covers (-85, -120) to (85, 80).
            var boxes = places.Select(place => new Rect(place + Cap.Min * scale, Cap.Size * scale)).ToList();
            Assert.Equal(count, places.Length);
            Assert.All(boxes, box => Assert.True(
                box.Min.X >= -room.X / 2 && box.Max.X <= room.X / 2 && box.Min.Y >= -room.Y / 2 && box.Max.Y <= room.Y / 2,
                $"{box} of {count} caps leaves the room of {room}"));
            // Each box is paired only with those after it, so four boxes give six pairs and none
            // meets itself.
            Assert.All(boxes.Index().SelectMany(one => boxes.Skip(one.Index + 1), (one, other) => (one.Item, other)),
                pair => Assert.True(pair.Item.Intersect(pair.other).IsEmpty, $"{pair.Item} overlaps {pair.other}"));

            // From the top down, and the shorter rows on top.
            var rows = places.GroupBy(place => place.Y).ToList();
            // GroupBy keeps the order in which the plan lists the rows, and Y grows upwards, so
            // descending keys mean the top row first.
            Assert.Equal(rows.Select(row => row.Key).OrderDescending(), rows.Select(row => row.Key));
            Assert.Equal(rows.Select(row => row.Count()).Order(), rows.Select(row => row.Count()));
            Assert.All(rows, row => Assert.Equal(0, row.Average(place => place.X), 2));
        }
    }

    [Fact]
    public void The_fewer_the_caps_the_larger_they_stand_and_a_tall_screen_is_filled()
    {
        var (phone, tall) = (Room(1080, 1920), Room(1080, 2340));
        var scales = Enumerable.Range(1, PackModel.MostCaps).Select(count => PackSlots.Plan(count, phone).Scale).ToList();
        // Neighbouring counts may share a scale; it must only never grow with the count.
        Assert.Equal(scales.OrderDescending(), scales);

        for (var count = 3; count <= PackModel.MostCaps; count++)
        {
            Assert.True(Height(count, tall) > Height(count, phone), $"{count} caps do not spread on a taller screen");
            Assert.True(Height(count, tall) > tall.Y * 0.6f, $"{count} caps leave much of a tall screen empty");
        }

        // From the lowest edge to the highest: rows at 300 and -300 with a scale of 0.5 give 600 +
        // 200 = 800.
        static float Height(int count, Vector2 room)
        {
            var (places, scale) = PackSlots.Plan(count, room);
            return places.Max(place => place.Y) - places.Min(place => place.Y) + Cap.Size.Y * scale;
        }
    }

    private static Vector2 Room(float width, float height) =>
        PackLayouts.CapsRoom.Shrink(new Rect(Vector2.Zero, new Vector2(width, height))).Size;
}
