namespace Vorn.MiniGames;

/// <summary>The bombs, which land at a random point of the table.</summary>
public sealed class CoinDozerBonusController : CoinDozerItemControllerBase<CoinDozerBonusItem>
{
    public override CoinDozerBonusItem? SpawnItem(Template<CoinDozerBonusItem> template)
    {
        var bomb = base.SpawnItem(template);
        bomb?.Node.Position = GetRandomPosition();
        return bomb;
    }

    public CoinDozerItemType GetRandomItemType() => ItemTemplates.Keys.ElementAt(Rng.Range(0, ItemTemplates.Count));
}
