using System.Globalization;

namespace Vorn.Shop;

/// <summary>The badge of a product never bought: its bonus amount in the entry's title, which pops in after the tiles above.</summary>
public sealed class FirstPurchaseItemView : UIComponent
{
    public required Image Icon { private get; init; }
    public required Label ExtraTitile { private get; init; }

    /// <summary>Swells the badge in once it is enabled, and keeps it beating.</summary>
    public required ClipPlayer FirstPurchaseAnimator { private get; init; }

    /// <summary>The tile, whose place among its siblings staggers the badges.</summary>
    public required Node ItemTransform { private get; init; }

    public Color DefaultTitleColor { private get; init; } = Color.White;
    public Color CoinTitleColor { private get; init; } = Color.White;

    /// <summary>Milliseconds between the badges of neighbouring tiles.</summary>
    public int Delay { private get; init; } = 100;

    private bool _coinsTitle;

    public void UseCoinsTitle(bool coins) => _coinsTitle = coins;

    public void Draw(ulong amount, GameShopItemModel model)
    {
        Icon.Sprite = model.ShopItemData.RewardSprite;
        ExtraTitile.Text = FormatTitle(model.ShopItemData.FirstPurchaseTitile, amount);
        ExtraTitile.Color = _coinsTitle ? CoinTitleColor : DefaultTitleColor;
        Node.Active = true;
        PlayLater().Forget(this);
    }

    /// <summary>The entry's title with the bonus in its one place; a title that does not format shows the plain amount.</summary>
    public static string FormatTitle(string title, ulong amount)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, title, PriceFormatterUtility.FormatPrice(amount));
        }
        catch (FormatException)
        {
            return PriceFormatterUtility.FormatPrice(amount);
        }
    }

    private async Task PlayLater()
    {
        FirstPurchaseAnimator.Enabled = false;
        await Wait.NextFrame(DestroyToken);
        await Wait.Seconds(Delay * (ItemTransform.SiblingIndex + 1) / 1000f, DestroyToken);
        FirstPurchaseAnimator.Enabled = true;
    }
}
