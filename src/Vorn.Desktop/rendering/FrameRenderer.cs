using System.Diagnostics;
using Vorn.Initialization;

namespace Vorn.Desktop;

/// <summary>Draws the running game with OpenGL: the shadows, the world, then the overlay.</summary>
internal sealed class FrameRenderer
{
    private const int Multisamples = 4;
    private const int DepthSlices = 128;

    /// <summary>
    /// A software rasteriser starts on the pixels only at a flush, and until then one thread alone turns the draws into
    /// triangles. Flushing after about this many vertices lets the pixels of the first draws be filled while the next are
    /// still being handed over.
    /// </summary>
    private const int VerticesPerFlush = 8192;

    /// <summary>
    /// The longest that the title goes undrawn while the game loads under it. A software rasteriser takes tens of
    /// milliseconds over each drawing of it, which the loading would wait for, and its slow motions read as well at this rate.
    /// </summary>
    private const double LoadingFrameSeconds = 1.0 / 20;

    private static readonly Color Bars = Color.Hex(0x1B1033);
    private static readonly TimeSpan ModelPictureBudget = TimeSpan.FromMilliseconds(8);

    /// <summary>
    /// A software rasteriser takes tens of milliseconds over its first merging of samples, once for sides that are powers of
    /// two and once for the others, and over its first drawing of a lit mesh into samples and reading it back. Tiny
    /// pictures of a model pay for that early, a frame apart, so that the first model does not.
    /// </summary>
    private static readonly int[] WarmUpSides = [64, 48];

    /// <summary>
    /// How long, on the game's clock, the targets for taking models' pictures are kept after the last picture. It goes by
    /// the clock, not by frames drawn, so that a run that draws seldom lets go as soon as the window does.
    /// </summary>
    private const double PictureTargetsKeptSeconds = 2;

    /// <summary>
    /// How long, on the game's clock, the views that frames no longer draw, as when a split screen has closed, keep their
    /// shadow maps and kept pictures.
    /// </summary>
    private const double UnusedViewsKeptSeconds = 2;

    private readonly GL _gl;
    private readonly SceneDrawer _scene = new();
    private readonly TextureCache _textures;
    private readonly MeshCache _meshCache;
    private readonly List<ShadowMap> _shadows = [];
    private readonly List<KeptWorld> _keptWorlds = [];
    private readonly List<Rect> _changedPatches = [];
    private readonly MeshPainter _meshes;
    private readonly QuadPainter _quads;
    private readonly ShaderProgram _sky;
    private readonly ShaderProgram _smooth;
    private readonly uint _noVertices;
    private readonly Dictionary<(int Width, int Height), (RenderTarget Sampled, RenderTarget Resolved)> _pictureTargets = [];
    private RenderTarget? _picture;
    private RenderTarget? _framebuffer;
    private RenderTarget? _roughWorld;
    private double _pictureTakenAt;
    /// <summary>Since when frames have drawn fewer views than are held; not a number while they draw them all.</summary>
    private double _fewerViewsSince = double.NaN;
    private int _warmedUp;
    private int _drawings;
    private Runtime? _rehearsed;
    /// <summary>In <see cref="Time.Real"/> of the run that was drawn, which a new run starts again from naught.</summary>
    private double _drawnAt = double.NegativeInfinity;

    public FrameRenderer(GL gl)
    {
        _gl = gl;
        _textures = new TextureCache(gl);
        _meshCache = new MeshCache(gl);
        _meshes = new MeshPainter(gl, _meshCache, _textures);
        _quads = new QuadPainter(gl, _textures);
        _sky = new ShaderProgram(gl, "screen.vert", "sky.frag");
        _smooth = new ShaderProgram(gl, "screen.vert", "smooth.frag");
        _noVertices = gl.GenVertexArray();
        gl.DepthFunc(DepthFunction.Lequal);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    /// <summary>Of the last picture, shadows included.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>How long the last picture's draw list took to make.</summary>
    public TimeSpan SceneTime { get; private set; }

    /// <summary>Times each stage of the frames that follow, while it is set.</summary>
    public FrameStages? Stages { get; set; }

    /// <summary>Whether frames in play draw the world's still meshes over a kept picture of them, rather than afresh.</summary>
    public bool KeepsWorld { get; set; } = true;

    /// <summary>Whether the coming frame is to be drawn: every one in play, and a few a second while the game loads.</summary>
    public bool IsFrameDue => !Preloader.IsLoading || Time.Real - _drawnAt is >= LoadingFrameSeconds or < 0;

    /// <summary>Whether the renderer still keeps its copy of a texture.</summary>
    public bool Holds(Texture texture) => _textures.Holds(texture);

    /// <summary>How many of the world's views the renderer keeps a shadow map for.</summary>
    public int WorldViewsHeld => _shadows.Count;

    /// <summary>How many sizes of models' pictures the renderer keeps targets for taking them in.</summary>
    public int ModelPictureTargetsHeld => _pictureTargets.Count;

    /// <summary>Makes the next picture independent of the earlier ones.</summary>
    public void ForgetShadows()
    {
        _shadows.ForEach(map => map.Forget());
        _keptWorlds.ForEach(kept => kept.Forget());
    }

    /// <summary>Draws the game area into a framebuffer of the window's size, with bars around it.</summary>
    /// <param name="isStill">A still waits for every model's picture; in play they come a few to a frame.</param>
    /// <param name="hasDepth">
    /// The framebuffer has depth and stencil of its own. Then, when the game fills it and no samples need merging, the
    /// frame is drawn straight into it, which spares copying every pixel of it once more.
    /// </param>
    public void Draw(uint framebuffer, bool multisampled, bool isStill = false, bool hasDepth = false)
    {
        _drawnAt = Time.Real;
        RehearseFirstSight();
        Stages?.BeginFrame();
        long start = Stopwatch.GetTimestamp();
        var list = _scene.Build();
        SceneTime = Stopwatch.GetElapsedTime(start);
        EndStage("scene");
        DrawCalls = 0;
        if (!isStill)
            WarmUp();
        TakeModelPictures(list, isStill);
        SendTexturesAhead(list);
        _quads.Load(list.Vertices);
        EndStage("upload");

        var isInPlace = hasDepth && !multisampled && Display.WindowSize == (Display.Width, Display.Height);
        var picture = isInPlace
            ? RenderTarget.Borrow(ref _framebuffer, _gl, framebuffer, Display.Width, Display.Height)
            : RenderTarget.Ensure(ref _picture, _gl, Display.Width, Display.Height, multisampled ? Multisamples : 0);
        var overlayStart = 0;
        while (overlayStart < list.Commands.Length && !list.Views[list.Commands[overlayStart].State.View].IsScreen)
            overlayStart++;
        if (overlayStart > 0)
            DrawWorld(list, list.Commands[..overlayStart], picture, isStill);
        else
            Begin(picture, Bars);
        Run(list, list.Commands[overlayStart..], picture, Lighting.Studio);
        EndStage("overlay");

        _gl.Unmask();
        if (Display.WindowSize != (Display.Width, Display.Height))
        {
            _gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
            _gl.ClearColor(Bars.R, Bars.G, Bars.B, 1);
            _gl.Clear(ClearBufferMask.ColorBufferBit);
        }
        if (!isInPlace)
            picture.CopyTo(framebuffer, Display.Area.X, Display.Area.Y);
        // The first view's stay whatever this frame drew: a screen over the whole world only hides it a while.
        LetGoOfUnusedViews(Math.Max(overlayStart > 0 ? list.Commands[overlayStart - 1].State.View + 1 : 0, 1));
        if (_textures.EndFrame() | _meshCache.EndFrame())
        {
            // What the driver, the drawing library and the game's own pixels freed since the last look, in whichever heap.
            ThreadPool.QueueUserWorkItem(static _ => NativeHeap.GiveBackFreePages());
        }
        EndStage("copy");
    }

    /// <param name="drawn">How many of the world's views this frame drew.</param>
    private void LetGoOfUnusedViews(int drawn)
    {
        if (_shadows.Count <= drawn && _keptWorlds.Count <= drawn)
        {
            _fewerViewsSince = double.NaN;
            return;
        }
        if (double.IsNaN(_fewerViewsSince))
            _fewerViewsSince = Time.Real;
        if (!HasPassed(_fewerViewsSince, UnusedViewsKeptSeconds))
            return;
        _fewerViewsSince = double.NaN;
        foreach (var unused in _shadows.Skip(drawn))
            unused.Dispose();
        foreach (var unused in _keptWorlds.Skip(drawn))
            unused.Dispose();
        _shadows.RemoveRange(Math.Min(drawn, _shadows.Count), Math.Max(_shadows.Count - drawn, 0));
        _keptWorlds.RemoveRange(Math.Min(drawn, _keptWorlds.Count), Math.Max(_keptWorlds.Count - drawn, 0));
    }

    /// <summary>Whether this long has passed on the clock since then; it has, too, when a new run has started it again.</summary>
    private static bool HasPassed(double since, double seconds)
    {
        var elapsed = Time.Real - since;
        return elapsed < 0 || elapsed >= seconds;
    }

    private void EndStage(string stage)
    {
        if (Stages is null)
            return;
        _gl.Finish();
        Stages.End(stage);
    }

    /// <summary>Each of the world's views, as the halves of a split screen, has a shadow map of its own.</summary>
    /// <param name="isStill">A still draws every mesh afresh, and makes the frame after it do the same.</param>
    private void DrawWorld(DrawList list, ReadOnlySpan<DrawCommand> commands, RenderTarget picture, bool isStill)
    {
        var lighting = Lighting.OfWorld();
        var size = Vector2.Max(Display.Size * RenderSettings.Current.RenderScale, Vector2.One);
        var isDirect = picture.Samples > 0 && size.X >= Display.Width;
        var target = isDirect ? picture : RenderTarget.Ensure(ref _roughWorld, _gl, (int)size.X, (int)size.Y);
        for (var start = 0; start < commands.Length;)
        {
            var view = commands[start].State.View;
            var end = start + 1;
            while (end < commands.Length && commands[end].State.View == view)
                end++;

            var shadows = ShadowsOf(view);
            DrawCalls += shadows.Update(list, view, lighting);
            EndStage("shadows");
            // The first view starts on a clear target, unless a copy of the kept picture covers all of it.
            var isCleared = start != 0;
            var drawn = start;
            if (!isDirect && !isStill && KeepsWorld)
            {
                var kept = KeptWorldOf(view);
                drawn += DrawOverKept(list, commands[start..end], target, lighting, shadows, kept, ref isCleared);
            }
            if (isCleared)
                target.Bind();
            else
                Begin(target, Bars);
            Run(list, commands[drawn..end], target, lighting, shadows);
            EndStage("world");
            start = end;
        }
        if (isDirect)
            return;

        Begin(picture, Bars);
        DrawCalls++;
        _smooth.Use();
        _smooth.Set("uTexel", new Vector4(1f / target.Width, 1f / target.Height, 0, 0));
        _gl.ActiveTexture(TextureUnit.Texture0);
        _gl.BindTexture(TextureTarget.Texture2D, target.Texture);
        CoverScreen();
        EndStage("smoothing");
    }

    /// <summary>
    /// Draws the run of solid meshes that a view's commands start with, and the sky after them: what did not move over a copy
    /// of the kept picture of it, which is drawn again when what it holds has changed. The sky is kept with the still meshes,
    /// for it fills only what is left at the far end of the depth, which all that moves lies in front of.
    /// </summary>
    /// <param name="isCleared">Whether the target has been cleared for the view; it is, once this draws into it.</param>
    /// <returns>How many commands it drew: none when the view starts with no run of several solid meshes.</returns>
    private int DrawOverKept(
        DrawList list, ReadOnlySpan<DrawCommand> commands, RenderTarget target, in Lighting lighting, ShadowMap shadows,
        KeptWorld kept, ref bool isCleared)
    {
        if (commands.IsEmpty || commands[0].Kind != DrawKind.Mesh)
            return 0;
        ref readonly var view = ref list.Views[commands[0].State.View];
        _meshes.BeginView(view, lighting, shadows);
        var taken = _meshes.PlanSolidRun(list, commands);
        if (taken < 2)
            return 0;

        var sky = taken < commands.Length && commands[taken] is { Kind: DrawKind.Sky } after && after.State == commands[0].State
            ? RenderSettings.Current.Sky
            : null;
        kept.BeginFrame();
        for (var batch = 0; batch < _meshes.BatchCount; batch++)
        {
            _meshes.DescribeBatch(list, commands, batch, kept.Members);
            kept.EndBatch();
        }
        var isDrawnAgain = kept.Plan(_gl, view, lighting, shadows.Version, shadows.MovingPatches, sky, target.Width, target.Height);
        if (isDrawnAgain)
        {
            Begin(kept.Picture, Bars);
            DrawBatches(list, commands, kept.Picture, lighting, shadows, kept, isKept: true);
            if (sky is not null)
            {
                DrawSky(sky, view.Greyscale);
                DrawCalls++;
            }
        }
        var (min, extent) = PixelsOf(view, target);
        var isCovered = kept.HoldsAny && min == Vector2.Zero && extent == new Vector2(target.Width, target.Height);
        if (!isCleared && !isCovered)
            Begin(target, Bars);
        isCleared = true;
        if (kept.HoldsAny)
        {
            var (left, bottom, right, top) = ((int)min.X, (int)min.Y, (int)(min.X + extent.X), (int)(min.Y + extent.Y));
            _gl.Unmask();
            _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, kept.Picture.Handle);
            _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target.Handle);
            _gl.BlitFramebuffer(left, bottom, right, top, left, bottom, right, top,
                ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit,
                BlitFramebufferFilter.Nearest);
        }
        target.Bind();
        DrawBatches(list, commands, target, lighting, shadows, kept, isKept: false);
        if (!isDrawnAgain)
            DrawWhereShadowsMoved(list, commands, target, shadows, kept);
        return sky is null ? taken : taken + 1;
    }

    /// <summary>Draws the batches of the planned run that the kept picture holds, or those that it does not.</summary>
    private void DrawBatches(
        DrawList list, ReadOnlySpan<DrawCommand> commands, RenderTarget target, in Lighting lighting, ShadowMap shadows,
        KeptWorld kept, bool isKept)
    {
        ref readonly var view = ref list.Views[commands[0].State.View];
        BeginView(view, target, lighting, shadows);
        Apply(commands[0].State, view, target);
        for (var batch = 0; batch < _meshes.BatchCount; batch++)
        {
            if (kept.IsKept(batch) != isKept)
                continue;
            _meshes.DrawBatch(list, commands, batch);
            DrawCalls++;
        }
    }

    /// <summary>
    /// Draws again each kept batch, within the part of the screen where a moving shadow may fall on it now or fell on it when
    /// the picture was drawn, of the casters that have moved since. It hides nothing that it did not hide there before, and
    /// shows the same but for the shadows.
    /// </summary>
    private void DrawWhereShadowsMoved(
        DrawList list, ReadOnlySpan<DrawCommand> commands, RenderTarget target, ShadowMap shadows, KeptWorld kept)
    {
        ShadowMap.Changed(kept.MovingPatches, shadows.MovingPatches, _changedPatches);
        if (_changedPatches.Count == 0)
            return;
        ref readonly var view = ref list.Views[commands[0].State.View];
        var scale = new Vector2(target.Width, target.Height) / Display.Size;
        for (var batch = 0; batch < _meshes.BatchCount; batch++)
        {
            if (!kept.IsKept(batch))
                continue;
            var stale = default(Rect);
            foreach (ref readonly var member in kept.MembersOf(batch))
            {
                if (!member.IsShadowed)
                    continue;
                var area = shadows.StaleOnScreen(member.Draw, view, _changedPatches);
                stale = stale.IsEmpty ? area
                    : area.IsEmpty ? stale
                    : Rect.Between(Vector2.Min(stale.Min, area.Min), Vector2.Max(stale.Max, area.Max));
            }
            stale = stale.Intersect(commands[0].State.Clip);
            if (stale.IsEmpty)
                continue;

            // Whole pixels around it, and one more on each side for the edges of the triangles.
            var (low, high) = (stale.Min * scale, stale.Max * scale);
            var min = Vector2.Max(new Vector2(MathF.Floor(low.X), MathF.Floor(low.Y)) - Vector2.One, Vector2.Zero);
            var max = Vector2.Min(new Vector2(MathF.Ceiling(high.X), MathF.Ceiling(high.Y)) + Vector2.One,
                new Vector2(target.Width, target.Height));
            _gl.Enable(EnableCap.ScissorTest);
            _gl.Scissor((int)min.X, (int)min.Y, (uint)(max.X - min.X), (uint)(max.Y - min.Y));
            _meshes.DrawBatch(list, commands, batch);
            DrawCalls++;
        }
    }

    private KeptWorld KeptWorldOf(int view)
    {
        while (_keptWorlds.Count <= view)
            _keptWorlds.Add(new KeptWorld());
        return _keptWorlds[view];
    }

    private void Begin(RenderTarget target, Color background)
    {
        target.Bind();
        _gl.Unmask();
        _gl.ClearColor(background.R, background.G, background.B, background.A);
        _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
    }

    private ShadowMap ShadowsOf(int view)
    {
        while (_shadows.Count <= view)
            _shadows.Add(new ShadowMap(_gl, _meshCache));
        return _shadows[view];
    }

    private void Run(
        DrawList list, ReadOnlySpan<DrawCommand> commands, RenderTarget target, in Lighting lighting, ShadowMap? shadows = null)
    {
        var state = new DrawState(View: -1, default, 0, default);
        var depthPage = -1;
        var unflushed = 0;
        for (var i = 0; i < commands.Length; i++)
        {
            if (unflushed >= VerticesPerFlush)
            {
                _gl.Flush();
                unflushed = 0;
            }

            ref readonly var command = ref commands[i];
            ref readonly var view = ref list.Views[command.State.View];
            if (view.IsScreen && command.State.DepthSlice > 0 && command.State.DepthSlice / DepthSlices != depthPage)
            {
                depthPage = command.State.DepthSlice / DepthSlices;
                _gl.Unmask();
                _gl.Clear(ClearBufferMask.DepthBufferBit);
                state = state with { View = -1 };
            }
            if (command.State.View != state.View)
                BeginView(view, target, lighting, shadows);
            if (command.State != state)
                Apply(state = command.State, view, target);

            if (command.Kind == DrawKind.Mesh)
            {
                var (taken, draws) = _meshes.DrawRun(list, commands[i..]);
                foreach (ref readonly var mesh in commands.Slice(i, taken))
                    unflushed += list.Meshes[mesh.First].Mesh.Vertices.Length;
                i += taken - 1;
                DrawCalls += draws;
                continue;
            }

            DrawCalls++;
            if (command.Kind == DrawKind.Quads)
            {
                _quads.Draw(command, view);
                unflushed += 4 * command.Count;
            }
            else
            {
                EndStage("solid");
                DrawSky(RenderSettings.Current.Sky, view.Greyscale);
                EndStage("sky");
            }
        }
    }

    private void BeginView(in DrawView view, RenderTarget target, in Lighting lighting, ShadowMap? shadows)
    {
        _meshes.BeginView(view, lighting, view.IsScreen ? null : shadows);
        var (min, extent) = PixelsOf(view, target);
        _gl.Viewport((int)min.X, (int)min.Y, (uint)extent.X, (uint)extent.Y);
    }

    /// <summary>Where a view lies on a target, in its pixels.</summary>
    private static (Vector2 Min, Vector2 Extent) PixelsOf(in DrawView view, RenderTarget target)
    {
        var scale = new Vector2(target.Width, target.Height) / Display.Size;
        var area = view.Viewport ?? new Rect(Vector2.Zero, Display.Size);
        var min = Vector2.Round(area.Min * scale);
        return (min, Vector2.Max(Vector2.Round(area.Max * scale) - min, Vector2.One));
    }

    private void Apply(in DrawState state, in DrawView view, RenderTarget target)
    {
        var scale = new Vector2(target.Width, target.Height) / Display.Size;
        var min = Vector2.Round(state.Clip.Min * scale);
        var size = Vector2.Max(Vector2.Round(state.Clip.Max * scale) - min, Vector2.Zero);
        _gl.Switch(EnableCap.ScissorTest, state.Clip.Size != Display.Size);
        _gl.Scissor((int)min.X, (int)min.Y, (uint)size.X, (uint)size.Y);

        var far = 1 - (double)(state.DepthSlice % DepthSlices) / DepthSlices;
        _gl.Switch(EnableCap.DepthTest, state.DepthSlice > 0);
        _gl.DepthRange(view.IsScreen ? far - 1.0 / DepthSlices : 0, view.IsScreen ? far : 1);

        var (tested, value, written) = state.Stencil;
        _gl.Switch(EnableCap.StencilTest, (tested | written) != 0);
        _gl.StencilFunc(StencilFunction.Equal, value, (uint)tested);
        _gl.StencilOp(StencilOp.Keep, StencilOp.Replace, StencilOp.Replace);
        _gl.StencilMask((uint)written);
        _gl.ColorMask(written == 0, written == 0, written == 0, written == 0);
    }

    private void DrawSky(Sky sky, float greyscale)
    {
        _sky.Use();
        _sky.Set("uViewGreyscale", new Vector4(greyscale, 0, 0, 0));
        _sky.Set("uTop", sky.Top);
        _sky.Set("uHorizon", sky.Horizon.WithAlpha(Math.Clamp(sky.HorizonHeight, 0.01f, 0.99f)));
        _sky.Set("uBottom", sky.Bottom);
        CoverScreen();
    }

    private void CoverScreen()
    {
        _gl.Disable(EnableCap.Blend);
        _gl.Disable(EnableCap.CullFace);
        _gl.DepthMask(false);
        _gl.BindVertexArray(_noVertices);
        _gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    private void TakeModelPictures(DrawList list, bool isStill)
    {
        var budget = isStill ? TimeSpan.MaxValue : ModelPictureBudget;
        long start = Stopwatch.GetTimestamp();
        if (_pictureTargets.Count > 0 && HasPassed(_pictureTakenAt, PictureTargetsKeptSeconds))
            LetGoOfPictureTargets();
        foreach (ref readonly var command in list.Commands)
        {
            foreach (var texture in command.Textures)
                TakeIfMissing(texture);
        }
        foreach (ref readonly var draw in list.Meshes)
            TakeIfMissing(draw.Surface.Texture?.Region.Texture);

        // In play, a model is built on another thread first, and its picture is taken in a later frame.
        void TakeIfMissing(Texture? texture)
        {
            if (texture is not ModelTexture { Writes.IsEmpty: true } model)
                return;
            if (!isStill && !model.IsReadyToTake)
                model.BuildElsewhere();
            else if (Stopwatch.GetElapsedTime(start) < budget)
                TakePicture(model);
        }
    }

    private void SendTexturesAhead(DrawList list)
    {
        foreach (ref readonly var command in list.Commands)
        {
            foreach (var texture in command.Textures)
            {
                if (texture is not null)
                    _textures.SendAhead(texture);
            }
        }
        foreach (ref readonly var draw in list.Meshes)
        {
            if (draw.Surface.Texture?.Region.Texture is { } texture)
                _textures.SendAhead(texture);
        }
    }

    /// <summary>
    /// Once the lobby has been entered, while the bar fills over it: the frame that lifts the title, the launch's last, would
    /// otherwise be the first to walk the lobby's world. The fill lasts a set time, which a frame shorter than the game's
    /// longest step does not lengthen.
    /// </summary>
    private void RehearseFirstSight()
    {
        if (_rehearsed == Runtime.Current || !AppInitializer.Initialized || !Preloader.IsLoading)
            return;

        _rehearsed = Runtime.Current;
        _scene.Rehearse();
    }

    /// <summary>
    /// In the title's second and third drawings, which fall in the entry scene's pause before any loading: there they cost
    /// nothing that the player waits for, where just after the launch they were the first frames of play to stutter.
    /// </summary>
    private void WarmUp()
    {
        if (_warmedUp == WarmUpSides.Length || _drawings++ == 0)
            return;

        var side = WarmUpSides[_warmedUp++];
        var model = (ModelTexture)ModelTexture.Icon("warm-up", new Mesh(b => b.Box(1, 1, 1, Color.White)), side).Region.Texture;
        TakePicture(model);
        model.Release();
        LetGoOfPictureTargets();
    }

    private void LetGoOfPictureTargets()
    {
        foreach (var (sampled, resolved) in _pictureTargets.Values)
        {
            sampled.Dispose();
            resolved.Dispose();
        }
        _pictureTargets.Clear();
    }

    private void TakePicture(ModelTexture model)
    {
        var list = new DrawList();
        Guard.Run(model.Draw, list);
        // Making a target costs a software rasteriser more than drawing a model into it, so a run of pictures shares them.
        _pictureTakenAt = Time.Real;
        if (!_pictureTargets.TryGetValue((model.Width, model.Height), out var targets))
        {
            targets = _pictureTargets[(model.Width, model.Height)] =
                (new RenderTarget(_gl, model.Width, model.Height, Multisamples), new RenderTarget(_gl, model.Width, model.Height));
        }
        var (sampled, resolved) = targets;
        Begin(sampled, Color.Clear);
        Run(list, list.Commands, sampled, Lighting.Studio);
        _gl.Unmask();
        sampled.CopyTo(resolved.Handle);
        resolved.ReadPixels(model.Pixels);
        model.MarkWritten(new PixelRect(0, 0, model.Width, model.Height));
    }
}
