namespace Vorn.Pogs;

/// <summary>A kind of pack and its make-up, which remote configuration may replace.</summary>
public sealed class PogsOfferDistributionConfigContainer(string packRarity, PogsOfferDistributionConfig distributionConfig)
{
    public string PackRarity => packRarity;
    public PogsOfferDistributionConfig DistributionConfig { get; private set; } = distributionConfig;

    public void OverrideConfig(PogsOfferDistributionConfig config) => DistributionConfig = config;
}
