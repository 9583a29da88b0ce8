namespace Vorn.Pogs;

/// <summary>Decides whose bet the current slam uses.</summary>
public interface IPogsSmasherServiceProvidingStrategy
{
    PogsSmasherService GetPogsSmasherService();
}

/// <summary>Outside a duel the bet is always the player's.</summary>
public sealed class DefaultPogsSmasherServiceProvidingStrategy : IPogsSmasherServiceProvidingStrategy
{
    public PogsSmasherService GetPogsSmasherService() => ServiceLocator.GetService<PogsSmasherService>();
}

/// <summary>Hands out the bet service of whoever is slamming.</summary>
public sealed class PogsSmasherServiceProvider : PocoService
{
    private IPogsSmasherServiceProvidingStrategy _strategy = new DefaultPogsSmasherServiceProvidingStrategy();

    public void SetProvidingStrategy(IPogsSmasherServiceProvidingStrategy strategy) => _strategy = strategy;

    public PogsSmasherService GetSmasherService() => _strategy.GetPogsSmasherService();

    protected override Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        _strategy = new DefaultPogsSmasherServiceProvidingStrategy();
        return Task.CompletedTask;
    }
}
