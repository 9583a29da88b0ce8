using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vorn.Desktop;

/// <summary>One mesh of a batch, with all that decides its pixels but the shadows that fall on it.</summary>
internal readonly record struct BatchMember(MeshDraw Draw, DrawState State, int Features, bool IsShadowed)
{
    /// <summary>The texture's writes so far: a texture that gets a new block may look different.</summary>
    private int TextureWrites { get; } = Draw.Surface.Texture?.Region.Texture.Writes.Length ?? 0;

    private int MeshVersion { get; } = Draw.Mesh.Version;

    /// <summary>Compares every field for itself, as the default comparison of the surface would box and reflect.</summary>
    public bool Equals(BatchMember other)
    {
        var (one, another) = (Draw, other.Draw);
        var (surface, otherSurface) = (one.Surface, another.Surface);
        return ReferenceEquals(one.Mesh, another.Mesh) && one.Slot == another.Slot && one.Indices == another.Indices
            && one.World == another.World && one.ReceivesShadows == another.ReceivesShadows
            && State == other.State && Features == other.Features
            && MeshVersion == other.MeshVersion && TextureWrites == other.TextureWrites
            && ReferenceEquals(surface.Material, otherSurface.Material) && ReferenceEquals(surface.Texture, otherSurface.Texture)
            && surface.Color == otherSurface.Color && surface.Emission == otherSurface.Emission
            && surface.Smoothness.Equals(otherSurface.Smoothness) && surface.Metallic.Equals(otherSurface.Metallic)
            && surface.Greyscale.Equals(otherSurface.Greyscale) && surface.FillAmount.Equals(otherSurface.FillAmount)
            && surface.ShineLocation == otherSurface.ShineLocation;
    }

    public override int GetHashCode() =>
        HashCode.Combine(RuntimeHelpers.GetHashCode(Draw.Mesh), Draw.Slot, Draw.Indices, Draw.World, State, Features);
}

/// <summary>
/// The solid meshes of one view that stood still, drawn once with their depth and kept. A frame copies them and draws over
/// them only what moved, which comes out the same as drawing everything: solid meshes hide one another by depth alone.
/// A mesh is kept once it has not changed for some frames; where a moving shadow may fall on it, it is drawn
/// again over the copy.
/// </summary>
internal sealed class KeptWorld : IDisposable
{
    /// <summary>
    /// How many frames in a row a batch must have been drawn just so before the picture takes it in. Things in play often
    /// pause for a frame or two, and each pause taken in would cost two drawings of the whole picture: to take it in, and
    /// to let it go again as it moves on.
    /// </summary>
    private const int StillFramesToKeep = 8;

    private readonly List<BatchMember> _members = [];
    private readonly List<Batch> _batches = [];
    private readonly List<BatchMember> _lastMembers = [];
    private readonly List<Batch> _lastBatches = [];
    private readonly List<BatchMember> _keptMembers = [];
    private readonly List<Batch> _keptBatches = [];
    private readonly List<CasterPatch> _movingPatches = [];
    private RenderTarget? _picture;
    private Context? _kept;

    /// <summary>For each batch of the frame, whether the picture holds it.</summary>
    private bool[] _isKept = new bool[64];

    /// <summary>The colours and depth of the kept meshes, on a target of the frame's size.</summary>
    public RenderTarget Picture => _picture!;

    /// <summary>Starts a frame's batches, which <see cref="Members"/> and <see cref="EndBatch"/> then describe one by one.</summary>
    public void BeginFrame()
    {
        _lastMembers.Clear();
        _lastMembers.AddRange(_members);
        _lastBatches.Clear();
        _lastBatches.AddRange(_batches);
        _members.Clear();
        _batches.Clear();
    }

    /// <summary>The members that the batch's description adds to.</summary>
    public List<BatchMember> Members => _members;

    /// <summary>Ends the description of a batch whose members were added since the last one's.</summary>
    public void EndBatch()
    {
        var first = _batches.Count == 0 ? 0 : _batches[^1].End;
        var hash = new HashCode();
        foreach (var member in CollectionsMarshal.AsSpan(_members)[first..])
            hash.Add(member.GetHashCode());
        var batch = new Batch(first, _members.Count - first, hash.ToHashCode(), StillFrames: 0);
        var before = Find(_lastMembers, _lastBatches, batch);
        _batches.Add(before < 0 ? batch : batch with { StillFrames = _lastBatches[before].StillFrames + 1 });
    }

    /// <summary>
    /// Decides which batches the picture holds, and whether it must be drawn again first; for a view, a target, a map of
    /// the sun's view and a sky that it was drawn for. Without a sky, the view's sky is drawn later.
    /// </summary>
    /// <returns>Whether the picture is to be drawn again, with the batches that <see cref="IsKept"/> then gives.</returns>
    /// <param name="movingPatches">Where the moving casters lie in the map, which a picture drawn now holds the shadows of.</param>
    public bool Plan(
        GL gl, in DrawView view, in Lighting lighting, int shadows, IReadOnlyList<CasterPatch> movingPatches, Sky? sky,
        int width, int height)
    {
        if (_isKept.Length < _batches.Count)
            _isKept = new bool[_batches.Count * 2];

        var context = new Context(view, lighting, shadows, sky, width, height);
        if (_kept == context && HoldsOnlyWhatIsStill() && !HasNewlyStill())
            return false;

        _keptMembers.Clear();
        _keptBatches.Clear();
        for (var index = 0; index < _batches.Count; index++)
        {
            var batch = _batches[index];
            _isKept[index] = batch.StillFrames >= StillFramesToKeep;
            if (!_isKept[index])
                continue;
            _keptBatches.Add(batch with { First = _keptMembers.Count });
            _keptMembers.AddRange(MembersOf(_members, batch));
        }
        _kept = context;
        _movingPatches.Clear();
        _movingPatches.AddRange(movingPatches);
        RenderTarget.Ensure(ref _picture, gl, width, height);
        return true;
    }

    public bool IsKept(int batch) => _isKept[batch];

    /// <summary>The members of one of the frame's batches.</summary>
    public ReadOnlySpan<BatchMember> MembersOf(int batch)
    {
        var (first, count) = (_batches[batch].First, _batches[batch].Count);
        return CollectionsMarshal.AsSpan(_members).Slice(first, count);
    }

    /// <summary>Where the moving casters lay in the map when the picture was drawn.</summary>
    public IReadOnlyList<CasterPatch> MovingPatches => _movingPatches;

    /// <summary>Whether any batch or the sky is kept, so that the picture is worth copying.</summary>
    public bool HoldsAny => _keptBatches.Count > 0 || _kept?.Sky is not null;

    public void Dispose() => _picture?.Dispose();

    /// <summary>Draws all again the next time, as after a still picture, which is drawn in a different way.</summary>
    public void Forget() => _kept = null;

    /// <summary>Every kept batch is drawn this frame just as it was; each is marked.</summary>
    private bool HoldsOnlyWhatIsStill()
    {
        Array.Clear(_isKept);
        foreach (var kept in CollectionsMarshal.AsSpan(_keptBatches))
        {
            var index = Find(_members, _batches, kept, _keptMembers);
            if (index < 0 || _isKept[index])
                return false;
            _isKept[index] = true;
        }
        return true;
    }

    /// <summary>Whether a batch that is not kept has stayed the same long enough to be.</summary>
    private bool HasNewlyStill()
    {
        for (var index = 0; index < _batches.Count; index++)
        {
            if (!_isKept[index] && _batches[index].StillFrames >= StillFramesToKeep)
                return true;
        }
        return false;
    }

    /// <summary>Finds in a list of batches one with the same members as <paramref name="batch"/>, which lies among this frame's.</summary>
    private int Find(List<BatchMember> members, List<Batch> batches, in Batch batch) => Find(members, batches, batch, _members);

    private static int Find(List<BatchMember> members, List<Batch> batches, in Batch batch, List<BatchMember> batchMembers)
    {
        var sought = MembersOf(batchMembers, batch);
        for (var index = 0; index < batches.Count; index++)
        {
            var candidate = batches[index];
            if (candidate.Hash == batch.Hash && candidate.Count == batch.Count && MembersOf(members, candidate).SequenceEqual(sought))
                return index;
        }
        return -1;
    }

    private static ReadOnlySpan<BatchMember> MembersOf(List<BatchMember> members, in Batch batch) =>
        CollectionsMarshal.AsSpan(members).Slice(batch.First, batch.Count);

    /// <param name="StillFrames">How many frames before this one drew it just so.</param>
    private readonly record struct Batch(int First, int Count, int Hash, int StillFrames)
    {
        public int End => First + Count;
    }

    private readonly record struct Context(DrawView View, Lighting Lighting, int Shadows, Sky? Sky, int Width, int Height);
}
