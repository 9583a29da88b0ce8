namespace Vorn.RewardSystem;

/// <summary>
/// Where the caps of an opened pack stand: in centred rows with the shorter ones on top, as large and as far apart as
/// their room allows, so that they fill a tall screen as well as a wide one. The fewer the caps, the larger they stand.
/// </summary>
public static class PackSlots
{
    /// <summary>How far a cap at scale 1 reaches from its centre with its badges, its stars and its name.</summary>
    private const float HalfWidth = 175, Above = 170, Below = 245;

    /// <summary>How much farther apart than their least distance the caps may stand, across and down.</summary>
    private const float MostSpreadAcross = 1.15f, MostSpreadDown = 1.45f;

    /// <summary>A different number of columns is taken only when it makes the caps this much larger.</summary>
    private const float WorthChanging = 1.05f;

    private const int MostColumns = 4;

    /// <summary>The least distance between neighbours' centres at scale 1.</summary>
    private static readonly Vector2 Pitch = new(350, 430);

    /// <summary>Keeps the layouts' slots arranged in <paramref name="room"/>, whatever size the screen gives it.</summary>
    /// <param name="layouts">Entry n - 1 holds the slots of a pack of n caps.</param>
    public static void Arrange(Node room, Node[] layouts) => room.Add(new Arrangement(layouts));

    /// <summary>An empty layout of <paramref name="count"/> slots; their places come with the room.</summary>
    public static Node Layout(Node parent, int count)
    {
        var layout = parent.Child($"Layout{count}");
        for (var slot = 0; slot < count; slot++)
            layout.Child("Slot");
        return layout;
    }

    /// <summary>The slots' centres, from the top row down and from left to right, and the caps' scale.</summary>
    internal static (Vector2[] Places, float Scale) Plan(int count, Vector2 room)
    {
        var columns = count <= 4 ? Math.Min(count, 2) : 3;
        var scale = Fit(count, columns, room);
        for (var other = 1; other <= Math.Min(count, MostColumns); other++)
        {
            if (Fit(count, other, room) is var larger && larger > scale * WorthChanging)
                (columns, scale) = (other, larger);
        }

        var rows = Rows(count, columns);
        var step = new Vector2(
            Spread(room.X - 2 * HalfWidth * scale, columns, Pitch.X * scale, MostSpreadAcross),
            Spread(room.Y - (Above + Below) * scale, rows.Length, Pitch.Y * scale, MostSpreadDown));

        // The rows are centred in the room as they are seen, names and badges included.
        var top = ((rows.Length - 1) * step.Y + (Above + Below) * scale) / 2 - Above * scale;
        Vector2[] places =
        [
            .. rows.SelectMany((length, row) => Enumerable.Range(0, length)
                .Select(place => new Vector2((place - (length - 1) / 2f) * step.X, top - row * step.Y))),
        ];
        return (places, scale);
    }

    private static float Largest(int count) => count switch { 1 => 1.6f, 2 => 1.45f, 3 or 4 => 1.35f, _ => 1.3f };

    private static float Fit(int count, int columns, Vector2 room) => Math.Min(Largest(count), Math.Min(
        room.X / ((columns - 1) * Pitch.X + 2 * HalfWidth),
        room.Y / ((Rows(count, columns).Length - 1) * Pitch.Y + Above + Below)));

    private static int[] Rows(int count, int columns) =>
        [.. Enumerable.Range(0, count).Chunk(columns).Select(row => row.Length).Reverse()];

    /// <summary>The distance between neighbours' centres when <paramref name="span"/> is there to share among them.</summary>
    private static float Spread(float span, int count, float least, float most) =>
        count < 2 ? 0 : Math.Clamp(span / (count - 1), least, least * most);

    private sealed class Arrangement(Node[] layouts) : Component
    {
        protected override void OnEnabled() => OnRectChanged();

        protected override void OnRectChanged()
        {
            foreach (var (index, layout) in layouts.Index())
            {
                var (places, scale) = Plan(index + 1, Rect.Area.Size);
                foreach (var (slot, place) in layout.Children.Zip(places))
                    slot.At(place.X, place.Y).Scaled(scale);
            }
        }
    }
}
