namespace Vorn.Engine.Tests;

public sealed class SpriteTests : EngineTest
{
    private const string RedOnTop = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-50 -20 100 40" data-slice="1 2 3 4" data-pivot="0 .25">
          <rect x="-50" y="-20" width="100" height="20" fill="red"/>
        </svg>
        """;

    [Fact]
    public void The_root_gives_the_shape_and_a_missing_file_is_named()
    {
        var sprite = Sprite.FromSvg("flag", RedOnTop);

        Assert.Equal(
            (new Vector2(100, 40), new Insets(1, 2, 3, 4), new Vector2(0, 0.25f)), (sprite.Size, sprite.Border, sprite.Pivot));
        Assert.Contains("icons/typo", Assert.Throws<FileNotFoundException>(() => Sprite.Load("icons/typo")).Message);
    }

    [Fact]
    public void It_is_painted_upright_and_again_only_for_another_size()
    {
        var sprite = Sprite.FromSvg("flag", RedOnTop);
        var small = sprite.RegionFor(new Vector2(100, 40));

        Assert.Equal((255, 0), (AlphaAt(small, new Vector2(0.9f, 0.75f)), AlphaAt(small, new Vector2(0.9f, 0.25f))));
        Assert.Equal(small, sprite.RegionFor(new Vector2(104, 41)));
        Assert.NotEqual(small, sprite.RegionFor(new Vector2(400, 160)));
    }

    [Fact]
    public void The_atlas_keeps_to_its_budget_but_never_drops_what_is_on_screen()
    {
        using var atlas = new Atlas(budgetBytes: 12_000_000);
        var shown = atlas.Reserve(1000, 1000);
        var stale = atlas.Reserve(1000, 1000);
        for (var i = 0; i < 5; i++)
        {
            Step(2);
            shown.Use();
            atlas.Reserve(1000, 1000);
        }

        Assert.Equal((true, false, 12_000_000), (shown.Page.IsAlive, stale.Page.IsAlive, atlas.Bytes));
    }

    [Fact]
    public void A_picture_painted_ahead_goes_only_once_it_has_long_been_unseen_and_comes_back_the_same()
    {
        var (kept, seenAgain, unseen, later) = (Standing("kept"), Standing("seen again"), Standing("unseen"), Standing("later"));
        foreach (var sprite in (Sprite[])[seenAgain, unseen, later])
            PaintAhead(sprite);

        // The renderer lets go of its copies, and one of them is drawn again a little later.
        foreach (var sprite in (Sprite[])[kept, seenAgain, unseen])
            sprite.Region.Texture.Release();
        StepSeconds(10);
        seenAgain.Region.Texture.Restore();
        StepSeconds(300);
        later.Region.Texture.Release();

        Assert.Equal([false, false, true, false], Array.ConvertAll([kept, seenAgain, unseen, later], IsBlank));
        unseen.Region.Texture.Restore();
        Assert.Equal(kept.Region.Texture.Pixels, unseen.Region.Texture.Pixels);
    }

    private static Sprite Standing(string name) => Sprite.FromSvg(name, RedOnTop);

    private static void PaintAhead(Sprite sprite)
    {
        sprite.PaintAhead();
        Assert.True(SpinWait.SpinUntil(
            () => sprite.Region.Texture is StandaloneTexture { IsPainted: true, MayLetGo: true }, TimeSpan.FromSeconds(10)));
    }

    private static bool IsBlank(Sprite sprite) => sprite.Region.Texture.Writes.IsEmpty;

    private static int AlphaAt(TextureRegion region, Vector2 share)
    {
        var texel = (region.Uv.Min + region.Uv.Size * share) * new Vector2(region.Texture.Width, region.Texture.Height);
        return region.Texture.Pixels[((int)texel.Y * region.Texture.Width + (int)texel.X) * 4 + 3];
    }
}
