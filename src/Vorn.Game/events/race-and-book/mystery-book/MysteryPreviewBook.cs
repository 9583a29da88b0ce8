/*
 * Shows one mystery album as a book of cap slots and passes a tap on a locked cap out as a wish to
 * buy it. InstantiateCap makes the slots, SetMysteryEventAndCaps ties them by position to the
 * active book's priced caps, and Draw then writes prices, energy and colours, so they have to run
 * in that order. A tap on a locked slot raises TryBuyCap and repaints the slots from the saved
 * list of opened caps. In the static look no slot is listed here, and the base book works from the
 * player's albums instead.
 */
using System.Globalization;

namespace Vorn.LiveEvents;

/// <summary>
/// The book inside the event's popup: slots bound to the active book's caps, each with its price in axes and the energy
/// it pays. Open and locked follow the book's own opened caps; in the static look, an owned album from the hub, the book
/// is the ordinary album book.
/// </summary>
public sealed class MysteryPreviewBook : PreviewBook<MysteryBookPogsHolder>
{
    /// <summary>
    /// Filled by InstantiateCap in the event look alone, in the order the caps are made.
    /// SetMysteryEventAndCaps pairs slots with mystery caps by that index, so the order must not
    /// change in between.
    /// </summary>
    private readonly List<MysteryBookPogsHolder> _slots = [];
    private MysteryBookModel? _mysteryBookModel;
    private MysteryBookController? _mysteryBookController;

    public required Label TextNumberPageOne { private get; init; }
    public required Label TextNumberPageTwo { private get; init; }

    public bool IsStatic { get; private set; }

    public IReadOnlyList<MysteryBookPogsHolder> Slots => _slots;

    public event Action<MysteryBookPogsHolder>? TryBuyCap;
    public event Action? ScaleAlbumLowPowerEvent;
    public event Action? ScaleAlbumMiddlePowerEvent;

    /// <summary>
    /// Null until SetMysteryModel has run. Callers compare the answer with true, so a missing
    /// controller reads as a locked cap and not as an error.
    /// </summary>
    private MysteryBookSaveAlbumController? Save => _mysteryBookController?.MysteryBookSaveAlbumController;

    public void SetStaticBook(bool value) => IsStatic = value;

    public void SetMysteryModel(MysteryBookModel model, MysteryBookController controller) =>
        (_mysteryBookModel, _mysteryBookController) = (model, controller);

    public void SetMysteryEventAndCaps()
    {
        if (IsStatic || _mysteryBookModel?.ActiveMysteryBook is not { } book)
            return;
        foreach (var (i, slot) in _slots.Index())
        {
            // Subscribed for a slot without a mystery cap too. With 12 slots and 9 mystery caps,
            // slots 9 to 11 keep a null MysteryCap, and their price, energy and plate methods then
            // return at once.
            slot.ScaleAlbumLowPowerEvent += ScaleLowPowerAlbum;
            slot.ScaleAlbumMiddlePowerEvent += ScaleMiddlePowerAlbum;
            if (i < book.MysteryCaps.Count)
                slot.SetMysteryCap(book.MysteryCaps[i]);
        }
    }

    public void Draw()
    {
        var album = Model.Album;
        if (album.SpriteBookCoverPopup is { } cover)
            UpdateBookCoverSprite(cover);
        if (_mysteryBookModel is not null)
        {
            foreach (var slot in _slots)
            {
                // Needs the slot to be tied to its mystery cap already; before that, this call and
                // the two below leave the slot as it was.
                slot.SetAxesToUnlock();
                slot.SetEnergyToReceive();
                slot.CheckCurrencyAvailable();
                slot.SetTextCommonColor(album.NormalCapsColor);
            }
        }

        SetHideReputationOnCapPreview(true);
        TextNumberPageOne.Color = TextNumberPageTwo.Color = album.NormalCapsColor;
    }

    public void UpdateBookCoverSprite(Sprite sprite) => SetCover(sprite);

    public void CheckCurrencyPogsAvailable()
    {
        var albums = ServiceLocator.GetService<PlayerService>().Albums;
        foreach (var slot in _slots)
            UpdatePogsHolder(slot, albums);
    }

    public void UpdatePogsHolder(MysteryBookPogsHolder slot, PlayerAlbumsData albums)
    {
        if (slot.CapData is not { } cap)
            return;
        // An owned album is looked up among the player's albums, while an active book asks its own
        // saved list, where its opened caps are kept until the book is cleared.
        var unlocked = IsStatic ? albums.IsUnlockedCapAtAlbum(Model.Album.Id, cap.Id) : Save?.IsCapUnlocked(cap) == true;
        slot.UpdateView(cap, unlocked);
        slot.CheckCurrencyAvailable();
    }

    public void ScaleLowPowerAlbum() => ScaleAlbumLowPowerEvent?.Invoke();

    public void ScaleMiddlePowerAlbum() => ScaleAlbumMiddlePowerEvent?.Invoke();

    public override void InstantiateCaps()
    {
        // Emptied before the new slots are made, for leftovers at the head of the list would shift
        // the pairing by index.
        _slots.Clear();
        base.InstantiateCaps();
    }

    protected override void SetBookCover() => SetCover(Model.Album.SpriteBookCoverPopup ?? DefaultBookSprite);

    protected override void OnCapTap(CapData cap)
    {
        // Of the four cases two do something: locked in the event offers the cap for sale, and
        // unlocked in the static look goes to the base book. The other two taps are ignored.
        var locked = IsStatic
            ? !ServiceLocator.GetService<PlayerService>().Albums.GetUnlockedCapsByAlbum(Model.Album.Id).Contains(cap.Id)
            : Save?.IsCapUnlocked(cap) != true;
        if (locked && !IsStatic)
        {
            if (_slots.Find(slot => slot.MysteryCap?.CapData == cap) is { } slot)
                TryBuyCap?.Invoke(slot);
            // Repaints the whole book, not just the tapped slot, because axes spent on one cap can
            // put the others out of reach. It shows what the handlers have changed by the time
            // they return.
            CheckCurrencyPogsAvailable();
        }
        else if (!locked && IsStatic)
            base.OnCapTap(cap);
    }

    protected override bool IsCapUnlocked(CapsAlbum album, CapData cap)
    {
        if (IsStatic)
            return base.IsCapUnlocked(album, cap);
        // The cap must belong to the active book as well as stand in the saved list, so with no
        // active book it counts as locked.
        var mystery = _mysteryBookModel?.ActiveMysteryBook?.MysteryCaps.Find(candidate => candidate.CapData == cap);
        return mystery is not null && Save?.IsCapUnlocked(mystery) == true;
    }

    protected override void InstantiateCap(CapData cap, Node parent, int indexOfPage)
    {
        if (IsStatic)
        {
            // An owned book's names stand on the same cream page, in its dark shade.
            base.InstantiateCap(cap, parent, indexOfPage);
            GetAlbumPreviewPogsHolderFromCapData(cap)?.SetTextCommonColor(Model.Album.NormalCapsColor);
            return;
        }

        var slot = PogsHolderTemplate.Instantiate(parent).Named($"Cap-{cap.Id}");
        var unlocked = Save?.IsCapUnlocked(cap) == true;
        slot.SetPageIndex(indexOfPage);
        slot.Initialization(cap, unlocked, 1);
        slot.ClickCallback += OnCapTap;
        _slots.Add(slot);
        // Page index 0 goes to the first page's locked caps, any other to the second's.
        if (!unlocked)
            (indexOfPage == 0 ? LockedCapsFirstPage : LockedCapsSecondPage).Add(slot, cap);
    }

    protected override void OnDestroyed()
    {
        // Removing a handler that was never added does nothing, so this also holds for a book
        // whose slots were never tied.
        foreach (var slot in _slots)
        {
            slot.ScaleAlbumLowPowerEvent -= ScaleLowPowerAlbum;
            slot.ScaleAlbumMiddlePowerEvent -= ScaleMiddlePowerAlbum;
        }
    }
}

/// <summary>A slot of the mystery book: a cap with its price plate, which glows while the axes can pay for it.</summary>
public sealed class MysteryBookPogsHolder : PreviewPogsHolder
{
    /// <summary>Seconds that the open animation takes.</summary>
    private const float AnimationCapOpenTime = 2.0f;

    private MysteryBookController? _mysteryBookController;

    public string AxeCurrency { private get; init; } = MysteryBookKeys.MysteryBookCurrency;
    public required Animator Animator { private get; init; }
    public required string AnimatorOpenedBoolName { private get; init; }
    public required string AnimatorOpenCapTriggerName { private get; init; }
    public required Label AxeToUnlockText { private get; init; }
    public required Label EnergyToReceiveText { private get; init; }
    public required Image ImageWoodPlate { private get; init; }
    public required Image Neon { private get; init; }
    public required Sprite SpriteWoodPlateNotAvailable { private get; init; }
    public required Sprite SpriteWoodPlateAvailable { private get; init; }
    public float SoundPlayDelay { private get; init; } = 0.45f;

    public MysteryCap? MysteryCap { get; private set; }

    /// <summary>Where the cap's energy flies from.</summary>
    public RectTransform TargetEnergy => ImageWoodPlate.Rect;

    public event Action? ScaleAlbumLowPowerEvent;
    public event Action? ScaleAlbumMiddlePowerEvent;

    public void SetMysteryCap(MysteryCap cap) => MysteryCap = cap;

    public override void Initialization(CapData capData, bool isUnlocked, int count)
    {
        base.Initialization(capData, isUnlocked, count);
        // Registration is checked first, so a slot can be made while the event's controller is
        // absent; it then shows no price.
        _mysteryBookController = ServiceLocator.IsServiceRegistered<MysteryBookController>() ? ServiceLocator.GetService<MysteryBookController>() : null;
        CheckAnimatorState();
        RewardCapsBageImage.Node.Active = isUnlocked;
    }

    public override void UpdateView(CapData capData, bool isUnlocked)
    {
        base.UpdateView(capData, isUnlocked);
        CheckAnimatorState();
    }

    /// <summary>
    /// Reads IsUnlocked, so both callers run their base method first.
    /// </summary>
    public void CheckAnimatorState() => Animator.SetBool(AnimatorOpenedBoolName, IsUnlocked);

    public void SetAxesToUnlock()
    {
        if (MysteryCap is { } cap && _mysteryBookController is { } controller)
            AxeToUnlockText.Text = controller.PriceOf(cap).ToString(CultureInfo.InvariantCulture);
    }

    public void SetEnergyToReceive()
    {
        if (MysteryCap is { } cap && _mysteryBookController is { } controller)
            EnergyToReceiveText.Text = "+" + controller.EnergyOf(cap).ToString(CultureInfo.InvariantCulture);
    }

    public void CheckCurrencyAvailable()
    {
        if (MysteryCap is not { } cap || _mysteryBookController is not { } controller
            || !ServiceLocator.GetService<CurrencyService>().TryGetCurrency(AxeCurrency, out var axe))
            return;
        // The price is held at zero or above before the cast, as -1 would otherwise wrap to a huge
        // unsigned number. A price equal to the balance is affordable: 5 axes pay for a cap of 5.
        var affordable = axe.Value >= (ulong)Math.Max(0, controller.PriceOf(cap));
        ImageWoodPlate.Sprite = affordable ? SpriteWoodPlateAvailable : SpriteWoodPlateNotAvailable;
        Neon.Node.Active = affordable;
    }

    public async Task PlayOpenAnimation(CancellationToken token)
    {
        // Started without being awaited, so its delay of 0.45 seconds runs inside the 2 seconds of
        // the animation and does not lengthen them.
        PlaySoundOpen(token).Forget(this);
        Animator.SetTrigger(AnimatorOpenCapTriggerName);
        await Wait.Seconds(AnimationCapOpenTime, token);
    }

    public async Task PlaySoundOpen(CancellationToken token)
    {
        await Wait.Seconds(SoundPlayDelay, token);
        // Asked again after the wait, so that a cancelled opening stays silent.
        if (!token.IsCancellationRequested)
            SoundEnums.MYSTERY_ALBUM_OPEN_CAP.Play();
    }

    /// <summary>Called by the open animation as the cap lands.</summary>
    public void ScaleAlbumLowPower() => ScaleAlbumLowPowerEvent?.Invoke();

    public void ScaleAlbumMiddlePower() => ScaleAlbumMiddlePowerEvent?.Invoke();

    public void FeelHapticAndShake() => HapticsService.PlayHapticPreset(HapticPreset.LightImpact);
}
