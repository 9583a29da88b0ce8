/*
 * Draws one cap from its model and leads the player on to the shop. Initialize wires the buttons,
 * waits a frame and lets Draw fill the view once. The unlocked state decides the rarity, the
 * height and the parts for a locked cap, while the model's flags can hide the price and the
 * reputation. The close buttons and the shop button all end in CloseEvent, on which the popup
 * closes.
 */
namespace Vorn.Albums;

/// <summary>A cap shown large, with its rarity and what it pays. A locked one also tells where to find it.</summary>
public sealed class CapInfoPopupView : PendingPopupView
{
    private const string ReputationFormat = "<sprite=0> {0}";
    private const string CoinFormat = "+{0} <sprite=1>";

    public required ExtendedButton CloseButton { private get; init; }
    public required ExtendedButton BackgroundCloseButton { private get; init; }
    public required ExtendedButton ShopButton { private get; init; }
    public required CapFace Face { private get; init; }
    public required CapStars Stars { private get; init; }
    public required Label CapTypeText { private get; init; }
    public required Label CapNameText { private get; init; }
    public required Node ReputationBlock { private get; init; }
    public required Label ReputationText { private get; init; }

    /// <summary>Its parent is hidden with it.</summary>
    public required Label CoinsText { private get; init; }

    public required RectTransform BackgroundRect { private get; init; }
    public required Node LockStateParts { private get; init; }
    public required Image PackIcon { private get; init; }

    /// <summary>The first is for a cap that matches none.</summary>
    public required ClassificationData[] Classifications { private get; init; }

    public float LockHeight { private get; init; } = 600;
    public float UnlockHeight { private get; init; } = 390;

    public event Action? CloseEvent;

    /// <summary>
    /// Meant for one call per view, since each call adds the button handlers again.
    /// </summary>
    public async Task Initialize(CapInfoPopupModel model)
    {
        CloseButton.Clicked += OnClose;
        BackgroundCloseButton.Clicked += OnClose;
        ShopButton.Clicked += () => OnShopClicked(model.SwitchScreenAction);
        // The buttons are wired before this wait, so a tap during that frame already counts.
        await Wait.NextFrame(DestroyToken);
        Draw(model);
        SoundEnums.ALBUM_COLLECTION_TAP.Play();
    }

    private void Draw(CapInfoPopupModel model)
    {
        var (cap, unlocked) = (model.CapData, model.UnlockedStatus);
        // Not awaited, so the texts and layout are drawn without waiting for the picture.
        cap.SetSpriteAsync(Face.UnlockedIcon).Forget();
        Face.SetUnlocked(unlocked);
        if (unlocked)
            Face.ShowRarity(cap, isUnlocked: true);
        Stars.Show(cap, unlocked);

        // The parent is switched, not just the label, so that whatever surrounds the price goes
        // with it; without a parent nothing is switched.
        CoinsText.Node.Parent?.Active = !model.HidePrice;
        if (!model.HidePrice)
            CoinsText.Text = string.Format(CoinFormat, cap.CoinValue().FormatPrice());
        // A cap worth no reputation hides the block even when the model allows it.
        ReputationBlock.Active = cap.UnlockCurrency.Amount != 0 && !model.HideReputation;
        ReputationText.Text = string.Format(ReputationFormat, cap.UnlockCurrency.Amount);

        // The order of Classifications decides for a cap that matches several: the earliest entry
        // wins. The fallback reads entry 0, so the array must not be empty.
        var kind = Array.Find(Classifications, data => cap.ClassificationIds.Contains(data.Classification)) ?? Classifications[0];
        CapNameText.Text = cap.CapName;
        CapTypeText.Text = ServiceLocator.GetService<LocalizationService>().GetText(kind.Text);
        CapNameText.Color = CapTypeText.Color = kind.Color;
        PackIcon.Sprite = kind.PackIcon;

        // Only the height changes, by default to 390 for an unlocked cap and 600 for a locked one;
        // the width stays as it was.
        BackgroundRect.SizeDelta = BackgroundRect.SizeDelta with { Y = unlocked ? UnlockHeight : LockHeight };
        LockStateParts.Active = !unlocked;
        ShopButton.Node.Active = model.IsPackAvailableInShop;
    }

    private void OnClose() => CloseEvent?.Invoke();

    private void OnShopClicked(Action? switchScreen)
    {
        var screens = ServiceLocator.GetService<ScreensService>();
        // Read before the shop is asked for, while OpenedScreen is still the one the player came
        // from. A screen other than the two named counts as Pogs.
        var origin = screens.OpenedScreen switch
        {
            AlbumsScreen => OriginScreen.Album,
            BuildScreen => OriginScreen.Build,
            _ => OriginScreen.Pogs,
        };
        // A shop that is already open or waiting to open is not requested a second time.
        if (!screens.IsOpened<ShopScreen>() && !screens.IsScheduled<ShopScreen>())
            screens.OpenAsync<ShopScreen, ShopScreenModel>(new(origin), ScreenSequenceType.Simple).Forget();
        // Runs even if no new shop was requested, and before the callback, which therefore finds
        // the close already asked for.
        OnClose();
        switchScreen?.Invoke();
    }

    /// <summary>How the caps of one classification are described.</summary>
    public sealed record ClassificationData(string Classification, LocalizationKey Text, Color Color, Sprite PackIcon);
}
