namespace Vorn.Monetisation;

/// <summary>
/// The triggers and conditions that placements name by id, for when the document has no section of their own, and the
/// switch of rewarded video when no document was loaded. They are made when the service starts, for a condition saves
/// its length as it is made.
/// </summary>
public sealed class RewardVideoLibrary(Func<IReadOnlyList<RVTrigger>> triggers, Func<IReadOnlyList<RVCondition>> conditions)
{
    public const string RvKeyVariant = "rvKey";

    public bool IsRVEnable { get; init; }

    public IReadOnlyList<RVTrigger> CreateTriggers() => triggers();

    public IReadOnlyList<RVCondition> CreateConditions() => conditions();

    /// <summary>The document to read: "rv", unless the player's variant names another.</summary>
    public string GetRVConfigKey() =>
        ServiceLocator.IsServiceRegistered<AbTestService>()
            ? ServiceLocator.GetService<AbTestService>().GetValueByKey(RvKeyVariant, RemoteConfigKeys.Rv)
            : RemoteConfigKeys.Rv;
}
