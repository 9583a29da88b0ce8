using Vorn.Desktop;

namespace Vorn.Game.Tests;

public sealed class RendererTests : EngineTest
{
    private static readonly Mesh Chip = new(b => b.Box(1, 0.4f, 0.7f, Color.White));

    [Fact]
    public void SmallMeshesThatLookAlikeAreDrawnAsOneAndLookJustAsTheyDoApart()
    {
        Display.Resize(120, 160);
        new Node("Camera").Add(new Camera());
        var sheet = new Texture(4, 4, [.. Enumerable.Range(0, 64).Select(i => (byte)(i % 4 == 3 ? 255 : i * 37 % 256))]);
        var chips = Enumerable.Range(0, 4).Select(i =>
        {
            var chip = new Node("Chip").Add(new MeshRenderer(Chip) { CastsShadows = false })
                .At(i % 2 * 2.4f - 1.2f, i / 2 * 2.4f - 1.2f, 7).Turned(30 * i, 50 + 20 * i, 10 * i).Scaled(1 + 0.2f * i);
            var corner = new PixelRect(i % 2 * 2, i / 2 * 2, 2, 2);
            chip.Overrides().SetTexture(MaterialOverrides.MainTexture, new Sprite($"chip {i}", Vector2.One, () => sheet.Region(corner)));
            return chip;
        }).ToList();
        using var snapshots = new Snapshots();
        chips.ForEach(chip => chip.Node.Active = false);
        var sky = snapshots.Capture();
        var apart = chips.Select(shown =>
        {
            chips.ForEach(chip => chip.Node.Active = chip == shown);
            var (picture, draws) = (snapshots.Capture(), snapshots.DrawCalls);
            return (picture, draws);
        }).ToList();

        chips.ForEach(chip => chip.Node.Active = true);
        var together = snapshots.Capture();

        Assert.All(apart, one => Assert.Equal(snapshots.DrawCalls, one.draws));
        var mismatches = Enumerable.Range(0, together.Length / 4).Count(pixel =>
        {
            var expected = apart.Select(one => one.picture).FirstOrDefault(picture => !SamePixel(picture, sky, pixel, 0)) ?? sky;
            return !SamePixel(together, expected, pixel, 3);
        });
        Assert.Equal(0, mismatches);
    }

    private static bool SamePixel(byte[] one, byte[] other, int pixel, int tolerance) =>
        Enumerable.Range(pixel * 4, 4).All(at => Math.Abs(one[at] - other[at]) <= tolerance);
}
