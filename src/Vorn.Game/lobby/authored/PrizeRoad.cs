namespace Vorn.Lobby;

/// <summary>
/// The progression track. An upgrade is one point and a city 25, so no threshold is a multiple of 25,
/// and none falls on an upgrade that pays a city's own prize.
/// </summary>
public static class PrizeRoad
{
    public static PogsWayServiceSettings Settings() => new()
    {
        RewardsPerMilestone = new()
        {
            [3] = new FeatureReward
            {
                FeatureToUnlock = typeof(BetMultiplier),
                RewardName = "Reward_Bet",
                RewardDescription = "Reward_Bet_Description",
                View = Picture("Bet", node => node.Plate(Palette.Gold, 176, 150).Caption("x2", TextStyles.Title, 140).At(0, 11)),
                HasWidget = true,
                WidgetId = LobbyPanels.Bet,
            },
            [8] = new FeatureReward
            {
                FeatureToUnlock = typeof(AlbumsScreen),
                RewardName = "Reward_Albums",
                RewardDescription = "Reward_Albums_Description",
                View = Picture("Albums", node => node.Icon("album", 180)),
            },
            [13] = new FeatureReward
            {
                FeatureToUnlock = typeof(CapFeatures.Steal),
                RewardName = "Reward_Steal",
                RewardDescription = "Reward_Steal_Description",
                View = Picture("Steal", node => node.Picture("caps/special/safe", 190)),
            },
            [21] = Smasher(SmasherIds.Doughnut, "Doughnut"),
            [33] = Energy(20),
            [45] = Shield(2, "OakBuckler"),
            [58] = Hammer(2, "Squeaker"),
            [83] = Smasher(SmasherIds.Moon, "Moon"),
            [108] = Energy(30),
            [133] = Shield(3, "RoyalAegis"),
            [158] = Hammer(3, "GemCrusher"),
            [195] = Smasher(SmasherIds.Daisy, "Daisy"),
            [233] = Energy(35),
            [283] = Energy(40),
            [333] = Energy(40),
            [383] = Energy(45),
            [433] = Energy(45),
            [483] = Energy(50),
        },
    };

    private static Template<Node> Picture(string name, Action<Node> draw) => new(name, node =>
    {
        draw(node);
        return node;
    });

    /// <summary>It overflows, or a player with a full tank would get nothing.</summary>
    private static NamedCurrencyReward Energy(ulong amount) =>
        new(new CurrencyInfo(CurrencyType.Energy, amount), isOverflow: true) { RewardName = "Reward_Energy" };

    private static PogsSmasherReward Smasher(int id, string name) =>
        new() { ID = id, RewardName = $"Reward_{name}", RewardDescription = "Reward_Smasher_Description" };

    private static ShieldReward Shield(int id, string name) =>
        new() { ID = id, RewardName = $"Reward_{name}", RewardDescription = "Reward_Shield_Description" };

    private static HammerReward Hammer(int id, string name) =>
        new() { ID = id, RewardName = $"Reward_{name}", RewardDescription = "Reward_Hammer_Description" };
}
