namespace Vorn.Shop;

/// <summary>
/// One reward tile of an offer: it shows a currency or a pack, and swells and then goes when the reward is taken. The
/// offer's own popups are the shop's to build; the arena's league rewards use the tile as it stands.
/// </summary>
public class StarterPackItemViewBase : Component
{
    /// <summary>How far a tile swells as its reward is taken.</summary>
    private const float Swell = 1.25f;

    private const float SwellSeconds = 0.25f;
    private const float HideSeconds = 0.2f;

    /// <summary>The currency or pack ids that this tile can show.</summary>
    public required IReadOnlyList<string> Ids { private get; init; }

    public required Label Text { private get; init; }
    public Image? Picture { private get; init; }

    /// <summary>The reward that the tile shows, once one is placed on it.</summary>
    public IReward? Reward { get; set; }

    public bool CompareId(string id) => Ids.Contains(id);

    public void SetText(string text) => Text.Text = text;

    public void SetSprite(Sprite sprite) => Picture?.Sprite = sprite;

    public Task ScaleItemAfterBuy() => Node.ScaleTo(Swell, SwellSeconds).Eased(Ease.OutBack).AsTask();

    public Task HideItemAfterBuy() => Node.ScaleTo(0, HideSeconds).Eased(Ease.InBack).AsTask();
}
