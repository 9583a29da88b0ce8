/*
 * Lays out an album's caps as slots on two grids and keeps track of which are still locked.
 * Initialize has to come first, since it stores the model that the rest reads; InstantiateCaps
 * then makes the slots and decides whether there is a second page to turn to. CheckLockedCaps
 * later prunes the locked caps, and HideAsync quiets the slots and lets go of them. Derived books
 * change the cover, the tap or the unlock test by overriding.
 */
namespace Vorn.Albums;

/// <summary>
/// An album lying open: nine caps on its first page, and the rest on its second. This file fills the pages; turning them is
/// in PreviewBook.Turning.cs.
/// </summary>
public abstract partial class PreviewBook<T> : UIComponent where T : PreviewPogsHolder
{
    private const int PageCapsCount = 9;

    private readonly List<T> _previewPogsHolders = [];
    /// <summary>
    /// Copies owned by cap id, replaced whole by InstantiateCaps; a cap that is missing counts as
    /// 0.
    /// </summary>
    private IReadOnlyDictionary<string, int> _activeCapsCount = new Dictionary<string, int>();
    private MiniAlbumModel? _miniAlbumModel;
    private bool _hideReputationOnCapPreview;

    public required ITemplate<T> PogsHolderTemplate { protected get; init; }
    public required GridLayout Page1 { private get; init; }
    public required GridLayout Page2 { private get; init; }

    /// <summary>The page numbers, which hang from the spine's side of their grids.</summary>
    public RectTransform? Page1Text { private get; init; }

    public RectTransform? Page2Text { private get; init; }

    /// <summary>Shows the album's picture on a second page that has no caps.</summary>
    public Image? Bookplate { private get; init; }

    public required Node Locker { private get; init; }
    public required Image[] BgBookSprites { private get; init; }
    public required Sprite DefaultBookSprite { protected get; init; }

    /// <summary>The gap between columns is this share of the screen's width, less <see cref="SpacingDelta"/>.</summary>
    public float SpacingCoefficient { private get; init; } = 0.1f;

    public int SpacingDelta { private get; init; } = 30;
    public int SpacingY { private get; init; } = 120;
    public int PageTextY { private get; init; } = 150;

    /// <summary>A cap's details have sent the player to the shop.</summary>
    public event Action? CloseAlbumPreviewPopup;

    /// <summary>A slot has been redrawn. Only slots made after subscribing tell of it.</summary>
    public event Action? UpdateViewAction;

    /// <summary>
    /// Throws until Initialize has run, so a wrong order of calls shows itself at once.
    /// </summary>
    protected MiniAlbumModel Model => _miniAlbumModel ?? throw new InvalidOperationException($"{this} has no album yet.");
    protected bool ShowRVButton { get; private set; }
    /// <summary>
    /// Slots whose cap was locked when they were made, less those that CheckLockedCaps has dropped.
    /// </summary>
    protected Dictionary<T, CapData> LockedCapsFirstPage { get; } = [];
    protected Dictionary<T, CapData> LockedCapsSecondPage { get; } = [];

    private static PlayerAlbumsData Collection => ServiceLocator.GetService<PlayerService>().Albums;

    public virtual void Initialize(MiniAlbumModel model, bool useRV, bool lockAlbumInteraction)
    {
        ForgetLockedCaps();
        // Set before the cover is drawn, because an overridden SetBookCover may read Model.
        _miniAlbumModel = model;
        ShowRVButton = useRV;
        LockBook(lockAlbumInteraction);
        SetPageSize();
        SetBookCover();
        InitializePageButtons();
    }

    public virtual void InstantiateCaps()
    {
        ForgetLockedCaps();
        _activeCapsCount = Collection.GetUnlockedCapsCountByAlbum(Model.Album.Id);
        foreach (var (index, cap) in Model.Album.CapData.Index())
        {
            // Indexes 0 to 8 go to the first page and 9 onwards to the second: an album of 20 caps
            // splits into 9 and 11.
            var isFirst = index < PageCapsCount;
            InstantiateCap(cap, (isFirst ? Page1 : Page2).Node, isFirst ? 0 : 1);
        }

        // Nine caps still fit on one page; the tenth brings the second. Without it the grid is
        // switched off, the bookplate shows the album's picture and the turning buttons are
        // hidden.
        HasSecondPage = Model.CapsCount > PageCapsCount;
        Page2.Node.Active = HasSecondPage;
        Bookplate?.Sprite = HasSecondPage ? null : Model.Album.SpriteBookCoverWidget;
        if (!HasSecondPage)
            KeepToFirstPage();
        else
            SetAsidePageHidden();
    }

    /// <summary>Forgets the caps that have been unlocked meanwhile. Their slots are not redrawn.</summary>
    public virtual void CheckLockedCaps()
    {
        foreach (var locked in new[] { LockedCapsFirstPage, LockedCapsSecondPage })
        {
            // The list is completed before anything is removed, so the dictionary is not changed
            // while it is being read.
            foreach (var (holder, _) in locked.Where(entry => IsCapUnlocked(Model.Album, entry.Value)).ToList())
                locked.Remove(holder);
        }
    }

    public void LockBook(bool value) => Locker.Active = value;

    /// <summary>
    /// Read when a cap is tapped, so it also holds for slots that exist already.
    /// </summary>
    public void SetHideReputationOnCapPreview(bool value) => _hideReputationOnCapPreview = value;

    /// <summary>
    /// Reaches only the slots made so far, and overrides their own rule of showing the counter from
    /// two copies up.
    /// </summary>
    public void SetCapsCounterActive(bool value) => _previewPogsHolders.ForEach(holder => holder.SetCounterActive(value));

    public T? GetAlbumPreviewPogsHolderFromCapData(CapData cap) => _previewPogsHolders.Find(holder => holder.CompareData(cap));

    public async Task HideAsync()
    {
        // All slots are cancelled side by side. Once the list is cleared, looking up a slot by its
        // cap gives null.
        await Task.WhenAll(_previewPogsHolders.Select(holder => holder.TryCancel()));
        _previewPogsHolders.Clear();
    }

    protected virtual void SetBookCover() => SetCover(DefaultBookSprite);

    protected void SetCover(Sprite cover) => Array.ForEach(BgBookSprites, image => image.Sprite = cover);

    /// <summary>
    /// Whether the cap is unlocked is asked at the tap, not taken from the slot, so the popup shows
    /// the present state.
    /// </summary>
    protected virtual void OnCapTap(CapData data) => ServiceLocator.GetService<PopupsService>().ModalOpen<CapInfoPopup>(
        new CapInfoPopupModel(
            data, IsCapUnlocked(Model.Album, data), CloseAlbumPreviewPopup, hidePrice: false, _hideReputationOnCapPreview));

    protected virtual bool IsCapUnlocked(CapsAlbum album, CapData capData) =>
        Collection.IsUnlockedCapAtAlbum(album.Id, capData.Id);

    protected virtual void InstantiateCap(CapData cap, Node parent, int indexOfPage)
    {
        var count = _activeCapsCount.GetValueOrDefault(cap.Id);
        var holder = PogsHolderTemplate.Instantiate(parent).Named($"Cap-{cap.Id}");
        holder.SetPageIndex(indexOfPage);
        // A cap with at least one copy counts as unlocked here, while later checks go through
        // IsCapUnlocked.
        holder.Initialization(cap, count > 0, count);
        holder.SetNew(Collection.GetUnviewedCapsByAlbum(Model.Album.Id).Contains(cap.Id));
        holder.ClickCallback += OnCapTap;
        holder.UpdateViewAction = UpdateViewAction;
        _previewPogsHolders.Add(holder);
        if (count <= 0)
            (indexOfPage == 0 ? LockedCapsFirstPage : LockedCapsSecondPage).Add(holder, cap);
    }

    private void ForgetLockedCaps()
    {
        LockedCapsFirstPage.Clear();
        LockedCapsSecondPage.Clear();
    }

    private void SetPageSize()
    {
        // On a screen 1080 wide the defaults give 1080 * 0.1 - 30 = 78 between columns, and a half
        // of 39 as padding on the side of the spine.
        var spacingX = (int)(ScreenWidth * SpacingCoefficient - SpacingDelta);
        var half = spacingX / 2;
        Page1.Spacing = Page2.Spacing = new Vector2(spacingX, SpacingY);
        Page1.Padding = Page1.Padding with { Right = half };
        Page2.Padding = Page2.Padding with { Left = half };

        // Distance from the spine to the centre of the middle of three columns: padding (one
        // half), a column, a gap (two halves) and half a column. With cells of 200 and a half of
        // 39 that is 300 + 117 = 417, to the left for page one and to the right for page two.
        var middleColumn = 1.5f * Page1.CellSize.X + 3 * half;
        Page1Text?.AnchoredPosition = new Vector2(-middleColumn, PageTextY);
        Page2Text?.AnchoredPosition = new Vector2(middleColumn, PageTextY);
    }
}
