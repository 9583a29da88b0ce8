/*
 * Plays the lobby without a window to check when a slam brings the energy balloon, what its advert
 * pays and when the balloon goes. xUnit builds the class anew for each case, so each starts from
 * its own loaded game, and the cases that want a balloon first set energy to 12.
 */
namespace Vorn.Game.Tests;

/// <summary>The energy balloon that floats over the lobby when energy runs low.</summary>
public sealed class EnergyBalloonJourneys : IDisposable
{
    private readonly HeadlessGame _game = new HeadlessGame().UntilLoaded();

    private UlongCurrency Energy => Service<CurrencyService>()[CurrencyID.Energy];

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false, 15)]
    [InlineData(true, 0)]
    public void On_low_energy_a_balloon_floats_by_after_a_slam_and_its_advert_gives_energy_only_when_watched(bool closeEarly, int gain)
    {
        Energy.SetCurrency(12);
        _game.Hold("SlamButton", 0.7);
        _game.Until("BalloonButton", 60);
        // Read after the slam and just before the tap, so that the difference below is the
        // advert's gain alone.
        var before = Energy.Value;
        _game.Tap("BalloonButton");
        _game.Until("CloseAdvertButton");
        if (closeEarly)
            _game.Tap("CloseAdvertButton");
        // When watched, nothing is tapped: the advert must end by itself within this limit.
        _game.UntilGone("CloseAdvertButton", 10);
        _game.Wait(2);
        Assert.Equal(before + (ulong)gain, Energy.Value);
        Assert.Equal(closeEarly, Sight.Find("BalloonButton") is not null);
    }

    /// <summary>Every visit to the lobby makes its slam screen anew, and with it the balloon that the next slam sets going.</summary>
    [Fact]
    public void A_balloon_that_flies_as_the_player_leaves_goes_with_the_lobby_and_a_slam_back_there_brings_the_next()
    {
        Energy.SetCurrency(12);
        _game.Hold("SlamButton", 0.7);
        _game.Until("BalloonButton", 60);
        _game.Tap("MainMenu/BuildButton");
        _game.Until(nameof(BuildScreen));
        _game.Wait(2);
        Assert.Null(Sight.Find("BalloonButton"));

        _game.Tap("BuildScreen/CloseButton");
        _game.Until("SlamButton");
        _game.Wait(2);
        _game.Hold("SlamButton", 0.7);
        // None was left after the lobby closed, so this one is new.
        _game.Until("BalloonButton", 60);
    }

    [Fact]
    public void With_enough_energy_no_balloon_comes()
    {
        _game.Hold("SlamButton", 0.7);
        // Longer than the 60 that the other journeys allow a balloon to appear.
        _game.Wait(70);
        Assert.Null(Sight.Find("BalloonButton"));
    }
}
