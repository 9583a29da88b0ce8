/*
 * Checks how SVG sprites are parsed, painted into textures and kept in the atlas. A sprite is
 * asked for a region at a size, and the atlas either packs it on a shared page or gives it a page
 * of its own. A page of its own may drop its pixels after the renderer has taken them, and paints
 * them again if the renderer's copy is released. Pixel checks go through AlphaAt, which turns a
 * share of a region into a byte of its texture.
 */
namespace Vorn.Engine.Tests;

public sealed class SpriteTests : EngineTest
{
    /// <summary>
    /// The red fills the upper half and the lower half stays transparent, so a picture painted
    /// upside down is easy to tell. The view box starts at negative coordinates, which shows that
    /// its origin is honoured.
    /// </summary>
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

        // The share is measured from the bottom: 0.75 falls in the red half and 0.25 in the empty
        // one.
        Assert.Equal((255, 0), (AlphaAt(small, new Vector2(0.9f, 0.75f)), AlphaAt(small, new Vector2(0.9f, 0.25f))));
        // A size this close reuses the painted region, while four times the size is painted anew.
        Assert.Equal(small, sprite.RegionFor(new Vector2(104, 41)));
        Assert.NotEqual(small, sprite.RegionFor(new Vector2(400, 160)));
    }

    [Fact]
    public void The_atlas_keeps_to_its_budget_but_never_drops_what_is_on_screen()
    {
        // At four bytes a pixel, a 1000 by 1000 page takes 4,000,000 bytes, so the budget holds
        // three of them.
        using var atlas = new Atlas(budgetBytes: 12_000_000);
        var shown = atlas.Reserve(1000, 1000);
        var stale = atlas.Reserve(1000, 1000);
        for (var i = 0; i < 5; i++)
        {
            Step(2);
            // Marking the page as used in this round protects it. The other first page is never
            // marked, so it is the one to go when room is needed.
            shown.Use();
            atlas.Reserve(1000, 1000);
        }

        Assert.Equal((true, false, 12_000_000), (shown.Page.IsAlive, stale.Page.IsAlive, atlas.Bytes));
    }

    [Fact]
    public void Pictures_up_to_a_small_size_share_a_page_and_larger_ones_get_one_each()
    {
        using var atlas = new Atlas();
        var (icon, sameSize, panel) = (atlas.Reserve(256, 200), atlas.Reserve(256, 200), atlas.Reserve(300, 120));

        // 256 still counts as small and shares a 2048 page. At 300 the picture gets a texture of
        // exactly its own size.
        Assert.Equal((false, 2048), (icon.Page.IsWhole, icon.Page.Texture.Width));
        Assert.Same(icon.Page, sameSize.Page);
        Assert.Equal((true, 300, 120), (panel.Page.IsWhole, panel.Page.Texture.Width, panel.Page.Texture.Height));
    }

    [Fact]
    public void A_page_with_no_room_for_another_shelf_fits_a_small_picture_beside_a_tall_one()
    {
        var page = new AtlasPage(new Texture(64, 64));
        // The tall block leaves at most 24 of the 64 rows, so the small one has to join its shelf.
        // A third block 50 wide cannot, as 20 + 20 + 50 exceeds 64.
        var tall = page.Reserve(20, 40)!;
        var small = page.Reserve(20, 20);
        var tooWide = page.Reserve(50, 20);

        Assert.NotNull(small);
        Assert.Equal(tall.Block.Y, small.Block.Y);
        Assert.True(small.Block.X >= tall.Block.X + tall.Block.Width, "the two lie side by side");
        Assert.Null(tooWide);
    }

    [Fact]
    public void A_picture_painted_ahead_gives_up_its_pixels_to_the_renderer_and_is_painted_the_same_once_that_copy_goes()
    {
        var (kept, painted) = (Standing("kept"), Standing("painted ahead"));
        PaintAhead(painted);
        // Copied before Taken, which lets the texture drop its own array.
        var pixels = painted.Region.Texture.Pixels.ToArray();
        // The sprite that was not painted ahead is on a shared page, which must keep its pixels
        // because other pictures are still to be painted there.
        kept.Region.Texture.Taken();
        painted.Region.Texture.Taken();
        // Asking again for a picture that is already painted must not bring its pixels back.
        painted.PaintAhead();

        Assert.Equal((true, false), (kept.Region.Texture.HasPixels, painted.Region.Texture.HasPixels));
        AssertPaintedAgainOnceReleased(painted.Region.Texture, pixels);
    }

    [Fact]
    public void A_large_picture_has_a_page_of_its_own_that_can_give_up_its_pixels_in_the_same_way()
    {
        var region = Sprite.FromSvg("banner", RedOnTop).RegionFor(new Vector2(1000, 400));
        var pixels = region.Texture.Pixels.ToArray();
        region.Texture.Taken();

        Assert.Equal((1000, 400, false), (region.Texture.Width, region.Texture.Height, region.Texture.HasPixels));
        AssertPaintedAgainOnceReleased(region.Texture, pixels);
    }

    [Fact]
    public void A_smooth_drawing_is_painted_no_larger_than_it_says_on_a_page_of_its_own_and_stretched_beyond()
    {
        var fade = Sprite.FromSvg("fade", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 128" data-largest="16 64">
              <rect width="8" height="128" fill="white"/>
            </svg>
            """);
        // Up to the stated 16 by 64 the drawing goes onto a shared page like any small picture.
        var small = fade.RegionFor(new Vector2(10, 30));
        var atItsLargest = fade.RegionFor(new Vector2(16, 64));
        var screen = fade.RegionFor(new Vector2(540, 960));

        Assert.Equal((2048, 2048), (small.Texture.Width, small.Texture.Height));
        Assert.Same(small.Texture, atItsLargest.Texture);
        // Beyond that it is painted once at 16 by 64 and stretched, so a different large size
        // returns the same region. The negative height in the coordinates makes the vertical axis
        // run the other way.
        Assert.Equal((16, 64, new Rect(0, 1, 1, -1)), (screen.Texture.Width, screen.Texture.Height, screen.Uv));
        Assert.Equal(screen, fade.RegionFor(new Vector2(300, 500)));
        Assert.Equal(255, AlphaAt(screen, new Vector2(0.5f, 0.5f)));
    }

    [Fact]
    public void A_picture_in_the_world_whose_middle_is_behind_the_camera_is_not_painted_at_the_largest_size()
    {
        new Node("Camera").With(new Camera());
        var sign = new Node("Sign").With(new Canvas { IsWorldSpace = true }).At(0, 0, 4).Scaled(0.01f);
        var image = sign.Child("Picture", new Image(Standing("banner"))).Size(1000, 400);
        var drawer = new SceneDrawer();

        // Shared pages count as 0, since their 2048 width says nothing about how large the picture
        // was painted.
        static int Largest(DrawList list)
        {
            var largest = 0;
            foreach (ref readonly var command in list.Commands)
            {
                foreach (var texture in command.Textures)
                    largest = Math.Max(largest, texture is StandaloneTexture ? texture.Width : 0);
            }
            return largest;
        }

        // Turned to stand along the way the camera looks, it reaches from behind the camera to far in front.
        sign.Node.At(0, 0, 0).Turned(0, 90, 0);
        // At a scale of 0.01 the 1000 wide picture is ten world units long, half of it on either
        // side of the camera. The distance to its middle is thus no guide to its size on screen.
        var list = drawer.Build();

        Assert.False(list.Commands.IsEmpty);
        Assert.InRange(Largest(list), 0, 1000);
    }

    /// <summary>
    /// Releasing the renderer's copy has to mark the page as unpainted, and Restore has to paint
    /// the same bytes again. The pixels passed in must therefore be a copy taken before they were
    /// given up.
    /// </summary>
    private static void AssertPaintedAgainOnceReleased(Texture texture, byte[] pixels)
    {
        var standalone = Assert.IsType<StandaloneTexture>(texture);
        Assert.True(standalone.IsPainted);
        texture.Release();
        Assert.False(standalone.IsPainted);
        texture.Restore();
        Assert.Equal(pixels, texture.Pixels);
    }

    private static Sprite Standing(string name) => Sprite.FromSvg(name, RedOnTop);

    private void PaintAhead(Sprite sprite)
    {
        // Asked for within a frame, as the game asks for it, so that the painting's end comes back to the frame loop and not
        // to the test's own context, which would wait for it after the last frame.
        Step();
        sprite.PaintAhead();
        // The painting goes on outside the frame loop, so the wait polls for it and fails after
        // ten seconds instead of hanging.
        Assert.True(SpinWait.SpinUntil(
            () => sprite.Region.Texture is StandaloneTexture { IsPainted: true, MayLetGo: true }, TimeSpan.FromSeconds(10)));
        Step();
    }

    private static int AlphaAt(TextureRegion region, Vector2 share)
    {
        // For a 16 by 64 texture with upside-down coordinates, the middle gives texel (8, 32) and
        // byte (32 * 16 + 8) * 4 + 3 = 2083, the alpha of that pixel.
        var texel = (region.Uv.Min + region.Uv.Size * share) * new Vector2(region.Texture.Width, region.Texture.Height);
        return region.Texture.Pixels[((int)texel.Y * region.Texture.Width + (int)texel.X) * 4 + 3];
    }
}
