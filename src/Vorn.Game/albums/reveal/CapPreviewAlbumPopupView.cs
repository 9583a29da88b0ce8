/*
 * Sets up a locked album book and a won cap, and plays the cap into its slot. Initialize must run
 * first, since it finds the slot and hooks up the button; the popup then awaits ShowCap,
 * WaitForGetCap, HitCap and HideAsync in that order. The click and the wait meet only in the flag
 * _isCapTaken. The slot's reputation starts hidden and returns through ActivateReputation and the
 * cap's ScaleReputationEvent.
 */
namespace Vorn.Albums;

/// <summary>A won cap, and the locked book that comes up to catch it.</summary>
public sealed class CapPreviewAlbumPopupView : StandartPendingPopupView
{
    public const string ShowCapTrigger = "ShowCap";
    public const string ShowAlbumTrigger = "ShowAlbum";
    public const string HideAlbumTrigger = "HideAlbum";

    private AlbumPreviewPogsHolder? _targetPogsHolder;
    /// <summary>
    /// Goes from false to true and is not set back, so a second WaitForGetCap on the same view
    /// would end at once.
    /// </summary>
    private bool _isCapTaken;

    public required AlbumPreviewBook AlbumPreviewBook { private get; init; }
    public required CapPreviewAlbum CapPreviewAlbum { private get; init; }
    public required ExtendedButton GetCapButton { private get; init; }
    public required Label CapCollectionText { private get; init; }
    public required Animator PopupAnimator { private get; init; }
    public IAnimation SomeAnimationCameraShake { private get; init; } = new CameraShake();

    public void Initialize(MiniAlbumModel miniAlbumModel, CapData unlockedCapData)
    {
        AlbumPreviewBook.Initialize(miniAlbumModel, useRV: false, lockAlbumInteraction: true);
        AlbumPreviewBook.InstantiateCaps();
        CapPreviewAlbum.SetAlbumPreviewBook(AlbumPreviewBook);
        CapPreviewAlbum.InitializeCap(unlockedCapData);
        GetCapButton.Clicked += GetCapClick;

        var slot = _targetPogsHolder = AlbumPreviewBook.GetAlbumPreviewPogsHolderFromCapData(unlockedCapData)
            ?? throw new ArgumentException($"{miniAlbumModel.AlbumName} has no cap {unlockedCapData}.", nameof(unlockedCapData));
        // Hidden by two switches: ActivateReputation turns the holder on, and ScaleReputationEvent
        // grows it from zero to full size.
        slot.SetReputationHolderActive(false);
        slot.ScaleReputationHolder(Vector3.Zero, animate: false);
        CapPreviewAlbum.SetAlbumPreviewPogsHolder(slot);
        CapPreviewAlbum.ScaleReputationEvent += () =>
        {
            slot.ShowUiElements();
            slot.ScaleReputationHolder(Vector3.One, animate: true);
        };

        CapCollectionText.Text = miniAlbumModel.AlbumName;
        GetCapButton.Interactable = false;
        AlbumPreviewBook.SetCapsCounterActive(false);
        SetBookPage(AlbumPreviewBook.GetPageIndexFromCapData(unlockedCapData));
    }

    public async Task ShowCap(CancellationToken token)
    {
        // Initialize locked the button, and it opens only after both the popup's clip and the
        // cap's entrance have ended; if either throws, it stays locked.
        await Task.WhenAll(
            PopupAnimator.SetTriggerByStateNameAsync(ShowCapTrigger, token), CapPreviewAlbum.AppearCapAsync(token));
        GetCapButton.Interactable = true;
    }

    public Task WaitForGetCap(CancellationToken token) => Wait.Until(() => _isCapTaken, token);

    public Task HitCap(CancellationToken token)
    {
        // Not awaited: the returned task follows HitCapAsync alone, while the album comes up
        // beside it.
        PopupAnimator.SetTrigger(ShowAlbumTrigger);
        SoundEnums.EXPEDITION_ALBUM_APPEAR.Play();
        return CapPreviewAlbum.HitCapAsync(token);
    }

    public Task HideAsync(CancellationToken token) => PopupAnimator.SetTriggerByStateNameAsync(HideAlbumTrigger, token);

    public void ActivateReputation() => _targetPogsHolder?.SetReputationHolderActive(true);

    public void ShakeCamera()
    {
        SomeAnimationCameraShake.Initialize(Node);
        SomeAnimationCameraShake.Forward(DestroyToken).Forget(this);
    }

    private void GetCapClick()
    {
        GetCapButton.Interactable = false;
        _isCapTaken = true;
    }

    /// <summary>
    /// Page 0 leaves the book as it stands. For any other, X becomes minus half the width, -400 for
    /// a book 800 wide, before that page's caps are shown.
    /// </summary>
    private void SetBookPage(int index)
    {
        var book = AlbumPreviewBook.Rect;
        if (index == 0)
            return;
        book.AnchoredPosition = book.AnchoredPosition with { X = -book.Area.Width / 2 };
        AlbumPreviewBook.ShowCapsOfPage(index);
    }
}
