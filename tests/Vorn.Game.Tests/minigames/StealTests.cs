/*
 * Checks the vault game in two halves. The layout tests place safes and spend keys on bare nodes,
 * while the payout tests launch the headless game, because the reward calculation takes the bet
 * from a service and not from its arguments. Path builds the template of the location through
 * which a safe is carried in and out, with as many leg durations as the test asks for.
 */
using Vorn.Workbench;

namespace Vorn.Game.Tests;

public sealed class VaultLayoutTests : EngineTest
{
    /// <summary>
    /// The columns stand at x = -2, 0 and 2, and a short last row fills from the left. With 7 safes
    /// the rows are at y = -3, 0 and 3, and the last safe, index 6, stands at (-2, 3).
    /// </summary>
    [Theory]
    [InlineData(9, 3)]
    [InlineData(7, 3)]
    [InlineData(4, 2)]
    public void Safes_stand_in_three_columns_of_rows_centred_on_the_container_the_first_lowest(int count, int rows)
    {
        var grid = new Node("Safes").Add(new SafeContainer { HorizontalSpacing = 2, VerticalSpacing = 3 });
        var safes = Enumerable.Range(0, count).Select(_ => grid.Child("Safe")).ToList();

        grid.ArrangeCubes();

        Assert.Equal(new Vector3(-2, -(rows - 1) * 1.5f, 0), safes[0].LocalPosition);
        Assert.Equal(new Vector3(2, -(rows - 1) * 1.5f, 0), safes[2].LocalPosition);
        Assert.Equal(new Vector3((count - 1) % 3 * 2 - 2, (rows - 1) * 1.5f, 0), safes[^1].LocalPosition);
    }

    [Fact]
    public void Keys_are_spent_from_the_last_and_a_spend_past_the_first_only_logs()
    {
        var template = new Template<StealKey>(node => new() { CanvasGroup = node.Add(new CanvasGroup()) });
        var row = new Node("Keys").Add(new StealScreenKeyContainer { KeyTemplate = template });
        row.Initialize(2);
        var keys = row.Node.Children.ToList();

        row.SpendKey();
        StepSeconds(0.5);
        // The key that was spent shrinks to nothing over a short time, hence the wait before the
        // scales are read.
        Assert.Equal((0f, 1f), (keys[1].LocalScale.X, keys[0].LocalScale.X));

        row.SpendKey();
        // There were two keys, so this third spend finds none; it must leave the count at 0 and
        // write to the log.
        row.SpendKey();
        StepSeconds(0.5);
        Assert.Equal(0, row.KeysLeft);
        Assert.Contains(Logged, entry => entry.Message.Contains("runs out of keys"));
    }
}

public sealed class VaultPayoutTests : IDisposable
{
    private readonly HeadlessGame _game = new HeadlessGame().UntilLoaded();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The share is cut before it is multiplied: 1001 × 1.5 = 1501.5 becomes 1501, and 1501 × 3 × 2
    /// = 9006. Cutting only at the end would give 9009.
    /// </summary>
    [Theory]
    [InlineData(1001, 1.5f, 1, false, 1501, 1501)]
    [InlineData(1001, 1.5f, 3, true, 1501, 9006)]
    [InlineData(1000, 2.5f, 5, false, 2500, 12_500)]
    public void A_combination_pays_its_share_of_the_prize_cut_to_a_whole_coin_times_the_bet_and_the_doubling(
        ulong prize, float multiplier, int bet, bool doubled, ulong raw, ulong paid)
    {
        HeadlessGame.Service<FeatureBlockingService>().UnlockFeature(typeof(BetMultiplier));
        HeadlessGame.Service<PogsSmasherService>().TrySetMultiplier(bet);
        var reward = new MiniGameMascotReward("StealWon", false, new CurrencyInfo(CurrencyID.Coins, prize), false);
        var data = new StealData(reward, 9);
        var combination = new StealCombination(StealRewardType.Rubie, 3, multiplier);

        Assert.Equal(raw, StealCombinationHandler.GetRawRewardAmount(data, combination));
        Assert.Equal(paid, StealCombinationHandler.GetRewardAmount(data, combination, doubled));
    }

    [Fact]
    public void A_safe_brought_in_along_its_path_is_taken_out_again_and_a_path_without_its_legs_is_refused()
    {
        var location = Path(0.5f, 0.5f).Instantiate();
        _game.Finish(location.SetActiveContainer(true));
        var safe = location.Node.GetInChildren<MeshRenderer>();
        // The safe has to end at the last point of the path, "Far".
        Assert.Equal(new Vector3(3, 0, 5), safe?.Node.Position);

        _game.Finish(location.SetActiveContainer(false));
        _game.Step();
        Assert.True(safe?.IsDestroyed);

        // One duration for two points is refused. The task is polled until it completes, so that
        // its exception can be read from it; a task wraps the exception, hence InnerException.
        var refused = Path(0.5f).Instantiate().SetActiveContainer(true);
        _game.Until(() => refused.IsCompleted, "the refusal");
        Assert.IsType<ArgumentException>(refused.Exception?.InnerException);
    }

    private static Template<SafeAnimationContainer> Path(params float[] durations) => new(node => new()
    {
        VirtualCamera = node.Child("Camera", new VirtualCamera()),
        StartPoint = node.Child("Start"),
        PointsToGo = [node.Child("Near").At(0, 0, 5), node.Child("Far").At(3, 0, 5)],
        Durations = durations,
        SafeTemplate = new Template<MeshRenderer>(_ => new(VaultMeshes.SafeBody)),
    });
}
