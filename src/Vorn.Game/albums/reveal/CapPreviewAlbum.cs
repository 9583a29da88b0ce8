/*
 * Plays the entrance of a newly won cap and its landing in an album's slot. InitializeCap dresses
 * it and starts the stars on a timetable of their own, and two setters hand over the slot and the
 * book. The reveal then awaits the animator's clips, during which the cap moves, hits the book and
 * unlocks its slot. Steps that need a slot or a book do nothing without one, so the clips also
 * play for a cap that has nowhere to land.
 */
namespace Vorn.Albums;

/// <summary>A cap that has just been won: it appears, and flies into its slot. Its clips call each step of the flight.</summary>
public sealed class CapPreviewAlbum : Component
{
    public const string AppearTrigger = "Appear";
    public const string HitTrigger = "Hit";
    public const string HitFastTrigger = "HitFast";

    private const double StarsDelay = 0.5;

    private AlbumPreviewPogsHolder? _targetPogsHolder;
    private AlbumPreviewBook? _albumPreviewBook;
    private CapData? _capData;

    public required Animator CapPreviewAnimator { private get; init; }
    public required float TimeMoveToCapPosition { private get; init; }
    public required AnimateVisual RareVisual { private get; init; }
    public required ActiveVisual GlitterVisual { private get; init; }
    public required Image ImageFront { private get; init; }
    public required Image ImageBackground { private get; init; }

    /// <summary>The stars wait until it has gone.</summary>
    public required Node MisterySign { private get; init; }

    public required CapStars Stars { private get; init; }
    public required IAnimation StarsScale { private get; init; }
    public Label? CapNameText { private get; init; }
    public Label? CapTypeText { private get; init; }
    public IAnimation SomeAnimationCameraShake { private get; init; } = new CameraShake();
    public Ease MoveCapCurve { private get; init; } = Ease.InOutCubic;
    /// <summary>
    /// A scale to reach, not a factor: the book goes to 0.96 whatever its resting scale, and then
    /// back to that scale.
    /// </summary>
    public Vector3 TargetAlbumHitScale { private get; init; } = new(0.96f);

    /// <summary>Each half of the book's bounce, in seconds.</summary>
    public float DurationHitAlbum { private get; init; } = 0.11f;

    public Ease HitAlbumCurve { private get; init; } = Ease.OutQuad;

    /// <summary>The cap has landed, and its pay line may come back.</summary>
    public event Action? ScaleReputationEvent;

    public void InitializeCap(CapData capData)
    {
        _capData = capData;
        capData.SetSpriteAsync(ImageFront).Forget();
        // The last classification picks the background; a cap with none keeps the sprite already
        // there.
        if (capData.ClassificationIds is [.., var last])
            ImageBackground.Sprite = CapsLibraryUtility.CapsConfigurationService.GetBackgroundData(last).Sprite;
        CapNameText?.Text = capData.CapName;
        // Rare comes before glitter, so where both apply and both bring a style, the glitter style
        // stays on the texts.
        TryActivateVisual(RareVisual, capData);
        TryActivateVisual(GlitterVisual, capData);
        // Not awaited, since the stars may have to wait long after the rest is ready.
        ActivateStars(capData).Forget(this);
        CapTypeText?.Node.Active = true;
    }

    public void SetAlbumPreviewPogsHolder(AlbumPreviewPogsHolder holder) => _targetPogsHolder = holder;

    public void SetAlbumPreviewBook(AlbumPreviewBook book) => _albumPreviewBook = book;

    public Task AppearCapAsync(CancellationToken token) => CapPreviewAnimator.SetTriggerByStateNameAsync(AppearTrigger, token);

    /// <summary>
    /// The stars shrink and the slot's elements are hidden while the hit clip plays; the returned
    /// task covers the clip only.
    /// </summary>
    public Task HitCapAsync(CancellationToken token)
    {
        StarsScale.Backward(DestroyToken).Forget(this);
        _targetPogsHolder?.HideUiElements();
        return CapPreviewAnimator.SetTriggerByStateNameAsync(HitTrigger, token);
    }

    /// <summary>
    /// Unlike HitCapAsync, leaves the stars and the slot's elements as they are.
    /// </summary>
    public Task HitFastCapAsync(CancellationToken token) => CapPreviewAnimator.SetTriggerByStateNameAsync(HitFastTrigger, token);

    public void PlaySoundAppearCap() => SoundEnums.EXPEDITION_CAP_APPEAR.Play();

    public void MoveCap()
    {
        // Aims at the slot's locked icon, which need not lie at the centre of the slot.
        if (_targetPogsHolder is { } slot)
            this.MoveTo(slot.LockedIcon.Node.Position, TimeMoveToCapPosition).Eased(MoveCapCurve);
    }

    public void HitAlbum()
    {
        // From here on the cap moves and scales with its slot.
        if (_targetPogsHolder is { } slot)
            Node.SetParent(slot.Node);
        SomeAnimationCameraShake.Initialize(Node);
        SomeAnimationCameraShake.Forward(DestroyToken).Forget(this);
        HapticsService.PlayHapticPreset(HapticPreset.LightImpact);
        SoundEnums.EXPEDITION_CAP_HIT_ALBUM.Play();
        if (_albumPreviewBook is { } book)
            BounceAsync(book).Forget(this);
    }

    public void UpdateAlbumVisuals()
    {
        // The slot is unlocked directly, with the cap kept from InitializeCap, before the wider
        // refresh.
        if (_capData is { } cap)
            _targetPogsHolder?.UpdateView(cap, isUnlocked: true);
        AlbumViews.Refresh();
        RareVisual.DeactivateVisual();
        GlitterVisual.DeactivateVisual();
    }

    public void ActivateReputation() => ScaleReputationEvent?.Invoke();

    private void TryActivateVisual(PogVisual visual, CapData cap)
    {
        // A visual that is already active is left alone, so initializing the cap again does not
        // restart it.
        if (visual.IsActivated || !cap.ClassificationIds.Contains(visual.Classification))
            return;

        // The second classification gives the type text, so a cap that matches a visual must carry
        // at least two. One that the library does not know gives an empty text.
        CapTypeText?.Text = CapsConfigurationUtility.GetClassificationLibrary().TryGetById(cap.ClassificationIds[1])?.Name ?? "";
        if (visual.TextMaterial is { } style)
        {
            // Takes over the visual's style but keeps each label's own size, so a name set at 40
            // stays at 40.
            CapTypeText?.Style = style with { Size = CapTypeText.Style.Size };
            CapNameText?.Style = style with { Size = CapNameText.Style.Size };
        }

        visual.ActivateVisual();
    }

    private async Task ActivateStars(CapData cap)
    {
        Stars.Show(cap, isUnlocked: true);
        StarsScale.Initialize(Node);
        await Wait.Seconds(StarsDelay, DestroyToken);
        // The stars need both waits to end: if the sign goes after 0.3 seconds they appear at 0.5,
        // if after 2 seconds they appear then.
        await Wait.While(() => MisterySign.ActiveInHierarchy, DestroyToken);
        await StarsScale.Forward(DestroyToken);
    }

    private async Task BounceAsync(AlbumPreviewBook book)
    {
        // Read before shrinking, so that the second half returns to the book's own scale. Both
        // halves together last 0.22 seconds by default.
        var rest = book.Node.LocalScale;
        await book.ScaleTo(TargetAlbumHitScale, DurationHitAlbum).Eased(HitAlbumCurve).AsTask(DestroyToken);
        await book.ScaleTo(rest, DurationHitAlbum).Eased(HitAlbumCurve).AsTask(DestroyToken);
    }
}
