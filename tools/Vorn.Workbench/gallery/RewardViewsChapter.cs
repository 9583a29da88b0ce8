/*
 * Pictures rewards in two ways: as small previews on cards of one sheet, then one at a time on the
 * reward screen. Both use the same base list, currencies and one prize of each type from the level
 * rewards; the sheet adds rewards that are only previewed here, and the screens add a mascot's
 * reward. The sheet is destroyed before the first screen opens, so that it does not stay over it.
 */
namespace Vorn.Workbench;

internal sealed class RewardViewsChapter : IGalleryChapter
{
    public void Show(HeadlessGame game, Action<string> shot)
    {
        var coins = new CurrencyInfo(CurrencyType.Coins, 12_500UL);
        var energy = new CurrencyInfo(CurrencyType.Energy, 25UL);
        var screens = HeadlessGame.Service<ScreensService>();
        // Prizes of other types are left out, and DistinctBy below keeps the first of each type.
        var prizes = HeadlessGame.Service<PogsWayService>().GetAllRewards().Values.OfType<NamedReward>();
        IReward[] withViews =
        [
            new CurrencyReward(coins),
            new NamedCurrencyReward(energy) { RewardName = "Energy" },
            .. prizes.DistinctBy(prize => prize.GetType()),
        ];

        var sheet = screens.Backdrop(Palette.Grape);
        IReward[] withPreviews =
        [
            .. withViews,
            new SeasonCurrencyReward(new CurrencyInfo(CurrencyType.Season, 40UL), isOverflow: false),
            new TextColoredCurrencyReward(coins),
            new ShopPackReward(HeadlessGame.Service<ShadowCollectionsServices>().RarePackDistributionSettings, 1),
            new PogPackReward(PacksLibrary.GlitterPackId),
        ];
        foreach (var (place, reward) in withPreviews.Index())
        {
            // Three cards to a row, filled from the left: place 5 is in column 2 and row 1, so it
            // sits at x 340 and y 190. The division is of whole numbers and comes before the
            // multiplication.
            var card = sheet.Panel(Palette.Cream, 320, 340).At((place % 3 - 1) * 340, 570 - place / 3 * 380);
            RewardViewService.ShowPreview(reward, card.Child("Holder").Size(240).At(0, 12));
        }
        game.Wait(1);
        shot("reward-previews");
        sheet.Node.Destroy();

        foreach (var reward in withViews.Append(new MiniGameMascotReward("RobberyWon", true, coins, allowX2: false)))
        {
            game.Finish(screens.OpenAsync<RewardScreen, RewardScreenModel>(new(reward, false, typeof(RobberyScreen))));
            screens.TryGetOpened<RewardScreen>(out var screen);
            // Left running, so that the picture catches the reward while it is being acquired.
            screen?.DisplayAcquireAsync(default).Forget();
            game.Wait(reward is CurrencyReward ? 0.7 : 1.3);
            // The type names the picture: NamedCurrencyReward gives reward-view-namedcurrency.
            shot($"reward-view-{reward.GetType().Name.Replace("Reward", "").ToLowerInvariant()}");
            game.Wait(3);
        }
    }
}
