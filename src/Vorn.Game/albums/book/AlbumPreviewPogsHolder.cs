/*
 * Extends a book slot with a pay line, redrawn after the base slot on both first filling and later
 * updates, so the line follows the lock state passed in. The line's holder can also be hidden or
 * scaled from outside, without touching the text.
 */
namespace Vorn.Albums;

/// <summary>A slot with a line that says what the cap pays: reputation for finding it, and coins once it is owned.</summary>
public sealed class AlbumPreviewPogsHolder : PreviewPogsHolder
{
    /// <summary>
    /// The sprite tag puts an icon into the text by its index: an amount of 5 gives "+5" followed
    /// by sprite 0.
    /// </summary>
    private const string ReputationFormat = "+{0}<sprite=0>";
    private const string CoinFormat = "+{0} <sprite=1>";

    public required Label ReputationRewardTitle { private get; init; }
    public required Node ReputationHolder { private get; init; }
    public required Image RewardBg { private get; init; }
    public required (Sprite Unlocked, Sprite Locked) RewardBgSprites { private get; init; }
    public float ScaleReputationTime { private get; init; } = 0.3f;
    public Ease ScaleReputationCurve { private get; init; } = Ease.OutBack;

    public override void Initialization(CapData capData, bool isUnlocked, int count)
    {
        base.Initialization(capData, isUnlocked, count);
        DrawPayLine(capData, isUnlocked);
    }

    public override void UpdateView(CapData capData, bool isUnlocked)
    {
        base.UpdateView(capData, isUnlocked);
        DrawPayLine(capData, isUnlocked);
    }

    public void SetReputationHolderActive(bool active) => ReputationHolder.Active = active;

    public void ScaleReputationHolder(Vector3 scale, bool animate)
    {
        // Animated, the scale is reached after ScaleReputationTime; otherwise it is set at once.
        if (animate)
            ReputationHolder.ScaleTo(scale, ScaleReputationTime).Eased(ScaleReputationCurve);
        else
            ReputationHolder.LocalScale = scale;
    }

    private void DrawPayLine(CapData cap, bool isUnlocked)
    {
        // An owned cap shows its coin value, formatted as a price, and a locked one the raw amount
        // of its unlock currency. The background changes with it, so text and colour agree.
        ReputationRewardTitle.Text = isUnlocked
            ? string.Format(CoinFormat, cap.CoinValue().FormatPrice())
            : string.Format(ReputationFormat, cap.UnlockCurrency.Amount);
        RewardBg.Sprite = isUnlocked ? RewardBgSprites.Unlocked : RewardBgSprites.Locked;
    }
}
