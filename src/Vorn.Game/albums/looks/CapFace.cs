namespace Vorn.Albums;

/// <summary>
/// A cap in its socket: a padlock until it is owned, and then its picture, shining or glittering as its rarity asks.
/// </summary>
public sealed class CapFace : UIComponent
{
    private const float LockedGlitterAlpha = 0.55f;

    public required Image LockedIcon { get; init; }
    public required Image UnlockedIcon { get; init; }
    public required RareShine RareShine { private get; init; }
    public required Image GlitterImage { private get; init; }
    public required Node GlitterSparkles { private get; init; }

    public void SetUnlocked(bool isUnlocked)
    {
        UnlockedIcon.Node.Active = isUnlocked;
        LockedIcon.Node.Active = !isUnlocked;
    }

    /// <summary>For a locked cap, only a dull hint.</summary>
    public void ShowRarity(CapData cap, bool isUnlocked)
    {
        if (cap.IsRare())
            RareShine.Show(isUnlocked);
        GlitterImage.Node.Active = cap.IsGlitter();
        GlitterImage.Alpha = isUnlocked ? 1 : LockedGlitterAlpha;
        GlitterSparkles.Active = isUnlocked;
    }

    public void HideRarity()
    {
        RareShine.Hide();
        GlitterImage.Node.Active = false;
    }
}
