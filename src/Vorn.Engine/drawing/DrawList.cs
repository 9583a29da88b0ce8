using System.Runtime.InteropServices;

namespace Vorn.Engine;

/// <summary>One picture, as batches for a renderer. This file holds the views, the clips and the masks.</summary>
public sealed partial class DrawList
{
    /// <summary>How far, in heights of the screen, a mesh under a canvas may reach towards the viewer or away.</summary>
    private const float ScreenDepth = 1.5f;

    /// <summary>The least depth, in the clip space's w, at which a point is taken to lie in front of the camera.</summary>
    private const float NearestDepth = 1e-4f;

    private readonly List<DrawCommand> _commands = [];
    private readonly List<DrawView> _views = [];
    private readonly Stack<Rect> _outerClips = [];
    private readonly Stack<(Stencil Outer, int First, int End)> _masks = [];
    private Rect _clip;
    private Stencil _stencil;
    private int _depthSlice;
    private bool _isSliceCovered;

    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(_commands);
    public ReadOnlySpan<DrawView> Views => CollectionsMarshal.AsSpan(_views);

    /// <summary>The point of view in force: billboards take its rotation.</summary>
    public ref readonly DrawView View => ref Views[^1];

    /// <summary>Multiplies the colour and alpha of all that is drawn, meshes included. A group sets it and puts it back.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The clip and the masks in force.</summary>
    internal (Rect Clip, Stencil Stencil) Limits
    {
        get => (_clip, _stencil);
        set => (_clip, _stencil) = value;
    }

    public void Clear()
    {
        _commands.Clear();
        _views.Clear();
        _meshes.Clear();
        _restingCasters.Clear();
        _movingCasters.Clear();
        _vertexCount = 0;
        _depthSlice = 0;
    }

    /// <summary>Starts drawing flat, with the rectangle <paramref name="visible"/> of world space filling the game area.</summary>
    public void BeginScreen(Rect visible)
    {
        var depth = visible.Height * ScreenDepth;
        var projection = Matrix4x4.CreateTranslation(new Vector3(-visible.Center, 0))
            * Matrix4x4.CreateScale(2 / visible.Width, 2 / visible.Height, 1 / depth);
        BeginView(new DrawView(projection, new Vector3(visible.Center, -depth), Quaternion.Identity, IsScreen: true));
    }

    /// <summary>The upright box, in screen pixels, around a rectangle of the given space.</summary>
    public Rect OnScreen(in Matrix4x4 transform, Rect area)
    {
        var toClip = transform * View.ViewProjection;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < 4; i++)
        {
            var corner = Vector4.Transform(area.Min + area.Size * new Vector2(i & 1, i >> 1), toClip);
            var point = (new Vector2(corner.X, corner.Y) / Math.Max(corner.W, NearestDepth) + Vector2.One) / 2;
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }
        var seen = View.Viewport ?? new Rect(Vector2.Zero, Display.Size);
        return Rect.Between(seen.Min + min * seen.Size, seen.Min + max * seen.Size);
    }

    /// <summary>Whether a point lies in front of the view's camera, where it has a place on screen.</summary>
    public bool IsInFront(in Matrix4x4 transform, Vector2 point) =>
        Vector4.Transform(point, transform * View.ViewProjection).W >= NearestDepth;

    /// <summary>False when a rectangle lies wholly outside the screen or the clip.</summary>
    public bool Shows(in Matrix4x4 transform, Rect area) => !OnScreen(transform, area).Intersect(_clip).IsEmpty;

    /// <summary>Until <see cref="PopClip"/>, draws only within this rectangle's upright box.</summary>
    public void PushClip(in Matrix4x4 transform, Rect area)
    {
        _outerClips.Push(_clip);
        _clip = _clip.Intersect(OnScreen(transform, area));
    }

    public void PopClip() => _clip = _outerClips.Pop();

    /// <summary>The quads that follow are not shown: their solid parts make a mask's shape. Masks nest eight deep.</summary>
    public void BeginMask()
    {
        var bit = 1 << _masks.Count;
        _masks.Push((_stencil, _commands.Count, 0));
        _stencil = new Stencil(Tested: 0, Value: bit, Written: bit);
    }

    /// <summary>Until <see cref="PopMask"/>, draws only inside the shape, or only outside it.</summary>
    public void PushMask(bool inverse = false)
    {
        var (outer, first, _) = _masks.Pop();
        var bit = _stencil.Written;
        _masks.Push((outer, first, _commands.Count));
        _stencil = new Stencil(outer.Tested | bit, inverse ? outer.Value : outer.Value | bit);
    }

    public void PopMask()
    {
        (_stencil, var first, var end) = _masks.Pop();
        for (var i = first; i < end; i++)
        {
            var eraser = _commands[i];
            eraser.State = eraser.State with { Stencil = eraser.State.Stencil with { Value = 0 } };
            _commands.Add(eraser);
        }
    }

    internal void BeginView(in DrawView view)
    {
        if (_views.Count == 0 || View != view)
            _views.Add(view);
        _outerClips.Clear();
        _masks.Clear();
        _clip = view.Viewport ?? new Rect(Vector2.Zero, Display.Size);
        _stencil = default;
        _isSliceCovered = true;
        Tint = Color.White;
    }

    private DrawState StateFor(bool depthTested)
    {
        if (!View.IsScreen)
            return new DrawState(_views.Count - 1, _clip, DepthSlice: 1, _stencil);

        if (depthTested && _isSliceCovered)
            _depthSlice++;
        _isSliceCovered = !depthTested;
        return new DrawState(_views.Count - 1, _clip, depthTested ? _depthSlice : 0, _stencil);
    }
}
