namespace Vorn.Game.Tests;

public sealed class DeviceServiceTests : ServiceTest
{
    [Fact]
    public void Events_wait_for_tracking_and_keep_only_wide_numbers_as_numbers()
    {
        Outside.Network.Stall<IAnalytics>();
        AnalyticsUtility.TrySendEvent("e", new() { ["value"] = 1 });
        AnalyticsUtility.TrySendEvent("e", new() { ["value"] = 2UL });
        Assert.Empty(Events("e"));

        Outside.Network.Restore<IAnalytics>();
        AnalyticsUtility.TrySendEvent("e", new() { ["value"] = true });

        // The first two events were held back and now arrive in order. An int becomes text, an
        // unsigned long becomes a long, and a bool stays a bool.
        Assert.Equal(["1", 2L, true], Events("e").Select(entry => entry["value"]));
    }

    [Fact]
    public void The_journal_stays_bounded()
    {
        // This writes three million characters, while the bound allows two files of full length
        // and a tenth more.
        for (var i = 0; i < 300; i++)
            Outside.Journal.Write("test", new string('x', 10_000));

        Assert.InRange(
            Directory.GetFiles(Runtime.DataFolder, "outbox*").Sum(file => new FileInfo(file).Length),
            1,
            2.1 * Journal.LongestFileBytes);
    }

    /// <summary>
    /// In the first row the consent check answers false, yet tracking is allowed because the player
    /// is not under the GDPR.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    public void Only_a_player_under_the_GDPR_must_consent_to_tracking(bool isGdprUser, bool consents, bool isAllowed)
    {
        var adverts = (LocalAdNetwork)Outside.Adverts;
        adverts.Geography = isGdprUser ? ConsentGeography.Gdpr : ConsentGeography.Other;
        adverts.HasUserConsent = consents;
        Start(new AdService());

        Assert.Equal(
            (consents, isAllowed),
            (Finish(new GDPRAgent().CheckConsentAsync()), new GDPRAgent().IsGDPRTrackinAllowed()));
    }

    [Fact]
    public void An_advert_service_that_never_starts_ends_as_not_granted()
    {
        var agent = new GDPRAgent();

        // Both must be false: the answer that arrives after the wait and the permission read
        // afterwards.
        Assert.False(Finish(agent.CheckConsentAsync(), withinSeconds: 11) || agent.IsGDPRTrackinAllowed());
    }

    [Theory]
    [InlineData("""{ "install_status": "Organic" }""", "Organic")]
    [InlineData("""{ "install_status": "Paid" }""", "not set")]
    [InlineData("""{ "install_status": "Paid", "media_source": "poster" }""", "poster")]
    public void The_media_source_follows_from_the_conversion_data(string data, string source)
    {
        ((LocalAttribution)Outside.Attribution).ConversionData = data;
        Start(new AttributionService());
        // Attribution alone is not enough: until the advert and consent services have started, the
        // wait runs out and gives an empty text.
        Assert.Equal("", Finish(MediationContext.GetMediaSourceAsyncWithTimeout(TimeSpan.FromSeconds(2))));

        Start(new AdService());
        Start(new ConsentService(new AttAgent(), new GDPRAgent()));

        Assert.Equal(source, Finish(MediationContext.GetMediaSourceAsyncWithTimeout(TimeSpan.FromSeconds(2))));
    }

    [Fact]
    public void A_tap_on_a_link_of_the_notice_opens_its_address()
    {
        Documents[RemoteConfigKeys.ProjectLinks] = """{ "TermsOfServiceUrl": "terms", "PrivacyPolicyUrl": "privacy" }""";
        var notice = ConsentTemplates.Notice.Instantiate(new Node("Canvas").With(new Canvas()));
        var label = notice.Node.GetInChildren<LinkHandlerForText>()!.Node;
        StepSeconds(1);
        var centre = HitTest.ScreenPointOf(label);
        // A grid of points ten units apart around the label's centre. It is searched anew for each
        // link, and First throws if no point fits, so a link that cannot be hit fails the test.
        var points =
            Enumerable.Range(-40, 80).SelectMany(x => Enumerable.Range(-15, 30).Select(y => centre + new Vector2(x, y) * 10));

        // The null stands for a spot without a link; tapping it must open nothing, so two
        // addresses are expected from three taps.
        foreach (var link in new[] { "PrivacyPolicy", null, "TermsOfUse" })
        {
            Pointer.Move(points.First(point => label.Require<Label>().LinkAt(point) == link));
            Pointer.Down();
            // The step between press and release lets the game see them in separate frames.
            Step();
            Pointer.Up();
            Step();
        }

        Assert.Equal(
            ["privacy", "terms"],
            Outside.Journal.Recent.Where(entry => entry.Outlet == LocalBrowser.Outlet).Select(entry => entry.Name));
    }

    /// <summary>
    /// The first tick comes after 25 minutes and the others an hour apart. 30 missing at 10 an hour
    /// needs three ticks, 25 + 2 * 60 = 145; 31 rounds up to four, which gives 205.
    /// </summary>
    [Theory]
    [InlineData(30, 10, 145)]
    [InlineData(31, 10, 205)]
    [InlineData(10, 10, 25)]
    public void The_tank_is_full_after_the_next_tick_and_whole_hours(int missing, int perHour, int minutes) =>
        Assert.Equal(
            minutes,
            EnergyRefillNotificationCompany.TimeUntilFull(missing, perHour, TimeSpan.FromMinutes(25)).TotalMinutes);

    [Fact]
    public void Only_a_really_slow_device_loses_quality_and_only_step_by_step()
    {
        Start(new QualityService(new QualityServiceSettings()));
        Start(new QualityTunerService());
        Preloader.LoadCompleteTask.TrySetResult();
        // Faster game time must not pass for a slow device, so these 20 seconds bring no change.
        Time.Scale = 4;
        StepSeconds(20);
        Assert.Empty(Events("quality_change"));

        // 600 frames of 0.1 seconds make a minute at ten frames a second, long enough for all four
        // steps below. Each step changes either the render scale or the shadows, not both.
        for (var frame = 0; frame < 600; frame++)
        {
            Clock.Advance(0.1);
            Runtime.Step();
        }

        Assert.Equal(
            [(0.9, true), (0.8, true), (0.8, false), (0.7, false)],
            Events("quality_change")
                .Select(entry => (Math.Round(double.Parse($"{entry["renderScale"]}"), 2), entry["shadows"] is true)));
        Assert.Equal(0, RenderSettings.Current.ShadowDistance);
    }

    [Fact]
    public void Texts_are_found_by_their_exact_key_in_the_players_language_only()
    {
        LocalizationItem[] items = [new("Hello"), new("only_uk", [new("так", LocalizationLanguage.Ukrainian)])];
        var texts = Start(new LocalizationService(new LocalizationSettings { Items = items }));

        // Keys are held in lower case and matched exactly, so "hello" is found and "Hello" is not.
        // A text that is missing, or missing in the player's language, shows its key in angle
        // brackets, and a null key gives an empty text.
        Assert.Equal(
            ["Hello", "<Hello>", "<only_uk>", ""],
            new LocalizationKey?[] { "hello", "Hello", "only_uk", null }.Select(texts.GetText));
        // "HELLO" falls on the same lower-case key as "Hello", and a duplicate key stops the
        // start.
        Assert.Throws<InvalidOperationException>(
            () => Start(new LocalizationService(new() { Items = [.. items, new("HELLO")] })));
    }

    [Fact]
    public void Only_rewards_with_a_code_are_reported_as_purchased()
    {
        IReward?[] rewards =
        [
            new CurrencyReward(new CurrencyInfo(CurrencyID.Energy, 5UL)),
            null,
            new CurrencyReward(new CurrencyInfo(CurrencyID.Reputation, 1UL)),
            new CoinInflationReward(2.5f),
        ];

        // The null entry and the Reputation reward leave no product behind, and the order of the
        // rest is kept.
        Assert.Equal([new(76, 5), new(75, 2.5)], OffersUtility.ConvertRewardsToOffersProducts(rewards));
    }
}
