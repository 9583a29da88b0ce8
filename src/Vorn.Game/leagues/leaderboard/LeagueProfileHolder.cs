/*
 * Fills the player's header strip and world card from LeaguesService and PlayerService.
 * Initialization draws the strip at once, with the earlier rating if the league has changed, so
 * that PlayProgressAnimation has an old state to start from. Draw and the animation both take the
 * thresholds from Span and the slider's position from Share, and so end on the same picture for
 * the same rating. UserViewWorldRating works apart from the strip and is given its participant by
 * the caller.
 */
namespace Vorn.Leagues;

/// <summary>The player's strip in the header: avatar, name, and the rating against the top of the current league.</summary>
public sealed class LeagueProfileHolder : Component
{
    private const string ProgressCounterFormat = "<voffset=-5><size=35><sprite=0></size></voffset> {0} / {1}";

    public required Image PlayerIcon { private get; init; }
    public required Label PlayerName { private get; init; }
    public required Label ProgressCounter { private get; init; }
    public required Image NextLeagueIcon { private get; init; }
    public required Node NextLeagueShadow { private get; init; }
    public required Slider ProgressSlider { private get; init; }

    private static LeaguesService Leagues => ServiceLocator.GetService<LeaguesService>();
    private static ulong Rating => Leagues.GetRatingCurrency().Value;

    /// <summary>The rating before the one now shown: the stored one, unless it has been stored as shown already.</summary>
    private static ulong LastShownRating => Leagues.SavedUserRating != Rating ? Leagues.SavedUserRating : Leagues.PreviousSavedUserRating;

    public void Initialization()
    {
        var player = ServiceLocator.GetService<PlayerService>();
        PlayerIcon.Sprite = player.Player.Value.Avatar;
        PlayerName.Text = player.PlayerNickname.Value;
        if (Leagues.IsUserLeagueChanged())
            DrawPreviousLeague();
        else
            Draw(Rating);
    }

    /// <summary>
    /// Works both before and after the new rating is stored, because LastShownRating falls back to
    /// the older stored value once the two are equal.
    /// </summary>
    public void DrawPreviousLeague() => Draw(LastShownRating);

    public async Task PlayProgressAnimation()
    {
        // Rating is read afresh from the service at each use, so one copy keeps both halves of the
        // animation on the same figure.
        var rating = Rating;
        var (lower, upper, above) = Span(rating);
        var below = Leagues.GetPreviousLeague(Leagues.GetLeagueByRating(rating));
        // The counter starts from the lower threshold of the league below only if that league
        // really has a smaller index; otherwise it starts from 0.
        var belowLower = Leagues.GetLeagueIndex(below) < Leagues.GetLeagueIndex(Leagues.GetLeagueByRating(rating))
            ? Leagues.CalculateLeagueRating(below.Identifier.Id).Min
            : 0;
        NextLeagueIcon.Sprite = Leagues.GetLeagueByRating(rating).Icon;
        // The first half completes the league left behind: the counter runs up to the new league's
        // lower threshold while the slider fills from wherever it stands. Only the slider is
        // awaited, so the two durations must stay equal.
        Tween.Value(belowLower, lower, 0.5f, value => Write((ulong)value, lower)).Eased(Ease.OutCubic).On(this).Forget();
        await Tween.To(() => ProgressSlider.Value, value => ProgressSlider.Value = value, 1, 0.5f).Eased(Ease.OutCubic).On(this);

        NextLeagueIcon.Node.Active = NextLeagueShadow.Active = above is not null;
        ProgressSlider.Value = 0;
        if (above is not null)
            NextLeagueIcon.Sprite = above.Icon;
        // The second half starts over in the new league, with the counter running from 0 and not
        // from the lower threshold.
        Tween.Value(0, rating, 0.3f, value => Write((ulong)value, upper)).Eased(Ease.OutCubic).On(this).Forget();
        await Tween.To(() => ProgressSlider.Value, value => ProgressSlider.Value = value, Share(lower, upper, rating), 0.3f)
            .Eased(Ease.OutCubic).On(this);
        // The counter's tween is not awaited and its values are cast, so the exact rating is
        // written once more at the end.
        Write(rating, upper);
    }

    private void Draw(ulong rating)
    {
        var (lower, upper, above) = Span(rating);
        ProgressSlider.Value = Share(lower, upper, rating);
        Write(rating, upper);
        NextLeagueIcon.Node.Active = NextLeagueShadow.Active = above is not null;
        if (above is not null)
            NextLeagueIcon.Sprite = above.Icon;
    }

    /// <summary>The league's thresholds, and the league above it if there is one.</summary>
    private static (ulong Lower, ulong Upper, LeagueData? Above) Span(ulong rating)
    {
        var tiers = Leagues.GetTieredLeagues();
        var league = Leagues.GetLeagueByRating(rating);
        var (lower, upper) = Leagues.CalculateLeagueRating(league.Identifier.Id);
        // The tiers run from the lowest up, so the next index is the league above, and the last
        // tier has none.
        var index = Array.IndexOf(tiers, league);
        return (lower, upper, index + 1 < tiers.Length ? tiers[index + 1] : null);
    }

    /// <summary>
    /// The unsigned subtraction wraps when the rating is above lower, and the cast to int turns it
    /// into a negative number that Abs makes positive. For 1000, 2000 and 1250 that is -250 / 1000,
    /// so 0.25. Both differences must fit an int, and upper must differ from lower.
    /// </summary>
    private static float Share(ulong lower, ulong upper, ulong rating) =>
        MathF.Abs((float)(int)(lower - rating) / (int)(upper - lower));

    private void Write(ulong value, ulong of) =>
        ProgressCounter.Text = string.Format(ProgressCounterFormat, LeagueNumbers.Format(value), LeagueNumbers.Format(of));
}

/// <summary>The player's card on the world page.</summary>
public sealed class UserViewWorldRating : Component
{
    private const string UserTopRateStringFormat = "TOP {0}% PLAYERS";

    public required Label Name { private get; init; }
    public required Label TopPosition { private get; init; }
    public required Image LeagueIcon { private get; init; }
    public required Image PlayerAvatar { private get; init; }

    public void Draw(PlayerParticipant playerParticipant)
    {
        var league = ServiceLocator.GetService<LeaguesService>().GetLeagueDataByParticipant(playerParticipant);
        Name.Text = ServiceLocator.GetService<PlayerService>().PlayerNickname.Value;
        // The percentage is a fixed value of the league's data and is not worked out from the
        // participants.
        TopPosition.Text = string.Format(UserTopRateStringFormat, league.FakeUserTopRate);
        LeagueIcon.Sprite = league.Icon;
        PlayerAvatar.Sprite = playerParticipant.RootUser.Avatar;
    }
}
