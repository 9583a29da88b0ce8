namespace Vorn.UI;

/// <summary>Decides which fragments a container takes from others, and which it needs made.</summary>
public abstract class FragmentCondition
{
    protected abstract IEnumerable<string> WantedIds { get; }

    public List<Fragment> VerifyRequest(List<Fragment> offered) =>
        [.. WantedIds.SelectMany(id => offered.Where(fragment => fragment.Identifier.CompareId(id)))];

    public List<string> VerifyCreate(List<Fragment> own) =>
        [.. WantedIds.Where(id => !own.Exists(fragment => fragment.Identifier.CompareId(id)))];
}

public sealed class NoneCondition : FragmentCondition
{
    protected override IEnumerable<string> WantedIds => [];
}

public sealed class GuaranteeCondition(params string[] ids) : FragmentCondition
{
    protected override IEnumerable<string> WantedIds => ids;
}

/// <summary>Wants the season's fragment only once the season is unlocked.</summary>
public sealed class FeatureUnlockedCondition(string[] ids, string seasonFeatureId) : FragmentCondition
{
    protected override IEnumerable<string> WantedIds =>
        ServiceLocator.GetService<FeatureBlockingService>().IsFeatureUnlocked(typeof(SeasonService)) ? ids : ids.Except([seasonFeatureId]);
}

/// <summary>Wants the expeditions' fragment only while they are enabled and unlocked.</summary>
public sealed class ExpeditionFeatureUnlockedCondition(string[] ids, string expeditionFeatureId) : FragmentCondition
{
    protected override IEnumerable<string> WantedIds =>
        ExpeditionFeature.IsEnabled && ServiceLocator.GetService<FeatureBlockingService>().IsFeatureUnlocked(typeof(ExpeditionFeature))
            ? ids
            : ids.Except([expeditionFeatureId]);
}
