/*
 * Checks the trusted clock: its pace, the time a player was away, what happens when the device
 * clock is moved, and where it asks for the real time. Tests advance time by stepping or
 * relaunching, and Finish runs an asynchronous call to its end within a limit. Web builds a world
 * time source over a fake message handler, whose answers come from a function in the test.
 */
using System.Net;

namespace Vorn.Game.Tests;

public sealed class TimeServiceTests : ServiceTest
{
    private static readonly DateTime Noon = new(2030, 5, 6, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void The_clock_keeps_exact_pace_and_knows_how_long_the_player_was_away()
    {
        var (registered, login) = (TrustedTime.GetRegistrationDate(), TrustedTime.LastLogin);
        Assert.Equal(TimeSpan.Zero, Finish(TrustedTime.GetDifferenceBetweenLoginsAsync()));
        StepSeconds(120);
        Assert.Equal(Clock.UtcNow, TrustedTime.GetCurrentTimeUtc(), TimeSpan.FromMilliseconds(1));
        Assert.Equal(login, TrustedTime.LastLogin);

        Relaunch(away: TimeSpan.FromHours(2));

        // Two hours are 7,200 seconds; the margin is there because the last logout is saved while
        // the game runs and can lag behind the moment it stopped.
        Assert.InRange(Finish(TrustedTime.GetDifferenceBetweenLoginsAsync()).TotalSeconds, 7200, 7202);
        Assert.Equal(registered, TrustedTime.GetRegistrationDate());
    }

    [Fact]
    public void Moving_the_device_clock_stops_the_trusted_one_until_a_source_answers()
    {
        // The source must fail before the clock moves, or its answer could set the trusted clock
        // right again.
        Outside.Network.Fail<IWorldTime>();
        Clock.UtcNow += TimeSpan.FromDays(1);
        Step();
        var stopped = TrustedTime.GetCurrentTimeUtc();
        StepSeconds(20);
        Assert.Equal((false, stopped), (TrustedTime.LastActivityUpdated, TrustedTime.GetCurrentTimeUtc()));

        Outside.WorldTime = Web(request => new HttpResponseMessage { Headers = { Date = Noon } });

        Assert.Equal(Noon, Finish(TrustedTime.GetCurrentTimeUtcPreciseAsync(), withinSeconds: 6), TimeSpan.FromSeconds(1));
    }

    [Theory]
    [InlineData("fails")]
    [InlineData("has no date")]
    [InlineData("hangs")]
    public void The_time_service_is_asked_when_the_page(string fault)
    {
        // The address of the time service is matched first, whatever the fault, so the fault
        // strikes the page alone. The last arm returns null, which leaves the request hanging.
        Outside.WorldTime = Web(request => (request.RequestUri?.PathAndQuery, fault) switch
        {
            ("/api/Time/current/zone?timeZone=UTC", _) =>
                new() { Content = new StringContent("""{"dateTime":"2030-05-06T12:00:00"}""") },
            (_, "fails") => new(HttpStatusCode.BadGateway),
            (_, "has no date") => new(),
            _ => null,
        });

        var now = Finish(TrustedTime.GetNowAsync(), withinSeconds: 11);

        // The JSON date has no zone mark, and equality of DateTime ignores the kind, so the kind
        // is checked by itself.
        Assert.Equal((Noon, DateTimeKind.Utc), (now, now.Kind));
    }

    [Fact]
    public void An_unreadable_last_logout_counts_as_absent_and_is_kept_aside_before_it_is_saved_anew()
    {
        var file = Path.Combine(Runtime.DataFolder, "saves", "LastLogout.datetime");
        File.WriteAllText(file, "rubbish");

        Relaunch(away: TimeSpan.FromHours(2));
        StepSeconds(2);

        Assert.Equal(TimeSpan.Zero, Finish(TrustedTime.GetDifferenceBetweenLoginsAsync()));
        // Two seconds of play would normally save a new logout, but the unreadable file must stay
        // untouched until it may be set aside.
        Assert.Equal("rubbish", File.ReadAllText(file));

        // What the start-up does once the game runs without the file.
        DamagedSaveException.SetAsideFromNowOn(Outside.Disk);
        StepSeconds(2);

        Assert.Equal("rubbish", File.ReadAllText(file + DamagedSaveException.SetAsideSuffix));
        Assert.Equal(TrustedTime.GetCurrentTimeUtc(), Prefs.Load("LastLogout", DateTime.MinValue), TimeSpan.FromSeconds(1.5));
        Assert.Empty(DamagedSaveException.Files);
    }

    private static HttpWorldTime Web(Func<HttpRequestMessage, HttpResponseMessage?> answer) =>
        new(new Uri("https://page.invalid"), new Uri("https://time.invalid"), new Server(answer));

    /// <summary>Never answers when it has nothing to say.</summary>
    private sealed class Server(Func<HttpRequestMessage, HttpResponseMessage?> answer) : HttpMessageHandler
    {
        /// <summary>
        /// The cancellation token is ignored, so a hanging request ends only by a time limit that
        /// the caller keeps itself.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            answer(request) is { } response ? Task.FromResult(response) : new Completion<HttpResponseMessage>().Task;
    }
}
