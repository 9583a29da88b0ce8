namespace Vorn.Game.Tests;

public sealed class SignInTests : ServiceTest
{
    private const string Token = "secret-token";

    public SignInTests() => Social.Answer = new SocialLoginResult { AccessToken = Token };

    /// <summary>
    /// The number is how many errors are reported. A login that the player cancelled reports none,
    /// and an error counts even when a token came with it.
    /// </summary>
    public static TheoryData<SocialLoginResult?, int> FailedLogins => new()
    {
        { null, 1 },
        { new() { IsCancelled = true }, 0 },
        { new() { Error = "refused", AccessToken = Token }, 1 },
        { new() { AccessToken = "" }, 1 },
        { new(), 1 },
    };

    private static LocalSocialLogin Social => (LocalSocialLogin)Outside.SocialLogin;

    [Fact]
    public void Steps_are_skipped_offline_and_the_user_is_kept_between_runs()
    {
        Outside.Network.IsOffline = true;
        Assert.False(SignIn().Initialized);
        Outside.Network.IsOffline = false;
        Assert.True(SignIn().Initialized);
        var user = FirebaseContext.UserId;

        Relaunch();
        SignIn();

        // The second run finds the stored user again; a new guest would make two ids.
        Assert.Equal(user, Assert.Single(((LocalAuth)Outside.Auth).UserIds));
    }

    [Fact]
    public void Without_the_hosted_backend_sign_in_ends_and_a_login_fails()
    {
        Outside.Network.Fail<IHostedApp>();

        Assert.True(SignIn().Initialized);
        Assert.Contains(Events("application_error"), entry => entry["message"] is "Firebase not initialized, login failed");
        Assert.False(Finish(FirebaseLogin.LoginWithFacebook()));
        Assert.Single(TakeExceptions());
    }

    /// <summary>
    /// A prompt probe settles it alone. With a slow one, two pings must answer in time: 0.5 seconds
    /// is soon enough, 1.2 is not, and one answer does not suffice.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5, 3, true)]
    [InlineData(6, 0.5, 2, true)]
    [InlineData(6, 0.5, 1, false)]
    [InlineData(6, 1.2, 3, false)]
    public void When_the_probe_is_too_slow_two_timely_pings_decide(double probe, double ping, int answered, bool isOnline)
    {
        Outside.Connectivity = new SlowNetwork(probe, ping, answered);

        Assert.Equal(isOnline, Finish(InternetAvailabilityChecker.CheckInternetConnectionCombined(), withinSeconds: 8.2));
    }

    [Fact]
    public void A_guest_is_linked_once_and_the_token_is_written_nowhere()
    {
        SignIn();
        var guest = FirebaseContext.UserId;
        Assert.True(Finish(FirebaseLogin.LoginWithFacebook()));
        Assert.Equal((guest, false), (FirebaseContext.UserId, Outside.Auth.CurrentUser?.IsAnonymous));

        // The token now belongs to the first guest's account, so the new guest made by SignIn
        // cannot be linked to it. Signed out, with no guest to link, the same login leads back to
        // the first user.
        FirebaseContext.SignOut();
        SignIn();
        Assert.False(Finish(FirebaseLogin.LoginWithFacebook()));
        Assert.Equal("[Firebase] [LinkError]", Assert.Single(Events("application_error"))["type"]);

        FirebaseContext.SignOut();
        Assert.True(Finish(FirebaseLogin.LoginWithFacebook()));
        Assert.Equal(guest, FirebaseContext.UserId);

        // The log is searched before the relaunch and the account files after it.
        Assert.DoesNotContain(Logged, entry => entry.ToString().Contains(Token));
        Assert.Single(TakeExceptions());
        Relaunch();
        Assert.DoesNotContain(Directory.GetFiles(Runtime.DataFolder, "hosted*"), file => File.ReadAllText(file).Contains(Token));
    }

    [Theory]
    [MemberData(nameof(FailedLogins), DisableDiscoveryEnumeration = true)]
    public void A_failed_login_goes_no_further(SocialLoginResult? answer, int reports)
    {
        SignIn();
        Social.Answer = answer;

        Assert.False(Finish(FirebaseLogin.LoginWithFacebook()));
        Step(5);
        // The guest stays signed in as a guest, so a failed login costs no progress.
        Assert.Equal((reports, true), (Events("application_error").Count, Outside.Auth.CurrentUser?.IsAnonymous));
    }

    [Theory]
    [InlineData("""{ "RolloutPercentage": 0 }""", true)]
    [InlineData("{}", false)]
    [InlineData("{ \"RolloutPerc", false)]
    [InlineData(null, false)]
    public void A_hosted_save_is_deleted_only_when_the_rollout_is_really_withdrawn(string? rollout, bool isDeleted)
    {
        var check = new CheckServerAvailability(new(), ServiceLocator.GetService<RemoteConfigProvider>());
        SignIn();
        var save = FirebaseContext.PlayerNode(Outside.Database.Open(""));
        Finish(save.Child("coins").SetAsync(5L));
        Documents[RemoteConfigKeys.ServerRollout] = """{ "RolloutPercentage": 101 }""";
        // The first check runs with a rollout in place, so that the second one has something to
        // find withdrawn.
        Finish(check.InitializeAsync(default));

        Documents.Remove(RemoteConfigKeys.ServerRollout);
        if (rollout is not null)
            Documents[RemoteConfigKeys.ServerRollout] = rollout;
        Finish(check.InitializeAsync(default));

        // Only an explicit 0 removes both the save and the user. An empty, cut-off or missing
        // document is no proof of withdrawal, and deleting on it would lose the player's data.
        Assert.Equal((isDeleted, isDeleted), (Finish(save.GetAsync()) is null, FirebaseContext.UserId is null));
    }

    private SingInInitializer SignIn()
    {
        var signIn = new SingInInitializer([new FirebaseAuthStep(), new FirebaseContextInitStep(), new FirebaseAppInitStep()]);
        Finish(signIn.InitializeAsync());
        return signIn;
    }

    private sealed class SlowNetwork(double probeSeconds, double pingSeconds, int answeredPings) : IConnectivity
    {
        private int _pings;

        public bool IsReachable => true;

        public Task ProbeAsync(CancellationToken token) => Wait.RealSeconds(probeSeconds, token);

        /// <summary>
        /// Counts calls from zero: with 1 answered ping, the first replies after its delay and the
        /// later ones fail at once.
        /// </summary>
        public Task PingAsync(CancellationToken token) =>
            _pings++ < answeredPings ? Wait.RealSeconds(pingSeconds, token) : Task.FromException(new BackendException("Lost."));
    }
}
