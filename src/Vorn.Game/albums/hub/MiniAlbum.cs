namespace Vorn.Albums;

/// <summary>The plain card of an album: its book, its showcase cap and its name.</summary>
public class MiniAlbum : UIComponent
{
    private MiniAlbumModel? _model;

    public Image? AlbumIcon { private get; init; }

    /// <summary>An ordinary album's book.</summary>
    public required Image SimpleBookHolder { private get; init; }

    /// <summary>A mystery book, which has its title on its cover.</summary>
    public required Image MysteryBookHolder { private get; init; }

    public required Label Title { private get; init; }
    public required Label MysteryBookTitle { private get; init; }
    public string CapGlitterClassification { private get; init; } = ClassificationIds.Glitter;

    protected MiniAlbumModel Model => _model ?? throw new InvalidOperationException($"{this} has no album yet.");

    public virtual void Initialize(CapsAlbum album)
    {
        _model = new MiniAlbumModel(album);
        UpdateVisual();
    }

    public virtual void UpdateVisual()
    {
        var album = Model.Album;
        SimpleBookHolder.Node.Active = !album.IsMysteryBook;
        MysteryBookHolder.Node.Active = album.IsMysteryBook;
        SimpleBookHolder.Sprite = MysteryBookHolder.Sprite = album.SpriteBookCoverWidget;
        Title.Text = MysteryBookTitle.Text = Model.AlbumName;
        if (!album.IsMysteryBook)
            AlbumIcon?.ShowShowcaseCap(album, CapGlitterClassification);
    }
}
