/*
 * Resolves a reward to the template that draws it by looking up the reward's runtime class in one
 * of two dictionaries. The keys are not configured by hand: initialization reads each from the
 * generic base of the class that a template builds. Until initialization has filled the
 * dictionaries, a lookup throws, as it does for a reward class without a template.
 */
namespace Vorn.RewardSystem;

public sealed record RewardViewLibrary(ITemplate<RewardView>[] Views, ITemplate<RewardPreview>[] Previews);

/// <summary>Finds the template that presents a reward, by the reward's exact class.</summary>
public sealed class RewardViewService(RewardViewLibrary library) : PocoService<RewardViewLibrary>(library)
{
    private Dictionary<Type, ITemplate<RewardView>> _views = [];
    private Dictionary<Type, ITemplate<RewardPreview>> _previews = [];

    /// <summary>Makes a reward's preview, filling the holder.</summary>
    public static RewardPreview ShowPreview(IReward reward, Node holder)
    {
        var preview = ServiceLocator.GetService<RewardViewService>().GetRewardPreview(reward).Instantiate(holder).Stretch();
        preview.Preview(reward);
        return preview;
    }

    /// <summary>
    /// Matching ignores inheritance: a NamedCurrencyReward is a CurrencyReward too, yet it needs
    /// its own entry.
    /// </summary>
    public ITemplate<RewardView> GetRewardView(IReward reward) =>
        _views.GetValueOrDefault(reward.GetType()) ?? throw NotFound(nameof(GetRewardView), "view", reward);

    public ITemplate<RewardPreview> GetRewardPreview(IReward reward) =>
        _previews.GetValueOrDefault(reward.GetType()) ?? throw NotFound(nameof(GetRewardPreview), "preview", reward);

    protected override async Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        await base.OnInitializeAsync(cancellationToken);
        // CurrencyRewardView has no type arguments, so the search moves to its base
        // AmountRewardView<CurrencyReward> and yields CurrencyReward. Two templates for one reward
        // class make ToDictionary throw.
        _views = Settings.Views.ToDictionary(template => SupportedType(template.Kind));
        _previews = Settings.Previews.ToDictionary(template => SupportedType(template.Kind));
    }

    /// <summary>The reward class that a view or preview class names in its generic base.</summary>
    private static Type SupportedType(Type? kind) => kind switch
    {
        null => throw new ArgumentException("A reward's template must derive from a base that names the reward."),
        { GenericTypeArguments: [var reward] } => reward,
        _ => SupportedType(kind.BaseType),
    };

    private static ArgumentException NotFound(string operation, string what, IReward reward) =>
        new($"[RewardViewService] ({operation}): reward {what} for type {reward.GetType().FullName} not found");
}
