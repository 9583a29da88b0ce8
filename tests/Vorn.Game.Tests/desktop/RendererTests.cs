using System.Globalization;
using Vorn.Desktop;

namespace Vorn.Game.Tests;

public sealed class RendererTests : EngineTest
{
    private static readonly Mesh Chip = new(b => b.Box(1, 0.4f, 0.7f, Color.White));

    /// <summary>Its lid is drawn with the second material, so that each chip is two draws, one after the other.</summary>
    private static readonly Mesh LiddedChip = new(b =>
    {
        b.Add(Chip);
        b.Box(0.8f, 0.2f, 0.5f, Color.White).At(0, 0.25f, 0).InSlot(1);
    });

    /// <summary>A level sheet, seen and casting a shadow from above only.</summary>
    private static readonly Mesh Canopy = new(b => b.Ground(1.6f, 1.2f, Color.White));

    private static readonly Mesh StuffedChip = Stuffed(Chip), StuffedLiddedChip = Stuffed(LiddedChip);
    private static readonly Mesh StuffedCanopy = Stuffed(Canopy);

    private static readonly Color Red = Color.Hex(0xE04050), Blue = Color.Hex(0x4060E0);

    [Fact]
    public void Small_meshes_that_look_alike_are_drawn_as_one_and_look_just_as_they_do_apart()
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

    // From near to far: red, blue, red, each hiding a corner of the next. The reds' sides are drawn together, first, and so are
    // their lids.
    [Fact]
    public void Solid_meshes_that_look_alike_are_drawn_as_one_though_others_come_between()
    {
        Display.Resize(120, 160);
        new Node("Camera").Add(new Camera());
        (Vector3 At, Color Color)[] chips = [(new(-0.3f, 0.2f, 5), Red), (new(0, 0, 6), Blue), (new(0.3f, -0.2f, 7), Red)];
        using var snapshots = new Snapshots();

        var (joined, joinedDraws) = Picture(snapshots, chips.Select(chip => ChipAt(chip.At, chip.Color, LiddedChip)));
        var (apart, apartDraws) = Picture(snapshots, chips.Select(chip => ChipAt(chip.At, chip.Color, StuffedLiddedChip)));

        Assert.Equal(apartDraws - 2, joinedDraws);
        Assert.Equal(0, Mismatches(joined, apart, tolerance: 3));
    }

    // Each chip overlaps the one before it, and the last must come out on top of the middle one. All are in a sorting layer,
    // so that the solid ones too are drawn by their order.
    public static TheoryData<string, float, int> OrderedChips => new()
    {
        { "see-through, from far to near", 0.5f, 0 },
        { "solid, put after a see-through one that is nearer", 1, 1 },
    };

    [Theory]
    [MemberData(nameof(OrderedChips))]
    public void Alike_meshes_keep_their_order_around_one_that_is_seen_through(string _, float outerAlpha, int lastOrder)
    {
        Display.Resize(120, 160);
        new Node("Camera").Add(new Camera());
        (Vector3 At, Color Color, int Order)[] chips =
        [
            (new(-0.3f, 0.2f, 8), Red.WithAlpha(outerAlpha), 0),
            (new(0, 0, 6), Blue.WithAlpha(0.5f), 0),
            (new(0.3f, -0.2f, lastOrder > 0 ? 9 : 5), Red.WithAlpha(outerAlpha), lastOrder),
        ];
        using var snapshots = new Snapshots();

        var (joined, joinedDraws) = Picture(snapshots, chips.Select(chip => ChipAt(chip.At, chip.Color, order: chip.Order)));
        var (apart, apartDraws) = Picture(snapshots, chips.Select(chip => ChipAt(chip.At, chip.Color, StuffedChip, chip.Order)));

        Assert.Equal(apartDraws, joinedDraws);
        Assert.Equal(0, Mismatches(joined, apart, tolerance: 3));
    }

    [Fact]
    public void The_shadows_of_small_meshes_are_drawn_together_and_fall_as_they_do_apart()
    {
        LookDownOnAGround();
        Vector3[] chips = [new(-2.5f, 0.6f, -1.5f), new(2.5f, 0.6f, -1.5f), new(-2, 1, 2)];
        var canopyAt = new Vector3(2, 1.5f, 2);
        using var snapshots = new Snapshots();

        // The canopy is mirrored, and so wound the other way round; it would cast no shadow if it were not wound back.
        var (joined, joinedDraws) = Picture(snapshots,
        [
            .. chips.Select(at => ChipAt(at, Red, castsShadows: true)),
            ChipAt(canopyAt, Blue, Canopy, isMirrored: true, castsShadows: true),
        ]);
        var (apart, apartDraws) = Picture(snapshots,
        [
            .. chips.Select(at => ChipAt(at, Red, StuffedChip, castsShadows: true)),
            ChipAt(canopyAt, Blue, StuffedCanopy, isMirrored: true, castsShadows: true),
        ]);

        // The shadows, the ground, the chips, the canopy and the sky.
        Assert.Equal(5, joinedDraws);
        Assert.Equal(4 + 1 + 3 + 1 + 1, apartDraws);
        Assert.Equal(0, Mismatches(joined, apart, tolerance: 3));
    }

    // A frame in play keeps a picture of the meshes that stood still, and draws over it only what moved and what a moving
    // shadow reaches. It must look just as a frame drawn afresh, as things start and stop moving.
    [Fact]
    public void Frames_in_play_draw_only_what_moved_over_what_stood_still_and_look_just_as_when_all_is_drawn_afresh()
    {
        var mover = ShelfAndChipsWithAMover();
        using var snapshots = new Snapshots();

        // It moves, rests until its shadow settles, then moves off again and passes over the shelf.
        var (keptDraws, freshDraws) = PlayKeptAndFresh(snapshots, 120, frame =>
        {
            if (frame is < 10 or >= 110)
                mover.Position = new Vector3(2 - 0.25f * frame % 5, 1 + 0.01f * frame, -2 + 0.04f * frame);
        });

        // Once all has settled, the sky is kept too, and only the smoothing of the world's edges is drawn over the copy. A
        // GPU merges samples instead, and draws all afresh.
        if (snapshots.IsSoftware)
            Assert.Equal((1, 6), (keptDraws[^12], freshDraws[^12]));
    }

    // Something that stops for a frame at each step, as a replay does between its samples, stays out of the kept picture
    // rather than going in and out of it; and a shadow that lies still, though it still counts as moving, is not drawn again.
    [Fact]
    public void A_mover_that_pauses_between_steps_and_a_shadow_that_has_just_come_to_rest_leave_the_kept_picture_as_it_is()
    {
        var mover = ShelfAndChipsWithAMover();
        using var snapshots = new Snapshots();

        var (keptDraws, freshDraws) = PlayKeptAndFresh(snapshots, 60, frame =>
        {
            if (frame < 40 && frame % 2 == 0)
                mover.Position = new Vector3(2 - 0.1f * frame, 1, -2 + 0.05f * frame);
        });

        // Drawing the kept picture again draws every mesh; over it, only the mover and the ground under its moving shadow. At
        // rest, but for the shadow's map and the smoothing.
        if (snapshots.IsSoftware)
        {
            Assert.All(Enumerable.Range(12, 28), frame => Assert.True(keptDraws[frame] < freshDraws[frame], $"frame {frame}"));
            Assert.All(keptDraws[52..], draws => Assert.Equal(2, draws));
        }
    }

    // A split screen's second half has a shadow map and a kept picture of its own, which its closing leaves unused. They go
    // two seconds after it closes, on the clock: however many frames are drawn in that time, and however few.
    [Fact]
    public void The_second_half_of_a_split_screen_lets_go_of_its_shadows_and_kept_picture_two_seconds_after_it_closes()
    {
        ShelfAndChipsWithAMover();
        var halves = new[] { 0f, 0.5f }.Select(left => new Node("Half")
            .Add(new Camera { Viewport = new Rect(left, 0, 0.5f, 1) }).At(left * 4 - 1, 7, -7).Turned(45, 0, 0)).ToList();
        using var snapshots = new Snapshots();
        PlayKeptAndFresh(snapshots, 20, _ => { });
        Assert.Equal(2, snapshots.WorldViewsHeld);

        // Each frame here is drawn twice, over the kept picture and afresh: 180 drawings in a second and a half.
        halves.ForEach(half => half.Node.Active = false);
        PlayKeptAndFresh(snapshots, 90, _ => { });
        Assert.Equal(2, snapshots.WorldViewsHeld);
        PlayKeptAndFresh(snapshots, 35, _ => { });
        Assert.Equal(1, snapshots.WorldViewsHeld);

        // Opened again, it draws just as before; closed again, with a frame drawn each second, it goes as soon.
        halves.ForEach(half => half.Node.Active = true);
        PlayKeptAndFresh(snapshots, 20, _ => { });
        Assert.Equal(2, snapshots.WorldViewsHeld);
        halves.ForEach(half => half.Node.Active = false);
        var held = Enumerable.Range(0, 3).Select(second =>
        {
            StepSeconds(1);
            KeptAndFreshDraws(snapshots, second);
            return snapshots.WorldViewsHeld;
        }).ToList();
        Assert.Equal([2, 2, 1], held);
    }

    /// <summary>A ground, a shelf and three chips that stay still, all under the sun, and a chip that casts its shadow on them.</summary>
    private static Node ShelfAndChipsWithAMover()
    {
        LookDownOnAGround();
        var shelf = new Mesh(b => b.Box(3, 0.3f, 2, Color.White, bevel: 0));
        new Node("Shelf").Add(new MeshRenderer(shelf) { Color = Blue }).At(-3, 0.15f, 3);
        Vector3[] still = [new(-2.5f, 0.6f, -1.5f), new(-3, 0.9f, 3), new(2.5f, 0.6f, 2.5f)];
        foreach (var at in still)
            ChipAt(at, Red, castsShadows: true);
        var mover = ChipAt(new Vector3(2, 1, -2), Blue, LiddedChip, castsShadows: true);
        Preloader.LoadCompleteTask.TrySetResult();
        return mover;
    }

    /// <summary>Plays the frames, moving the scene before each, and gives the draws each took over the kept picture and afresh.</summary>
    private (List<int> Kept, List<int> Fresh) PlayKeptAndFresh(Snapshots snapshots, int frames, Action<int> move)
    {
        var (kept, fresh) = (new List<int>(), new List<int>());
        for (var frame = 0; frame < frames; frame++)
        {
            move(frame);
            var (keptDraws, freshDraws) = KeptAndFreshDraws(snapshots, frame);
            kept.Add(keptDraws);
            fresh.Add(freshDraws);
        }
        return (kept, fresh);
    }

    /// <summary>Steps a frame, draws it over the kept picture and afresh, and checks that both look the same.</summary>
    /// <returns>The draws that each took.</returns>
    private (int Kept, int Fresh) KeptAndFreshDraws(Snapshots snapshots, int frame)
    {
        Step();
        snapshots.TimeFrame();
        var (kept, draws) = (snapshots.LastFrame(), snapshots.DrawCalls);
        snapshots.KeepsWorld = false;
        snapshots.TimeFrame();
        snapshots.KeepsWorld = true;
        Assert.True(Mismatches(kept, snapshots.LastFrame(), tolerance: 0) == 0, $"frame {frame} differs from its fresh drawing");
        return (draws, snapshots.DrawCalls);
    }

    /// <summary>A red band over its top half and a blue disc in its bottom half, so that a repaint gone wrong shows.</summary>
    private static Sprite RedOverBlue(string name, double width, double height, double radius) => Sprite.FromSvg(name,
        string.Create(CultureInfo.InvariantCulture, $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}">
              <rect width="{width}" height="{height / 2}" fill="#E04050"/><circle cx="{width / 2}" cy="{height * 0.75}" r="{radius}" fill="#4060E0"/>
            </svg>
            """));

    [Fact]
    public void A_picture_that_gave_up_its_pixels_stays_with_the_renderer_for_minutes_unseen_and_is_painted_the_same_after_that()
    {
        var (_, backdrop, texture) = FullScreenPicture("backdrop");
        using var snapshots = new Snapshots();
        var first = snapshots.Capture();
        var paintings = texture.Writes.Length;
        Assert.False(texture.HasPixels);

        var (soon, later) = (ShownAfterMinutesUnseen(4), ShownAfterMinutesUnseen(6));

        Assert.Equal((0, 0), (Mismatches(first, soon.Picture, 0), Mismatches(first, later.Picture, 0)));
        Assert.Equal((paintings, paintings + 1), (soon.Paintings, later.Paintings));

        (byte[] Picture, int Paintings) ShownAfterMinutesUnseen(int minutes)
        {
            backdrop.Active = false;
            // The renderer looks over its copies once each half minute.
            for (var sweep = 0; sweep < minutes * 2; sweep++)
            {
                StepSeconds(31);
                snapshots.Capture();
            }
            backdrop.Active = true;
            return (snapshots.Capture(), texture.Writes.Length);
        }
    }

    [Fact]
    public void A_large_picture_let_go_leaves_the_renderer_at_its_next_look_and_is_painted_the_same_if_shown_again()
    {
        var (sprite, title, texture) = FullScreenPicture("title");
        using var snapshots = new Snapshots();
        var first = snapshots.Capture();
        Assert.True(snapshots.Holds(texture));

        title.Active = false;
        sprite.LetGo();
        for (var sweep = 0; sweep < 2; sweep++)
        {
            StepSeconds(31);
            snapshots.Capture();
        }
        Assert.False(snapshots.Holds(texture), "the renderer keeps a picture that was let go");

        title.Active = true;
        snapshots.Capture();
        Assert.Equal(0, Mismatches(first, snapshots.Capture(), 0));
        Assert.NotSame(texture, sprite.RegionFor(new Vector2(450, 800)).Texture);
    }

    [Fact]
    public void A_shared_page_gives_up_its_pixels_to_the_renderer_and_what_it_shows_stays_the_same_while_pictures_are_added()
    {
        Display.Resize(450, 800);
        var badge = RedOverBlue("badge", width: 10, height: 10, radius: 2.5);
        var canvas = new Node("Canvas").With(new Canvas());
        var large = canvas.Child("Large", new Image(badge)).Size(120).At(0, 100);
        var small = canvas.Child("Small", new Image(badge)).Size(40).At(0, -100).Hidden();
        using var snapshots = new Snapshots();
        var first = snapshots.Capture();
        var page = badge.RegionFor(new Vector2(120 * Canvas.PixelsPerUnit)).Texture;
        Assert.False(page.HasPixels);

        // A later picture is painted on the same page, and only its block is sent.
        // The first frame of a picture that has just been shown draws it before it is laid out.
        small.Node.Active = true;
        snapshots.Capture();
        var both = snapshots.Capture();
        Assert.Same(page, badge.RegionFor(new Vector2(40 * Canvas.PixelsPerUnit)).Texture);
        small.Node.Active = false;
        Assert.Equal(0, Mismatches(first, snapshots.Capture(), 0));

        // Unseen for minutes, the page goes with the renderer's copy, and its pictures are painted again elsewhere.
        large.Node.Active = false;
        for (var sweep = 0; sweep < 12; sweep++)
        {
            StepSeconds(31);
            snapshots.Capture();
        }
        (large.Node.Active, small.Node.Active) = (true, true);
        snapshots.Capture();
        Assert.Equal(0, Mismatches(both, snapshots.Capture(), 0));
        Assert.NotSame(page, badge.RegionFor(new Vector2(120 * Canvas.PixelsPerUnit)).Texture);
    }

    [Fact]
    public void While_the_game_loads_the_title_is_drawn_a_few_times_a_second_and_once_loaded_every_frame_is()
    {
        Display.Resize(90, 160);
        new Node("Canvas").With(new Canvas()).Child("Title", new Image(RedOverBlue("title", width: 9, height: 16, radius: 3))).Stretch();
        using var snapshots = new Snapshots();

        var whileLoading = DrawnInASecond();
        Preloader.LoadCompleteTask.TrySetResult();
        var loaded = DrawnInASecond();

        Assert.InRange(whileLoading, 12, 20);
        Assert.Equal(60, loaded);

        int DrawnInASecond() => Enumerable.Range(0, 60).Count(_ =>
        {
            Step();
            return snapshots.TimeFrame().IsDrawn;
        });
    }

    // A frame in play never waits for a model to be built: its picture comes in a frame after the model is ready. A still
    // waits for it.
    [Fact]
    public void A_model_picture_is_built_elsewhere_in_play_and_taken_once_ready_while_a_still_takes_it_at_once()
    {
        Display.Resize(120, 160);
        new Node("Camera").Add(new Camera());
        using var gate = new ManualResetEventSlim();
        var slow = new Mesh(b =>
        {
            gate.Wait(TimeSpan.FromSeconds(10));
            b.Add(Chip);
        });
        var (inPlay, inStill) = (ModelTexture.Icon("slow", slow, side: 32), ModelTexture.Icon("quick", new Mesh(b => b.Add(Chip)), side: 32));
        ChipAt(new Vector3(-1, 0, 6), Color.White).Require<MeshRenderer>().Overrides().SetTexture(MaterialOverrides.MainTexture, inPlay);
        Preloader.LoadCompleteTask.TrySetResult();
        using var snapshots = new Snapshots();

        snapshots.TimeFrame();
        snapshots.TimeFrame();
        Assert.True(inPlay.Region.Texture.Writes.IsEmpty, "a frame in play waited for the model to be built");

        gate.Set();
        Assert.True(SpinWait.SpinUntil(() => slow.IsBuilt, TimeSpan.FromSeconds(10)));
        snapshots.TimeFrame();
        Assert.False(inPlay.Region.Texture.Writes.IsEmpty, "the picture was not taken once the model was built");

        ChipAt(new Vector3(1, 0, 6), Color.White).Require<MeshRenderer>().Overrides().SetTexture(MaterialOverrides.MainTexture, inStill);
        snapshots.Capture();
        Assert.False(inStill.Region.Texture.Writes.IsEmpty, "a still did not wait for its model");
    }

    // Pictures of models that come one after another share the renderer's targets for taking them.
    [Fact]
    public void A_model_picture_taken_after_another_of_its_size_is_just_as_when_it_is_taken_alone()
    {
        Display.Resize(120, 120);
        var (red, blue) = (new Mesh(b => b.Box(1, 1, 1, Red)), new Mesh(b => b.Cylinder(0.3f, 1.2f, Blue)));

        byte[] LastOf(params Mesh[] meshes)
        {
            using var snapshots = new Snapshots();
            var picture = Array.Empty<byte>();
            foreach (var mesh in meshes)
            {
                var icon = ModelTexture.Icon("model", mesh, side: 64);
                var shown = new Node("Canvas").With(new Canvas()).Child("Icon", new Image(icon)).Stretch().Node;
                picture = snapshots.Capture();
                shown.Active = false;
            }
            return picture;
        }

        Assert.Equal(0, Mismatches(LastOf(blue), LastOf(red, blue), 0));
    }

    // The targets that models' pictures are taken in are kept two seconds after the last picture, on the clock, so that a
    // game that draws seldom lets go of them as soon as one at the window's pace.
    [Fact]
    public void The_targets_for_models_pictures_go_two_seconds_after_the_last_picture_however_many_frames_are_drawn()
    {
        Display.Resize(120, 120);
        var canvas = new Node("Canvas").With(new Canvas());
        Preloader.LoadCompleteTask.TrySetResult();
        using var snapshots = new Snapshots();
        // The first frames in play take tiny pictures of their own, to warm the rasteriser up, and let go of their targets.
        for (var frame = 0; frame < 3; frame++)
            snapshots.TimeFrame();
        var held = new List<int>();
        // 180 frames in a second and a half, two to each step of the game; then three frames, a second apart.
        foreach (var (steps, framesEach, stepSeconds) in new[] { (90, 2, VirtualClock.FrameSeconds), (3, 1, 1.0) })
        {
            var icon = ModelTexture.Icon($"model {steps}", new Mesh(b => b.Box(1, 1, 1, Red)), side: 64);
            var shown = canvas.Child("Icon", new Image(icon)).Stretch().Node;
            snapshots.Capture();
            Assert.Equal(1, snapshots.ModelPictureTargetsHeld);
            for (var step = 0; step < steps; step++)
            {
                StepSeconds(stepSeconds);
                for (var frame = 0; frame < framesEach; frame++)
                    snapshots.TimeFrame();
            }
            held.Add(snapshots.ModelPictureTargetsHeld);
            shown.Active = false;
        }

        Assert.Equal([1, 0], held);
    }

    /// <summary>A 450x800 screen filled by one picture of that name, and the texture that it is painted on there.</summary>
    private static (Sprite Sprite, Node Node, Texture Texture) FullScreenPicture(string name)
    {
        Display.Resize(450, 800);
        var sprite = RedOverBlue(name, width: 9, height: 16, radius: 3);
        var node = new Node("Canvas").With(new Canvas()).Child(char.ToUpperInvariant(name[0]) + name[1..], new Image(sprite)).Stretch().Node;
        return (sprite, node, sprite.RegionFor(new Vector2(450, 800)).Texture);
    }

    /// <summary>Looks just like the mesh, but carries boxes of no size: too many vertices to share a draw with others.</summary>
    /// <summary>A small screen, and a camera that looks down at a white ground which casts no shadow of its own.</summary>
    private static void LookDownOnAGround()
    {
        Display.Resize(160, 160);
        new Node("Camera").Add(new Camera()).At(0, 7, -7).Turned(45, 0, 0);
        var ground = new Mesh(b => b.Box(12, 1, 12, Color.White, bevel: 0));
        new Node("Ground").Add(new MeshRenderer(ground) { CastsShadows = false }).At(0, -0.5f, 0);
    }

    private static Mesh Stuffed(Mesh mesh) => new(b =>
    {
        b.Add(mesh);
        for (var slot = 0; slot < mesh.Slots.Length; slot++)
            b.Box(0, 0, 0, Color.White, bevel: 0).Repeated(60, 0, 0, 0).InSlot(slot);
    });

    private static Node ChipAt(
        Vector3 at, Color color, Mesh? mesh = null, int? order = null, bool isMirrored = false, bool castsShadows = false) =>
        new Node("Chip").Add(new MeshRenderer(mesh ?? Chip)
        {
            Color = color,
            Materials = [Material.Plastic, Material.Plastic with { Smoothness = 0, Color = Color.Hex(0xF8D068) }],
            SortingLayer = order is null ? 0 : 1,
            SortingOrder = order ?? 0,
            CastsShadows = castsShadows,
        }).At(at).Turned(-30, 35, 10).Scaled(isMirrored ? -1 : 1, 1, 1).Node;

    /// <summary>Pictures these nodes alone, and then takes them away.</summary>
    private static (byte[] Picture, int Draws) Picture(Snapshots snapshots, IEnumerable<Node> shown)
    {
        var nodes = shown.ToList();
        var picture = (snapshots.Capture(), snapshots.DrawCalls);
        nodes.ForEach(node => node.Active = false);
        return picture;
    }

    private static int Mismatches(byte[] one, byte[] other, int tolerance) =>
        Enumerable.Range(0, one.Length / 4).Count(pixel => !SamePixel(one, other, pixel, tolerance));

    private static bool SamePixel(byte[] one, byte[] other, int pixel, int tolerance) =>
        Enumerable.Range(pixel * 4, 4).All(at => Math.Abs(one[at] - other[at]) <= tolerance);
}
