/*
 * Shows one of three star rows according to a cap's rarity, with bright stars if the cap is
 * unlocked and faded ones if not.
 */
namespace Vorn.Albums;

/// <summary>A row of stars for each rarity, of which a cap shows its own.</summary>
public sealed class CapStars : UIComponent
{
    public required Node CommonStarParent { private get; init; }
    public required Node RareStarsParent { private get; init; }
    public required Node GlitterStarsParent { private get; init; }
    public required Sprite ActiveStar { private get; init; }
    public required Sprite FadedStar { private get; init; }

    public void Show(CapData cap, bool isUnlocked)
    {
        // Clears the row of the cap shown before, which may have had another rarity.
        Hide();
        // Glitter is tested first, so a cap that is both glitter and rare gets the glitter row.
        var row = cap.IsGlitter() ? GlitterStarsParent : cap.IsRare() ? RareStarsParent : CommonStarParent;
        row.Active = true;
        foreach (var star in row.Children)
            star.Get<Image>()?.Sprite = isUnlocked ? ActiveStar : FadedStar;
    }

    public void Hide() => CommonStarParent.Active = RareStarsParent.Active = GlitterStarsParent.Active = false;
}
