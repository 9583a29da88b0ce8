/*
 * Each test builds or opens one part in the running game, drives it through its model, the pointer
 * or game time, and reads the result from a label, a node or a service. ToolkitTest starts a
 * loaded game for every test, so nothing carries over between them. Parts that do their work in
 * the frame loop need a step or a wait before they are checked.
 */
namespace Vorn.Game.Tests;

/// <summary>The widgets and parts that need the running game: texts, the bet's ticket, sounds, ids and the error popup.</summary>
public sealed class SmallComponentsTests : ToolkitTest
{
    [Fact]
    public void Texts_are_joined_or_formatted_and_a_style_neither_shows_nor_hides_a_title()
    {
        var plain = Sheet.TextWidget(TextStyles.Body);
        plain.SetModel(new SimpleWidgetModel<string[]>(["a", "b"]));
        var label = Sheet.Caption("", TextStyles.Body);
        // With UseFormat the strings fill numbered places instead of being joined by a space: "5"
        // is {0} and "3" is {1}, which gives "3 of 5".
        label.Node.Add(new TextWidget { ContentText = label, UseFormat = true, Format = "{1} of {0}" })
            .SetModel(new SimpleWidgetModel<string[]>(["5", "3"]));
        Assert.Equal(("a b", "3 of 5"), (TextOf(plain), label.Text));

        var titleLabel = Sheet.Caption("", TextStyles.Body);
        var title = titleLabel.Node.Add(new TitleWidget { ContentText = titleLabel });
        // After the reset the title is inactive. The style that follows must colour the label and
        // leave the node as it is.
        title.ResetState();
        title.SetModel(new SimpleWidgetModel<TitleWidget.Style>(new(TextStyles.Title, Palette.Red.Base)));
        Game.Step(2);
        Assert.Equal((false, Palette.Red.Base), (title.Node.Active, titleLabel.Color));
    }

    [Theory]
    [InlineData(0.5f, "50")]
    [InlineData(0.123f, "13")]
    [InlineData(0.001f, "1")]
    public void A_rating_share_is_a_whole_percentage_rounded_up(float share, string percent)
    {
        var label = Sheet.Caption("", TextStyles.Body);
        var key = new LocalizationKey("leaderboard_top");
        label.Node.Add(new TopRatingWidget { ContentText = label, LocalizationKey = key, Suffix = "%" })
            .SetModel(new SimpleWidgetModel<float>(share));

        Assert.Equal($"{HeadlessGame.Service<LocalizationService>().GetText(key)}{percent}%", label.Text);
    }

    [Fact]
    public void The_lowest_bet_fades_its_ticket_out_but_keeps_its_place()
    {
        var ticket = Sheet.Child("Ticket", new Image(sprite: null)).Size(100);
        var widget = ticket.Node.Add(new MultiplierWidget
        {
            Image = ticket,
            ContentText = ticket.Caption("", TextStyles.Body),
            HideWidgetWhenLowestMultiplier = true,
        });
        // The widget hides only at the lowest multiplier, so the test first confirms that the game
        // starts there.
        Assert.Equal(1, HeadlessGame.Service<PogsSmasherService>().Multiplier);

        widget.SetContent();

        // Hidden and still active: the ticket is not switched off, which is how it keeps its
        // place.
        Assert.Equal((true, true), (widget.IsHidden, widget.Node.Active));
    }

    [Fact]
    public void A_toggle_taps_when_it_turns_on_and_stays_quiet_when_it_turns_off()
    {
        var taps = 0;
        var tap = SoundLibrary.Clip(SoundEnums.UI_BUTTON_TAPFILE);
        // Played reports other clips too, so only the tap's clip is counted.
        Mixer.Current.Sound.Played += clip => taps += clip == tap ? 1 : 0;
        var toggle = Sheet.Child("Toggle", new Toggle()).With(new ToggleAudioFeedback()).Node.Require<Toggle>();
        Game.Step();

        toggle.IsOn = true;
        toggle.IsOn = false;

        Assert.Equal(1, taps);
    }

    /// <summary>
    /// The constructor of ToolkitTest has already waited for loading to end, so there is nothing
    /// left to do but check.
    /// </summary>
    [Fact]
    public void The_lobby_tune_plays_once_loading_has_finished() => Assert.True(MusicEnums.BACKGROUND_MUSICFILE.IsPlaying);

    [Fact]
    public void The_corner_shows_the_version_and_the_id_which_a_click_copies()
    {
        var info = Sheet.VersionInfo(TextStyles.Small);
        Game.Step(2);
        var id = HeadlessGame.Service<PlayerService>().UserId;
        Assert.Equal(["v" + typeof(VersionAndUserInfo).Assembly.GetName().Version!.ToString(3), $"User id: {id}"],
            info.Node.GetAllInChildren<Label>().Select(label => label.Text));

        Tap(info);
        // The click copies the bare id, without the "User id: " that the label puts before it.
        Assert.Equal(id, ((LocalClipboard)BackendSet.Current.Clipboard).Text);
    }

    [Fact]
    public void A_failed_asset_opens_the_error_popup_and_is_logged()
    {
        // Announces the expected log entry before the call that writes it.
        Game.Tolerate("Asset cities/far.bundle loading error");

        PopupServiceUtility.ShowAssetsErrorPopup(new InvalidOperationException("gone"), "cities/far.bundle");
        Game.Wait(1);

        Assert.True(HeadlessGame.Service<PopupsService>().IsOpened<ErrorPopup>());
    }

    [Fact]
    public void A_pulse_started_twice_is_one_pulse_which_stops_where_it_stands()
    {
        var pulse = Sheet.Child("Pulse").Size(100).Add(new RectPulsationAnimation { TargetVector = new Vector3(2), Duration = 1 });
        pulse.StartAnimation();
        pulse.StartAnimation();
        Game.Wait(0.5);

        pulse.StopAnimation();
        var scale = pulse.Node.LocalScale;
        // The scale was read halfway through the pulse. Had the second start left another pulse
        // running, the scale would go on changing during this wait.
        Game.Wait(0.5);
        Assert.Equal(scale, pulse.Node.LocalScale);
    }

    [Fact]
    public void A_stripe_that_leaves_on_the_left_comes_back_behind_the_furthest()
    {
        var bar = Sheet.Child("Bar").Size(300, 40);
        RectTransform[] stripes = [.. Enumerable.Range(0, 3).Select(place => bar.Child("Stripe").Size(20).At(place * 100f, 0).Rect)];
        bar.Add(new ProgressBarScrollImages { ImagesToScroll = stripes, Space = 100, Speed = 100 });

        // In 1.1 s at speed 100 the stripes move 110 to the left. Those from 100 and 200 reach
        // about -10 and 90, while the one from 0 has left the bar and stands one Space behind the
        // furthest, near 190.
        Game.Wait(1.1);

        var x = stripes.Select(stripe => stripe.AnchoredPosition.X).ToArray();
        // It jumps before the furthest makes that frame's move.
        Assert.InRange(x[0] - x[2], 100, 102);
        Assert.InRange(x[1], -15, -5);
    }

    [Fact]
    public void A_vibration_ends_when_it_has_run_out_and_a_disabled_one_at_once()
    {
        // A disabled vibration returns a task that is already complete, without any step of the
        // game.
        Assert.True(new CustomHaptic(false, 1, 1, 1).PlayHaptic().IsCompletedSuccessfully);

        var running = new CustomHaptic(true, 0.2f, 1, 1).PlayHaptic();
        Game.Wait(0.1);
        Assert.False(running.IsCompleted);
        // Brings the total to 0.25 s, just past the duration of 0.2 s.
        Game.Wait(0.15);
        Assert.True(running.IsCompletedSuccessfully);
    }

    [Fact]
    public void The_album_badge_also_stands_for_a_reached_tier_that_is_not_claimed()
    {
        var albums = HeadlessGame.Service<PlayerService>().Albums;
        var caps = CapsLibraryUtility.GetAlbumById(AlbumIds.Beasts)!.CapData.Select(cap => cap.Id);
        // Only the caps that are still locked are passed on, and afterwards the album is complete.
        albums.UnlockCapsAtAlbum(AlbumIds.Beasts, [.. caps.Where(cap => !albums.IsUnlockedCapAtAlbum(AlbumIds.Beasts, cap))]);
        albums.ViewAllCapsAtAlbum(AlbumIds.Beasts);
        // With no unviewed cap left, the reached and unclaimed tier is the only reason for the
        // badge to show.
        Assert.Equal(0, albums.GetUnviewedCapsAmount());

        var badge = Sheet.Child("Badge", new UnviewedCapsCounter());
        Game.Step();
        Assert.True(badge.Node.Active);
    }
}
