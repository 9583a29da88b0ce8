/*
 * Draws the header's league images, name and mascot, and switches them when a new league is
 * reached. OnEnabled sets the starting state, and SetPreviousLeague puts both images back to the
 * league below. PlayTitleMascotAnimation plays the change and ends by raising OnTitleUpdate, on
 * which the popup view redraws its league counter.
 */
namespace Vorn.Leagues;

/// <summary>The header: the league shown as current, the one reached, and the mascot with the league's medal.</summary>
public sealed class LeaderboardTitleHandler : Component
{
    private const string NewLeagueTrigger = "NewLeague";

    public required Image CurrentLeague { private get; init; }
    public required Image NextLeague { private get; init; }
    public required Label CurrentLeagueName { private get; init; }
    public required Image MascotBody { private get; init; }
    public required Animator LeaderBoardAnimator { private get; init; }
    public required ParticleEmitter Confetti { private get; init; }
    public required LeagueProfileHolder ProfileHolder { private get; init; }
    public float MascotBodyChangeDelay { private get; init; } = 1;

    /// <summary>The header has switched to the new league.</summary>
    public event Action? OnTitleUpdate;

    private static LeaguesService Leagues => ServiceLocator.GetService<LeaguesService>();
    private static ISpriteProvider<byte> Titles => ServiceLocator.GetService<SpriteProvidersService>().GetLeaguesTierTextSpriteProvider();

    public void SetPreviousLeague()
    {
        var below = Leagues.GetParticipantsBundleData().GetPreviousPlayerLeague();
        ShowCurrent(below);
        NextLeague.Sprite = Title(below);
    }

    public async Task PlayTitleMascotAnimation(ParticipantsBundleData participantsBundle)
    {
        Confetti.Play();
        ProfileHolder.PlayProgressAnimation().Forget(this);
        LeaderBoardAnimator.SetTrigger(NewLeagueTrigger);
        var reached = Leagues.GetLeagueByRating(participantsBundle.PlayerParticipant.Rating);
        NextLeague.Sprite = Title(reached);
        // The old league stays in the current image during this delay, while the next image
        // already has the new one. If the header is destroyed meanwhile, the wait is cancelled and
        // OnTitleUpdate is not raised.
        await Wait.Seconds(MascotBodyChangeDelay, DestroyToken);
        SoundEnums.SEASON_EVENT_FINISHFILE.Play();
        ShowCurrent(reached);
        OnTitleUpdate?.Invoke();
    }

    protected override void OnEnabled()
    {
        var snapshot = Leagues.GetParticipantsBundleData();
        var reached = Leagues.GetLeagueByRating(snapshot.PlayerParticipant.Rating);
        // While a change waits to be shown, the current image keeps the league below and the next
        // image has the one reached; otherwise both show the same league.
        ShowCurrent(Leagues.IsUserLeagueChanged() ? snapshot.GetPreviousPlayerLeague() : reached);
        NextLeague.Sprite = Title(reached);
    }

    /// <summary>
    /// Sprites are keyed by the league's index as a byte, so the index must lie between 0 and 255.
    /// </summary>
    private static Sprite Title(LeagueData league) => Titles.Get((byte)Leagues.GetLeagueIndex(league));

    private void ShowCurrent(LeagueData league)
    {
        CurrentLeague.Sprite = Title(league);
        CurrentLeagueName.Text = ServiceLocator.GetService<LocalizationService>().GetText(league.TitleKey);
        MascotBody.Sprite = league.MascotIcon;
    }
}
