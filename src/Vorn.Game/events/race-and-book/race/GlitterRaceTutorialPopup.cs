/*
 * Draws the lesson about the running race and leads the player on to the track. Showing the popup
 * reports it through the race service. Drawing fills the view's images and its label from the skin
 * and pay of the running race, and marks the tutorial completed as its last step. Closing the
 * popup by ClosePopup schedules the main race popup, so the lesson is a stop on the way there.
 */
using System.Globalization;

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
    private const string Glitters = "Glitters";
    private const string Rares = "Rares";
    private const string Ufo = "Caps";

    public required Image Background { private get; init; }
    public required Image Background2 { private get; init; }
    public required Image Icon { private get; init; }
    public required IReadOnlyList<Image> Caps { private get; init; }
    public required Label Slam { private get; init; }

    /// <summary>How the pool is shared by place, in the race's currency, with or without tokens.</summary>
    public required Image RewardImagePercent { private get; init; }

    public required Sprite RewardCoinsPercent { private get; init; }
    public required Sprite RewardEnergyPercent { private get; init; }
    public required Sprite RewardTokenCoinsPercent { private get; init; }
    public required Sprite RewardTokenEnergyPercent { private get; init; }
    public required Sprite TokenCoins { private get; init; }
    public required Sprite TokenEnergy { private get; init; }

    public override void ClosePopup()
    {
        base.ClosePopup();
        ServiceLocator.GetService<PopupsService>().ScheduleOpen<GlitterRaceMainPopup>(new GlitterRacePopupModel());
    }

    protected override Task DrawPopup()
    {
        var skin = Skins.RaceSkin(RaceType);
        Background.Sprite = skin.ContentBackground;
        Background2.Sprite = skin.Background;
        Icon.Sprite = Sprite.Load(skin.TutorIcon);
        // Pictures repeat when the skin has fewer of them than there are slots: three slots and
        // two pictures give 0, 1, 0. The skin needs at least one, as a remainder by zero throws.
        for (var i = 0; i < Caps.Count; i++)
            Caps[i].Sprite = Sprite.Load(skin.TutorCaps[i % skin.TutorCaps.Count]);

        // A type other than the two named ones reads as Caps. A type with no skin never gets here,
        // because RaceSkin has thrown.
        var kind = RaceType switch { GlitterRaceService.GLITTER_ID => Glitters, GlitterRaceService.RARE_ID => Rares, _ => Ufo };
        Slam.Text = string.Format(CultureInfo.InvariantCulture, SlamFormat, kind);
        var tokens = Race.TokensAvailable;
        RewardImagePercent.Sprite = (IsCoinsRace, tokens) switch
        {
            (true, true) => RewardTokenCoinsPercent,
            (true, false) => RewardCoinsPercent,
            (false, true) => RewardTokenEnergyPercent,
            (false, false) => RewardEnergyPercent,
        };
        // Without tokens the image keeps whatever sprite it had.
        if (tokens)
            RewardImage?.Sprite = IsCoinsRace ? TokenCoins : TokenEnergy;
        // Saved after the drawing, so a failure above leaves the lesson still to be taught.
        Race.CompleteTutorial();
        return Task.CompletedTask;
    }
}
