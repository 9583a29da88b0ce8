namespace Vorn.Engine;

/// <summary>
/// The shared textures in which sprites and glyphs lie side by side. Over its budget it drops the page that has gone
/// unseen the longest; what lay there is painted again when it is next wanted.
/// </summary>
internal sealed class Atlas(long budgetBytes = 112 << 20) : IDisposable
{
    /// <summary>Clear pixels around each picture, so that filtering never reads a neighbour.</summary>
    public const int Gutter = 1;

    private const int PageSide = 2048;

    /// <summary>
    /// The longest side of a picture that shares a page. A larger one gets a texture of its own, which the renderer lets go
    /// of once it has gone unseen for a while; a shared page holds every picture on it for as long as any of them is drawn,
    /// and the large ones, seen once in a screen left behind, would fill page after page over a long session.
    /// </summary>
    private const int LargestShared = 256;

    private static readonly PerRun<Atlas> Current = new(() => new Atlas());

    private readonly List<AtlasPage> _pages = [];

    public static Atlas Shared => Current.Value;

    public long Bytes => _pages.Sum(page => 4L * page.Texture.Width * page.Texture.Height);

    /// <param name="largeTexture">Makes the page of a picture too large to share one, which is a plain texture otherwise.</param>
    /// <param name="alone">Gives the picture a page to itself however small it is, as a large one has.</param>
    public AtlasSlot Reserve(int width, int height, Func<Texture>? largeTexture = null, bool alone = false)
    {
        var isLarge = alone || Math.Max(width, height) > LargestShared;
        _pages.RemoveAll(page => !page.IsAlive);
        foreach (var page in _pages)
        {
            if (!isLarge && page.Reserve(width, height) is { } slot)
                return slot;
        }

        // A large picture gets a page to itself, exactly its size, whose edges then stay solid when it is stretched.
        var fresh = isLarge
            ? new AtlasPage(largeTexture?.Invoke() ?? new Texture(width, height))
            : new AtlasPage(new PageTexture(PageSide, PageSide));
        _pages.Add(fresh);
        while (Bytes > budgetBytes && _pages.MinBy(page => page.LastUsed) is { } oldest && oldest.LastUsed < Time.Frame - 1)
        {
            oldest.Retire();
            _pages.Remove(oldest);
        }
        return isLarge
            ? fresh.ReserveWhole()
            : fresh.Reserve(width, height) ?? throw new InvalidOperationException("No room on a new page.");
    }

    public void Dispose() => _pages.ForEach(page => page.Retire());
}

/// <summary>One texture of the atlas, filled shelf by shelf.</summary>
internal sealed class AtlasPage
{
    private readonly int _width, _height;
    private readonly List<PixelRect> _shelves = [];
    private int _top;

    public AtlasPage(Texture texture)
    {
        (Texture, _width, _height) = (texture, texture.Width, texture.Height);
        if (texture is PageTexture shared)
            shared.Lost += Retire;
    }

    public Texture Texture { get; private set; }

    /// <summary>Whether one large picture has the page to itself.</summary>
    public bool IsWhole { get; private set; }
    public int LastUsed { get; set; } = Time.Frame;
    public bool IsAlive { get; private set; } = true;

    public AtlasSlot? Reserve(int pictureWidth, int pictureHeight)
    {
        var (wide, tall) = (pictureWidth + 2 * Atlas.Gutter, pictureHeight + 2 * Atlas.Gutter);
        var index = _shelves.FindIndex(shelf => shelf.Width >= wide && shelf.Height >= tall && shelf.Height <= tall * 1.4f + 8);
        if (index < 0 && _top + tall <= _height)
        {
            index = _shelves.Count;
            _shelves.Add(new PixelRect(0, _top, _width, Math.Min(_height - _top, (tall + 7) & ~7)));
            _top += _shelves[index].Height;
        }
        else if (index < 0)
        {
            // With no room left for another shelf, the shortest shelf that still has the width takes it, not a new page.
            for (var i = 0; i < _shelves.Count; i++)
            {
                if (_shelves[i] is { } shelf && shelf.Width >= wide && shelf.Height >= tall
                    && (index < 0 || shelf.Height < _shelves[index].Height))
                {
                    index = i;
                }
            }
            if (index < 0)
                return null;
        }

        var free = _shelves[index];
        _shelves[index] = free with { X = free.X + wide, Width = free.Width - wide };
        LastUsed = Time.Frame;
        return new AtlasSlot(this, new PixelRect(free.X + Atlas.Gutter, free.Y + Atlas.Gutter, pictureWidth, pictureHeight));
    }

    public AtlasSlot ReserveWhole()
    {
        (_top, IsWhole) = (_height, true);
        return new AtlasSlot(this, new PixelRect(0, 0, _width, _height));
    }

    /// <summary>Lets go of the pixels, which the slots that sprites still remember would otherwise keep.</summary>
    public void Retire()
    {
        if (!IsAlive)
            return;
        Texture.Discard();
        (IsAlive, Texture) = (false, Texture.White);
    }
}

/// <summary>
/// A shared page's pixels, which it gives up as soon as the renderer has all of them: the driver keeps the whole page, and
/// a picture painted on it later needs only its own block, which is all that is sent. Should the renderer let go of its
/// copy, what lay on the page is gone, and the page is retired.
/// </summary>
internal sealed class PageTexture(int width, int height) : Texture(width, height)
{
    public event Action? Lost;

    public override int? ClearRing => Atlas.Gutter;

    public override void Taken() => LetGoOfPixels();

    public override void Release() => Lost?.Invoke();
}

internal sealed record AtlasSlot(AtlasPage Page, PixelRect Block)
{
    public Vector2 Size => new(Block.Width, Block.Height);

    public TextureRegion Use()
    {
        Page.LastUsed = Time.Frame;
        return Page.Texture.Region(Block);
    }
}
