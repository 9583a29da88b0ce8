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
            [3] = Feature<BetMultiplier>("Bet", node => node.Plate(Palette.Gold, 176, 150).Caption("x2", TextStyles.Title, 140).At(0, 11),
                LobbyPanels.Bet),
            [8] = Feature<AlbumsScreen>("Albums", node => node.Icon("album", 180)),
            // From here the strongbox cap comes up in the stack, and a slam that wins it cracks a vault.
            [13] = CapFeature<CapFeatures.Steal>("Steal", "strongbox"),
            [16] = Feature<SeasonService>("Season", node => node.Icon("season", 180)),
            [21] = Smasher(SmasherIds.Doughnut, "Doughnut"),
            // From here the gavel cap comes up in the stack, and a slam that wins it robs a rival's town.
            [28] = CapFeature<CapFeatures.Robbery>("Robbery", "gavel"),
            [33] = Energy(5),
            // From here the ore wagon cap comes up in the stack, and a slam that wins it rides for gold.
            [38] = CapFeature<CapFeatures.GoldRush>("GoldRush", "ore-wagon"),
            // The coin dozer's cap comes up in the stack from the third city on.
            [42] = Feature<CoinDozerFeature>("CoinDozer", node =>
            {
                node.Icon("token", 150).At(-40, -20).Turned(14);
                node.Icon("token", 170).At(30, 20).Turned(-8);
            }, CoinDozerWidget.HolderId, widgetPreviewLevel: 33),
            [45] = Shield(2, "OakBuckler"),
            // The weekly race: from here the slams' glitter caps count for it.
            // The race's own badge, as its lobby widget wears it: a white sparkle on a pink knob.
            [47] = Feature<GlitterRaceService>("GlitterRace", node =>
            {
                node.Picture(Surfaces.Knob(Palette.Pink), 180);
                node.Picture("fx/sparkle", 140);
            }, GlitterRaceFragment.HolderId, widgetPreviewLevel: 13),
            [48] = Feature<PiggyBankService>("PiggyBank", node => node.Picture(PiggyIcons.Pig(2, turbo: false), 190)),
            [58] = Hammer(2, "Squeaker"),
            // The weekly mystery book: from here axe caps come up in the stack while a book runs.
            [63] = Feature<MysteryBookFeature>("MysteryBook", node => node.Picture("caps/covers/manor", 190),
                MysteryBookFragment.HolderId, widgetPreviewLevel: 47),
            // The caps of the expeditions come from the archive, which takes its first album in the seventh city.
            [180] = Feature(typeof(ExpeditionFeature), "Expedition", node => node.Icon("compass", 180),
                ExpeditionFragment.HolderId, widgetPreviewLevel: 170),
            [83] = Smasher(SmasherIds.Moon, "Moon"),
            [108] = Energy(8),
            [133] = Shield(3, "RoyalAegis"),
            [158] = Hammer(3, "GemCrusher"),
            [195] = Smasher(SmasherIds.Daisy, "Daisy"),
            [233] = Energy(8),
            [283] = Energy(10),
            [333] = Energy(10),
            [383] = Energy(10),
            [433] = Energy(12),
            [483] = Energy(12),
        },
    };

    /// <summary>
    /// A feature that the track opens, with its name and description under the texts of that name. One with a widget in the
    /// lobby shows it there, still locked, from <paramref name="widgetPreviewLevel"/> experience.
    /// </summary>
    private static FeatureReward Feature<TFeature>(string name, Action<Node> draw, string? widgetId = null, ulong widgetPreviewLevel = 0) =>
        Feature(typeof(TFeature), name, draw, widgetId, widgetPreviewLevel);

    /// <summary>The same, for a feature that is named by a static class.</summary>
    private static FeatureReward Feature(Type feature, string name, Action<Node> draw, string? widgetId = null, ulong widgetPreviewLevel = 0) => new()
    {
        FeatureToUnlock = feature,
        RewardName = $"Reward_{name}",
        RewardDescription = $"Reward_{name}_Description",
        View = Picture(name, draw),
        HasWidget = widgetId is not null,
        WidgetId = widgetId ?? "",
        WidgetPreviewLevel = widgetPreviewLevel,
    };

    /// <summary>A feature that lets a special cap onto the table, shown by that cap's drawing.</summary>
    private static FeatureReward CapFeature<TFeature>(string name, string drawing) =>
        Feature<TFeature>(name, node => node.Picture($"caps/emblems/{drawing}", 190));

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
