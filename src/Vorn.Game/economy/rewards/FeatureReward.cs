namespace Vorn.Economy;

/// <summary>Opens a feature of the game.</summary>
public sealed class FeatureReward : NamedReward
{
    public required Type FeatureToUnlock { get; init; }

    /// <summary>Whether it is granted without the level-up screen.</summary>
    public bool IsSilentUnlock { get; init; }

    /// <summary>What the reward's preview shows.</summary>
    public ITemplate<Node>? View { get; init; }

    public bool HasWidget { get; init; }
    public string WidgetId { get; init; } = "";

    /// <summary>The experience from which the lobby shows the feature's widget, still locked.</summary>
    public ulong WidgetPreviewLevel { get; init; }

    public bool IsUnlocked() => ServiceLocator.GetService<FeatureBlockingService>().IsFeatureUnlocked(FeatureToUnlock);

    protected override void Grant() => ServiceLocator.GetService<FeatureBlockingService>().UnlockFeature(FeatureToUnlock);
}
