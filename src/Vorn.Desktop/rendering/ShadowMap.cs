using System.Runtime.InteropServices;

namespace Vorn.Desktop;

/// <summary>A moving caster as it was drawn into the sun's view, and the patch of the map that it took.</summary>
internal readonly record struct CasterPatch(ShadowCaster Caster, Rect Patch);

/// <summary>
/// The sun's view of the casters. Those at rest are drawn once into a map of their own; in each frame
/// only the patch under the moving ones is restored from it and drawn again.
/// </summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    private const int Side = 1024;

    /// <summary>Room to spare on each side, so that a swaying camera does not move the map.</summary>
    private const float Slack = 0.06f;

    /// <summary>The map is fitted again when less than this share of it is needed.</summary>
    private const float LeastUsedShare = 0.4f;

    /// <summary>Past this, a caster is cheaper to move on the driver's side than here.</summary>
    private const int LargestJoined = 1024;

    private const int MostJoinedVertices = 8192;

    /// <summary>
    /// How far, in texels, a surface's look-ups may stray from the footprint of its bounds, besides its lift off the surface:
    /// the spread of the samples, their filtering and the casters' own edges.
    /// </summary>
    private const float LookUpReach = 4;

    /// <summary>How far a surface's look-ups are lifted off it, in texels of the map's larger side.</summary>
    private const float Lift = 1.5f;

    private readonly GL _gl;
    private readonly MeshCache _meshes;
    private readonly ShaderProgram _program;
    private readonly (uint Framebuffer, uint Texture) _resting;
    private readonly (uint Framebuffer, uint Texture) _complete;
    private readonly List<ShadowCaster> _drawnResting = [];
    private readonly MeshVertex[] _joinedVertices = new MeshVertex[MostJoinedVertices];
    private int[] _joinedIndices = new int[3 * MostJoinedVertices];
    private int _joinedVertexCount;
    private int _joinedIndexCount;
    private Bounds? _covered;
    private Vector3 _toSun;
    private Matrix4x4 _toMap;
    private Rect _stalePatch;

    public ShadowMap(GL gl, MeshCache meshes)
    {
        (_gl, _meshes) = (gl, meshes);
        _program = new ShaderProgram(gl, "shadow.vert", "shadow.frag");
        _resting = CreateMap();
        _complete = CreateMap();
    }

    private static Rect Whole => new(0, 0, 1, 1);

    /// <summary>Changes whenever the map changes but for what lies under the moving casters.</summary>
    public int Version { get; private set; }

    /// <summary>Where, in the map, each moving caster of the last update was drawn.</summary>
    private readonly List<CasterPatch> _movingPatches = [];

    /// <summary>Makes the next picture independent of the earlier ones.</summary>
    public void Forget()
    {
        if (_covered is null)
            return;
        _covered = null;
        Version++;
    }

    public bool Reaches(in MeshDraw draw) => _covered is not null && !PatchOf(draw.Mesh, draw.World).IsEmpty;

    /// <summary>Where, in the map, each moving caster of the last update was drawn.</summary>
    public IReadOnlyList<CasterPatch> MovingPatches => _movingPatches;

    /// <summary>
    /// Gives the patches of the map that may differ between two updates with the same resting casters: those of the moving
    /// casters that either drew and the other did not draw just so. A caster drawn in the same pose in both leaves its
    /// patch as it was, for the depth of a texel is the nearest of the casters drawn over it, in whatever order.
    /// </summary>
    public static void Changed(IReadOnlyList<CasterPatch> before, IReadOnlyList<CasterPatch> now, List<Rect> into)
    {
        into.Clear();
        AddMissing(before, now, into);
        AddMissing(now, before, into);

        static void AddMissing(IReadOnlyList<CasterPatch> from, IReadOnlyList<CasterPatch> other, List<Rect> into)
        {
            for (var i = 0; i < from.Count; i++)
            {
                var isInOther = false;
                for (var j = 0; j < other.Count && !isInOther; j++)
                    isInOther = from[i].Caster == other[j].Caster;
                if (!isInOther)
                    into.Add(from[i].Patch);
            }
        }
    }

    /// <summary>
    /// The part of the screen, in the view's terms, where a surface's shadows may have changed, when the map changed in these
    /// patches; empty when none of them reaches it.
    /// </summary>
    public Rect StaleOnScreen(in MeshDraw draw, in DrawView view, List<Rect> patches)
    {
        if (patches.Count == 0)
            return default;
        var size = _covered?.Size ?? Vector3.One;
        var reach = (new Vector2(LookUpReach) + new Vector2(Lift * Math.Max(size.X, size.Y)) / size.XY) / Side;
        var box = draw.Mesh.Bounds.Transformed(draw.World * _toMap);
        var footprint = ShadowFit.Footprint(box);
        var reached = Rect.Between(footprint.Min - reach, footprint.Max + reach);
        Matrix4x4.Invert(_toMap, out var toWorld);
        var toClip = toWorld * view.ViewProjection;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var patch in patches)
        {
            // The surface's points whose look-ups may land in the patch lie within reach of it.
            var shared = reached.Intersect(patch);
            if (shared.IsEmpty)
                continue;
            shared = Rect.Between(shared.Min - reach, shared.Max + reach);
            for (var corner = 0; corner < 8; corner++)
            {
                var inMap = new Vector3(
                    corner % 2 == 0 ? shared.Min.X : shared.Max.X,
                    corner / 2 % 2 == 0 ? shared.Min.Y : shared.Max.Y,
                    corner / 4 == 0 ? box.Min.Z : box.Max.Z);
                var clip = Vector4.Transform(inMap, toClip);
                if (clip.W < 1e-4f)
                    return view.Viewport ?? new Rect(Vector2.Zero, Display.Size);
                var point = (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) / 2;
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            }
        }
        if (min.X > max.X)
            return default;
        var seen = view.Viewport ?? new Rect(Vector2.Zero, Display.Size);
        return Rect.Between(seen.Min + min * seen.Size, seen.Min + max * seen.Size);
    }

    /// <returns>The number of draws that it took.</returns>
    public int Update(DrawList list, int viewIndex, in Lighting lighting)
    {
        var toLight = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Quaternion.LookRotation(-lighting.ToSun)));
        if (lighting.ShadowStrength <= 0
            || ShadowFit.Needed(list, viewIndex, toLight, RenderSettings.Current.ShadowDistance) is not { } needed)
        {
            Forget();
            _movingPatches.Clear();
            return 0;
        }

        var hasMoved = lighting.ToSun != _toSun || !Suits(needed);
        if (hasMoved)
            Cover(needed, toLight, lighting.ToSun);

        var draws = 0;
        _movingPatches.Clear();
        BeginDrawing();
        if (hasMoved || !list.RestingCasters.SequenceEqual(CollectionsMarshal.AsSpan(_drawnResting)))
        {
            _drawnResting.Clear();
            _drawnResting.AddRange(list.RestingCasters);
            _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _resting.Framebuffer);
            _gl.Clear(ClearBufferMask.DepthBufferBit);
            draws += Draw(list.RestingCasters);
            _stalePatch = Whole;
            Version++;
        }
        if (!list.MovingCasters.IsEmpty)
        {
            RestoreStalePatch();
            draws += Draw(list.MovingCasters, _movingPatches);
        }

        _gl.Disable(EnableCap.PolygonOffsetFill);
        _gl.ActiveTexture(TextureUnit.Texture0 + ShaderProgram.ShadowUnit);
        _gl.BindTexture(TextureTarget.Texture2D, list.MovingCasters.IsEmpty ? _resting.Texture : _complete.Texture);
        _gl.ActiveTexture(TextureUnit.Texture0);
        return draws;
    }

    public void SendTo(ShaderProgram program, float strength)
    {
        var size = _covered?.Size ?? default;
        program.Set("uToShadow", _toMap);
        program.Set("uShadow", new Vector4(1f / Side, 1f / Side, Lift * Math.Max(size.X, size.Y) / Side, strength));
    }

    private bool Suits(Bounds needed) => _covered is { } covered && covered.Including(needed) == covered
        && needed.Size.X * needed.Size.Y > covered.Size.X * covered.Size.Y * LeastUsedShare;

    private void Cover(Bounds needed, in Matrix4x4 toLight, Vector3 toSun)
    {
        var covered = Bounds.Around(needed.Center, needed.Size * new Vector3(1 + 2 * Slack, 1 + 2 * Slack, 2) + new Vector3(0.01f));
        _toMap = toLight * Matrix4x4.CreateTranslation(-covered.Min) * Matrix4x4.CreateScale(Vector3.One / covered.Size);
        (_covered, _toSun) = (covered, toSun);
        Version++;
    }

    private Rect PatchOf(Mesh mesh, in Matrix4x4 world) =>
        ShadowFit.Footprint(mesh.Bounds.Transformed(world * _toMap)).Intersect(Whole);

    private void BeginDrawing()
    {
        _program.Use();
        _gl.Unmask();
        _gl.Viewport(0, 0, Side, Side);
        _gl.Enable(EnableCap.DepthTest);
        _gl.Enable(EnableCap.CullFace);
        _gl.Enable(EnableCap.PolygonOffsetFill);
        _gl.PolygonOffset(1.5f, 2);
    }

    private void RestoreStalePatch()
    {
        var min = Vector2.Max(_stalePatch.Min * Side - Vector2.One, Vector2.Zero);
        var max = Vector2.Min(_stalePatch.Max * Side + new Vector2(2), new Vector2(Side));
        var (left, bottom, right, top) = ((int)min.X, (int)min.Y, (int)max.X, (int)max.Y);
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _resting.Framebuffer);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, _complete.Framebuffer);
        _gl.BlitFramebuffer(
            left, bottom, right, top, left, bottom, right, top, ClearBufferMask.DepthBufferBit, BlitFramebufferFilter.Nearest);
        _stalePatch = default;
    }

    /// <summary>Small casters are moved into place here and drawn together, as depth comes out the same in any order.</summary>
    /// <param name="patches">Gets the patch of each caster that is drawn.</param>
    private int Draw(ReadOnlySpan<ShadowCaster> casters, List<CasterPatch>? patches = null)
    {
        var toClip = _toMap * Matrix4x4.CreateScale(2) * Matrix4x4.CreateTranslation(-Vector3.One);
        var draws = 0;
        foreach (ref readonly var caster in casters)
        {
            var patch = PatchOf(caster.Mesh, caster.World);
            if (patch.IsEmpty)
                continue;
            patches?.Add(new CasterPatch(caster, patch));

            _stalePatch = _stalePatch.IsEmpty
                ? patch
                : Rect.Between(Vector2.Min(_stalePatch.Min, patch.Min), Vector2.Max(_stalePatch.Max, patch.Max));
            if (caster.Mesh.Vertices.Length > LargestJoined)
            {
                _program.Set("uToLight", caster.World * toClip);
                _gl.FrontFace(caster.World.GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
                _meshes.Draw(caster.Mesh, new MeshSlot(0, caster.Mesh.Indices.Length));
                draws++;
                continue;
            }

            if (_joinedVertexCount + caster.Mesh.Vertices.Length > MostJoinedVertices)
                draws += DrawJoined(toClip);
            Join(caster);
        }
        return draws + DrawJoined(toClip);
    }

    private void Join(in ShadowCaster caster)
    {
        var indices = caster.Mesh.Indices;
        Array.Resize(ref _joinedIndices, Math.Max(_joinedIndices.Length, _joinedIndexCount + indices.Length));

        // A mirrored caster's triangles are wound the other way round, so that its front faces stay in front.
        var isMirrored = caster.World.GetDeterminant() < 0;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (second, third) = isMirrored ? (indices[i + 2], indices[i + 1]) : (indices[i + 1], indices[i + 2]);
            _joinedIndices[_joinedIndexCount++] = _joinedVertexCount + indices[i];
            _joinedIndices[_joinedIndexCount++] = _joinedVertexCount + second;
            _joinedIndices[_joinedIndexCount++] = _joinedVertexCount + third;
        }
        foreach (ref readonly var vertex in caster.Mesh.Vertices)
            _joinedVertices[_joinedVertexCount++].Position = Vector3.Transform(vertex.Position, caster.World);
    }

    /// <returns>The number of draws that it took: none when nothing was joined.</returns>
    private int DrawJoined(in Matrix4x4 toClip)
    {
        if (_joinedIndexCount == 0)
            return 0;

        _program.Set("uToLight", toClip);
        _gl.FrontFace(FrontFaceDirection.CW);
        _meshes.Draw(_joinedVertices.AsSpan(0, _joinedVertexCount), _joinedIndices.AsSpan(0, _joinedIndexCount));
        (_joinedVertexCount, _joinedIndexCount) = (0, 0);
        return 1;
    }

    public void Dispose()
    {
        foreach (var (framebuffer, texture) in (ReadOnlySpan<(uint, uint)>)[_resting, _complete])
        {
            _gl.DeleteFramebuffer(framebuffer);
            _gl.DeleteTexture(texture);
        }
        _program.Dispose();
    }

    private (uint, uint) CreateMap()
    {
        var (framebuffer, texture) = (_gl.GenFramebuffer(), _gl.GenTexture());
        _gl.BindTexture(TextureTarget.Texture2D, texture);
        _gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.DepthComponent32f, Side, Side, 0, PixelFormat.DepthComponent,
            PixelType.Float, null);
        _gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)GLEnum.Linear);
        _gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMagFilter, (int)GLEnum.Linear);
        _gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapS, (int)GLEnum.ClampToEdge);
        _gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapT, (int)GLEnum.ClampToEdge);
        _gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        _gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, TextureTarget.Texture2D, texture, 0);
        _gl.DrawBuffer(DrawBufferMode.None);
        _gl.ReadBuffer(ReadBufferMode.None);
        return (framebuffer, texture);
    }
}
