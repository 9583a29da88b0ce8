namespace Vorn.MiniGames;

/// <summary>The gauge of how high the cart stands, with the coins that each height would pay.</summary>
public sealed class GoldRushTargetPanel : UIComponent
{
    public required Label MaxText { private get; init; }
    public required Label PreMaxText { private get; init; }
    public required Label PreMinText { private get; init; }
    public required Label MinText { private get; init; }

    /// <summary>From 0, the lowest rail, to 1, the highest.</summary>
    public required Slider TargetSlider { private get; init; }

    public void Initialize(float minRewardAmount, float maxRewardAmount)
    {
        var span = maxRewardAmount - minRewardAmount;
        MaxText.Text = Format(maxRewardAmount);
        PreMaxText.Text = Format(minRewardAmount + 0.66f * span);
        PreMinText.Text = Format(minRewardAmount + 0.33f * span);
        MinText.Text = Format(minRewardAmount);
    }

    public void UpdateSlider(float value) => TargetSlider.Value = value;

    private static string Format(float amount) => ((ulong)amount).ToKiloFormatOther();
}
