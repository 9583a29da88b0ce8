/*
 * Draws one cap of an open book and reports taps on it. Initialization fills in everything and
 * starts listening to the button; UpdateView redraws only what depends on the lock state;
 * TryCancel ends the slot's use. DrawState is the part that the first two share, and FindVisual
 * decides whether a cap gets a rarity's look or the common one.
 */
namespace Vorn.Albums;

/// <summary>How the caps of one rarity are labelled in a book.</summary>
public sealed record RewardCapsRarityVisual(string Classification, Sprite BageIcon, Color NameColor, TextStyle FontMaterial);

/// <summary>One cap's place in a book.</summary>
public abstract class PreviewPogsHolder : UIComponent
{
    public required CapFace Face { private get; init; }
    public required CapStars Stars { private get; init; }
    public required Image RewardCapsBageImage { protected get; init; }
    public required RewardCapsRarityVisual[] RewardRarityVisuals { private get; init; }
    public required Label GlitterRareNameText { private get; init; }
    public required Label CommonNameText { private get; init; }
    public required Node NameParent { private get; init; }

    /// <summary>The number of copies. Its parent is the badge.</summary>
    public required Label CountText { private get; init; }

    public required Node NewBadge { private get; init; }
    public required Button Button { private get; init; }

    /// <summary>Where an offer to unlock the cap with a video goes.</summary>
    public required Node RVHolder { get; init; }

    public Image LockedIcon => Face.LockedIcon;
    public Image UnlockedIcon => Face.UnlockedIcon;
    public CapData? CapData { get; private set; }
    public int PageIndex { get; private set; }
    /// <summary>
    /// The state last drawn. During UpdateView it still holds the previous one.
    /// </summary>
    public bool IsUnlocked { get; private set; }
    public Action? UpdateViewAction { private get; set; }

    public event Action<CapData>? ClickCallback;

    public virtual void Initialization(CapData capData, bool isUnlocked, int count)
    {
        CapData = capData;
        IsUnlocked = isUnlocked;
        // Not awaited, so the rest of the slot is drawn without waiting for the picture.
        capData.SetSpriteAsync(UnlockedIcon).Forget();
        CountText.Text = $"{count}";
        // One copy needs no number: the badge appears from two up.
        SetCounterActive(count > 1);

        var visual = FindVisual(capData);
        // Both labels get the name, but only one shows: the styled label for a cap with a rarity
        // visual, the plain one for others.
        GlitterRareNameText.Text = CommonNameText.Text = capData.CapName;
        GlitterRareNameText.Node.Active = visual is not null;
        CommonNameText.Node.Active = visual is null;
        if (visual is not null)
            (GlitterRareNameText.Color, GlitterRareNameText.Style) = (visual.NameColor, visual.FontMaterial);

        DrawState(capData, isUnlocked);
        Button.Clicked += OnPogClicked;
    }

    public virtual void UpdateView(CapData capData, bool isUnlocked)
    {
        DrawState(capData, isUnlocked);
        UpdateViewAction?.Invoke();
        // Assigned last, so UpdateViewAction's listeners can still read the old state from
        // IsUnlocked.
        IsUnlocked = isUnlocked;
    }

    public virtual void OnPogClicked()
    {
        // A slot that has not been filled has no cap to report, and ignores the tap.
        if (CapData is { } cap)
            ClickCallback?.Invoke(cap);
    }

    /// <summary>
    /// False for any actual cap until Initialization has set one.
    /// </summary>
    public bool CompareData(CapData checkedData) => checkedData == CapData;

    public void SetPageIndex(int index) => PageIndex = index;

    public void SetCounterActive(bool value) => CountText.Node.Parent?.Active = value;

    public void SetNew(bool value) => NewBadge.Active = value;

    public void SetTextCommonColor(Color textColor) => CommonNameText.Color = textColor;

    public void HideUiElements()
    {
        // The stars are hidden by their own call, and come back only with the next DrawState, not
        // with ShowUiElements.
        Stars.Hide();
        NameParent.Active = RewardCapsBageImage.Node.Active = false;
    }

    /// <summary>Brings back the name and the badge that <see cref="HideUiElements"/> took away; the stars follow the state.</summary>
    public void ShowUiElements() => NameParent.Active = RewardCapsBageImage.Node.Active = true;

    /// <summary>Stops the slot's effects, and makes it deaf to taps.</summary>
    public async Task TryCancel()
    {
        // Taps are cut off before the first wait, so none gets through while the caller awaits the
        // rest of this frame and the next.
        Button.Clicked -= OnPogClicked;
        ClickCallback = null;
        Face.HideRarity();
        await Wait.EndOfFrame();
        await Wait.NextFrame();
    }

    /// <summary>
    /// The first match wins, so the order of RewardRarityVisuals decides for a cap with several
    /// classifications. Null means a common cap.
    /// </summary>
    private RewardCapsRarityVisual? FindVisual(CapData cap) =>
        Array.Find(RewardRarityVisuals, visual => cap.ClassificationIds.Contains(visual.Classification));

    /// <summary>
    /// Uses the state passed in, since IsUnlocked may lag behind it. Without a rarity visual the
    /// badge keeps the sprite it has.
    /// </summary>
    private void DrawState(CapData cap, bool isUnlocked)
    {
        Face.SetUnlocked(isUnlocked);
        if (FindVisual(cap) is { } visual)
            RewardCapsBageImage.Sprite = visual.BageIcon;
        Face.ShowRarity(cap, isUnlocked);
        Stars.Show(cap, isUnlocked);
    }
}
