namespace Vorn.Game.Tests;

/// <summary>
/// A new city's gift of energy, claimed plainly or for an advert, is given once whenever the game stops after the claim:
/// the gift and the city's mark that it was claimed reach the disk together, so the next start neither offers it again
/// after giving it nor forgets it.
/// </summary>
public sealed class CityGiftKillJourneys
{
    private const string Claim = "ClaimButton";

    /// <summary>The plain claim, and the advert that gives the gift with its extra.</summary>
    public static TheoryData<string> Ways => [Claim, "VideoButton"];

    /// <summary>
    /// Killed after each change from the press to the gift's landing on its counter. A claim that reached the disk is
    /// not offered again; one that did not is offered again, and the gift is the same either way.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ways))]
    public void A_kill_after_any_save_of_the_claim_gives_the_citys_gift_once(string way)
    {
        var alone = Given(way, changes: null).Energy;
        Assert.True(alone > 0, "a run left alone gives no energy");
        for (var changes = 0; ; changes++)
        {
            Assert.True(changes < 40, "the claim still saving after 40 changes");
            var (energy, offeredAgain, killed) = Given(way, changes);
            Assert.True(energy == alone,
                $"Killed after {changes} changes of the claim, {(offeredAgain ? "offered again" : "not offered again")}: {energy} energy given of {alone}.");
            if (!killed)
                break;
        }
    }

    /// <summary>Closed in good order while the gift flies to its counter, after the press or the advert's end.</summary>
    [Theory]
    [MemberData(nameof(Ways))]
    public void A_close_while_the_gift_flies_gives_it_once(string way)
    {
        var alone = Given(way, changes: null).Energy;
        var disk = new FillableDisk();
        using var game = AtTheGift(disk);
        var before = game.Balance(CurrencyID.Energy);
        Press(game, way);
        Assert.Contains(nameof(CityUnlockedPopup), Sight.OpenPopups);

        game.Away();
        game.UntilLoaded();
        game.Wait(3);
        Assert.DoesNotContain(nameof(CityUnlockedPopup), Sight.OpenPopups);
        Assert.Equal(alone, game.Balance(CurrencyID.Energy) - before);
    }

    /// <summary>
    /// The energy that the gift gives, claimed the given way on a disk killed after so many changes from the press, then
    /// launched again and claimed again if it is offered again.
    /// </summary>
    private static (ulong Energy, bool OfferedAgain, bool Killed) Given(string way, int? changes)
    {
        var disk = new FillableDisk();
        using var game = AtTheGift(disk);
        var before = game.Balance(CurrencyID.Energy);
        Take(game, way, () =>
        {
            if (changes is { } count)
                disk.KillAfter(count);
        });
        var killed = disk.IsKilled;

        game.Away();
        game.UntilLoaded();
        game.Wait(3);
        var offeredAgain = Sight.Find(nameof(CityUnlockedPopup)) is not null;
        if (offeredAgain)
            Take(game, way, () => { });
        return (game.Balance(CurrencyID.Energy) - before, offeredAgain, killed);
    }

    /// <summary>Claims the gift the given way, <paramref name="atThePress"/> run as the claim is made, and lets it land.</summary>
    private static void Take(HeadlessGame game, string way, Action atThePress)
    {
        Press(game, way, atThePress);
        game.UntilGone(nameof(CityUnlockedPopup), 30);
        game.Wait(2);
    }

    /// <summary>Presses CLAIM, or watches the advert to its end, and returns as the gift sets off.</summary>
    private static void Press(HeadlessGame game, string way, Action? atThePress = null)
    {
        Node? button = null;
        game.Until(() => (button = Sight.Tappable.FirstOrDefault(node =>
            node.Name == way && node.IsWithin(Sight.Get(nameof(CityUnlockedPopup))))) is not null, way, 30);
        game.Wait(1);
        var point = Sight.PressPoint(button!)!.Value;
        if (way == Claim)
        {
            atThePress?.Invoke();
            game.Tap(point);
            return;
        }

        game.Tap(point);
        game.Until("CloseAdvertButton");
        atThePress?.Invoke();
        game.UntilGone("CloseAdvertButton", 10);
    }

    /// <summary>A player just arrived in the second city, its gift's popup up, saving to a disk that a journey can kill.</summary>
    private static HeadlessGame AtTheGift(FillableDisk disk)
    {
        var game = new HeadlessGame(Features.SavingTo(disk)).UntilLoaded();

        // Past the tank's top, where nothing refills it while the journey runs.
        game.Give(CurrencyID.Energy, 2000);
        game.MoveTo(2);
        game.Until(nameof(CityUnlockedPopup));
        return game;
    }
}
