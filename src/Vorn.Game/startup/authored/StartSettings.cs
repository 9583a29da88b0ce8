namespace Vorn.Initialization;

/// <summary>What a new player starts with.</summary>
public static class StartSettings
{
    public static FeatureBlockingServiceSettings Features() => new()
    {
        DefaultOpenedFeatures = [],
    };
}
