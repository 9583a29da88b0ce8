namespace Vorn.Monetisation;

/// <summary>Something about the game right now that an offer needs.</summary>
public interface IRVTrigger
{
    bool CheckTrigger();
}

/// <summary>A trigger known by id. The plain kind always passes.</summary>
public class RVTrigger(string id) : IRVTrigger
{
    public string ID => id;

    public virtual bool CheckTrigger() => true;
}

/// <summary>A balance compared with a number; the balance is taken as its low 32 bits, signed.</summary>
public sealed class CurrencyTrigger(string currency, ComparisonType comparisonType, int currencyTriggerCount, string id) : RVTrigger(id)
{
    public override bool CheckTrigger() =>
        ServiceLocator.GetService<CurrencyService>().TryGetCurrency(currency, out var balance)
        && Extensions.PerformComparison(unchecked((int)balance.Value), currencyTriggerCount, comparisonType);
}

/// <summary>Passes at exactly so many unlocked caps.</summary>
public sealed class CapTrigger(int capsCountUnlocked, string id) : RVTrigger(id)
{
    private int _capsCount;

    public void Setup(int capsCount) => _capsCount = capsCount;

    public override bool CheckTrigger() => capsCountUnlocked == _capsCount;
}

/// <summary>Passes from so many unlocked caps on.</summary>
public sealed class CapMoreTrigger(int capsCountUnlocked, string id) : RVTrigger(id)
{
    private int _capsCount;

    public void Setup(int capsCount) => _capsCount = capsCount;

    public override bool CheckTrigger() => _capsCount >= capsCountUnlocked;
}

/// <summary>A trigger about one building, which its card binds.</summary>
public abstract class BuildingTrigger(string coinsCurrency, string id) : RVTrigger(id)
{
    protected BuildingInfo? Building { get; private set; }

    public void SetBuildingInfo(BuildingInfo buildingInfo) => Building = buildingInfo;

    public void ClearBuildingInfo() => Building = null;

    protected bool CannotPay(CurrencyInfo price) =>
        ServiceLocator.GetService<CurrencyService>().TryGetCurrency(coinsCurrency, out var coins) && coins.Value < price.Amount;
}

/// <summary>The player cannot pay for repairing the bound building.</summary>
public sealed class NotEnoughMoneyForFixTrigger(string coinsCurrency, string id) : BuildingTrigger(coinsCurrency, id)
{
    /// <summary>The price that the card asks for the repair.</summary>
    public override bool CheckTrigger() => Building is { } building && CannotPay(building.GetFixPrice());
}

/// <summary>The bound building's next step is its last, and the player cannot pay for it.</summary>
public sealed class NotEnoughMoneyForUpgradeTrigger(string coinsCurrency, string id) : BuildingTrigger(coinsCurrency, id)
{
    /// <summary>The price that the card asks for the upgrade.</summary>
    public override bool CheckTrigger() =>
        Building is { } building && building.IsNextLast() && building.TryGetNext(out _) && CannotPay(building.GetUpgradePrice());
}

/// <summary>The pack on offer can be upgraded, and enough packs were opened before.</summary>
public sealed class PackageUpgradeTrigger(string notUpgradeablePackId, string id) : RVTrigger(id)
{
    private string _packId = "";
    private int _fromPack;

    /// <summary>The kind of pack that has no kind above it.</summary>
    public string NotUpgradeablePackId => notUpgradeablePackId;

    public void Setup(string packId, int fromPack) => (_packId, _fromPack) = (packId, fromPack);

    public override bool CheckTrigger() =>
        _packId != notUpgradeablePackId
        && ServiceLocator.GetService<PlayerStatsService>().Stats.PlayerPacksOpenCount >= _fromPack - 1;
}
