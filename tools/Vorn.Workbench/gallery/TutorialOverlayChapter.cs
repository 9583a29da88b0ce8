/*
 * Drives the mascot overlay directly through TutorialService, without running a lesson, to picture
 * its variants over the lobby. Show goes through the moods, then the positions, then the continue
 * button and the pointing hand. Talk brings up a line and Quiet clears it, so each picture starts
 * from an empty overlay, except where one state is changed in place.
 */
namespace Vorn.Workbench;

/// <summary>The lessons' overlay over the lobby: every mood, every height, the continue button and the pointing hand.</summary>
internal sealed class TutorialOverlayChapter : IGalleryChapter
{
    /// <summary>
    /// Inside this class the name means the service, and hides the Lessons on which TutorialChapter
    /// calls Says and IsRunning.
    /// </summary>
    private static TutorialService Lessons => HeadlessGame.Service<TutorialService>();

    public void Show(HeadlessGame game, Action<string> shot)
    {
        game.Until("SlamButton");
        foreach (var mood in Enum.GetValues<MascotEmotion>())
        {
            Talk(game, "transition_coin_dozer", TutorialShades.Dark, MascotTutorialPosition.Middle, mood);
            // The whole name is lowered, so the mood Happy gives tutorial-overlay-mood-happy.
            shot($"tutorial-overlay-mood-{mood}".ToLowerInvariant());
            Quiet(game);
        }

        foreach (var position in Enum.GetValues<MascotTutorialPosition>())
        {
            Talk(game, "transition_steal", TutorialShades.Light, position, MascotEmotion.Happy);
            shot($"tutorial-overlay-position-{position}".ToLowerInvariant());
            Quiet(game);
        }

        Talk(game, "transition_gold_rush", TutorialShades.Lower, MascotTutorialPosition.Bottom, MascotEmotion.Pirate, true);
        shot("tutorial-overlay-continue");
        // Changes the screen that is already up, with no Quiet before it, to show the continue
        // button with a label of its own.
        Lessons.UpdateMascotScreenAsync("transition_robbery", TutorialShades.Dark, MascotTutorialPosition.MiddleTop,
            MascotEmotion.Pirate, true, "Reward_Robbery").Forget();
        game.Wait(1);
        shot("tutorial-overlay-continue-labelled");
        Quiet(game);

        var slam = Sight.Get("SlamButton");
        HighlightUtility.HighlightTarget(slam, HighlightUtility.OverlayLayer, 0);
        var hand = Lessons.TutorialHandTemplate.Instantiate(Lessons.TutorialRoot);
        HighlightUtility.HighlightTarget(hand.Node, HighlightUtility.OverlayLayer, 1);
        hand.PlaceHandTo(slam.Rect, isLeft: false);
        hand.Show();
        // Comes after the hand is placed and shown, so that the wait in Talk also gives the hand
        // time to appear.
        Talk(game, "transition_robbery", TutorialShades.Dark, MascotTutorialPosition.Middle, MascotEmotion.Hammer);
        game.Wait(0.4);
        shot("tutorial-overlay-hand");
        hand.PlaceHandTo(slam.Rect, isLeft: true);
        game.Wait(0.5);
        shot("tutorial-overlay-hand-left");
    }

    private static void Talk(
        HeadlessGame game, string phrase, ITemplate<CanvasGroup> shade, MascotTutorialPosition position, MascotEmotion mood,
        bool withContinueButton = false)
    {
        Lessons.ShowMascotScreenAsync(phrase, shade, position, mood, withContinueButton).Forget();
        game.Wait(1.6);
    }

    private static void Quiet(HeadlessGame game)
    {
        Lessons.HideMascotScreen().Forget();
        game.Wait(1);
        // Lowered only after the second given to the hiding, so the blocker is off before the next
        // line is shown.
        Lessons.SetBlockerValue(false);
    }
}
