namespace Vorn.LiveEvents;

/// <summary>Teaches the running race: which caps count, and what it pays. Seeing it counts as having learnt it.</summary>
public sealed class GlitterRaceTutorialPopup : StandartPendingPopup<GlitterRacePopupModel, GlitterRaceTutorialPopupView>
{
    protected override Task OnShowAsync()
    {
        ServiceLocator.GetService<GlitterRaceService>().SendPopupOpened("gr_tutorial_popup_opened");
        return Task.CompletedTask;
    }
}

public sealed class GlitterRaceTutorialPopupView : GlitterRaceBasePopupView
{
    private const string SlamFormat = "Slam<br>{0}";

    public required IReadOnlyList<Image> Caps { private get; init; }

    /// <summary>The ring round each of <see cref="Caps"/>.</summary>
    public required IReadOnlyList<Node> CapRings { private get; init; }
    public required Label Slam { private get; init; }
    public required Label RewardLine { private get; init; }
    public required Node TokenReward { private get; init; }

    public override void ClosePopup()
    {
        base.ClosePopup();
        ServiceLocator.GetService<PopupsService>().ScheduleOpen<GlitterRaceMainPopup>(new GlitterRacePopupModel());
    }

    protected override async Task DrawPopup()
    {
        var kind = RaceType switch { GlitterRaceService.GLITTER_ID => "Glitters", GlitterRaceService.RARE_ID => "Rares", _ => "Caps" };
        Slam.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, SlamFormat, kind);
        var currency = IsCoinsRace ? "coins" : "energy";
        RewardLine.Text = Race.TokensAvailable ? $"Win {currency} and tokens by your place" : $"Win {currency} by your place";
        TokenReward.Active = Race.TokensAvailable;
        Race.CompleteTutorial();

        // Each cap once: a player who owns fewer such caps than there are rings sees fewer rings.
        var counted = CountedCaps();
        for (var i = 0; i < Caps.Count; i++)
        {
            CapRings[i].Active = i < counted.Length;
            if (i < counted.Length)
                await counted[i].SetSpriteAsync(Caps[i]);
        }
    }

    /// <summary>Caps of the kind that scores: of the race's classification, or any that starts no side mode.</summary>
    private CapData[] CountedCaps()
    {
        var race = Race;
        var miniGames = ServiceLocator.GetService<CapsConfigurationService>().Library.MiniGameIDs;
        return [.. CapsLibraryUtility.GetAllUserAlbums().SelectMany(album => album.CapData)
            .Where(cap => race.IsUfoEvent ? !cap.ClassificationIds.Any(miniGames.Contains) : cap.ClassificationIds.Contains(race.RaceCoinId))
            .DistinctBy(cap => cap.Id)];
    }
}
