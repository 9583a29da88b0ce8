/*
 * Plays the mascot's transitions and the loading curtains, then lays out pages of moods, models
 * and effects as contact sheets. Transitions are started without awaiting them and shot at a fixed
 * moment, after which DrawCurtain puts the loading screen up before the next one. The sheets go
 * through ShowPage, which gives a fill method an empty backdrop, shoots it and destroys it, so
 * nothing carries over between pages.
 */
namespace Vorn.Workbench;

internal sealed class MascotChapter : IGalleryChapter
{
    private static ScreensService Screens => HeadlessGame.Service<ScreensService>();

    public void Show(HeadlessGame game, Action<string> shot)
    {
        // One rival serves all the transitions, so only the transition or the mood differs from
        // shot to shot.
        var bot = HeadlessGame.Service<UserForgeService>().CreateRandomBot();
        var rival = new TransitionBotDataModel(
            new BotUser(bot.Nickname, bot.PortraitIdentifier, level: 7, experience: 840, reputation: 1240));
        foreach (var transition in Transitions.Settings.Transitions)
        {
            HeadlessGame.Service<TransitionService>().MakeTransition(transition.Id, rival).Forget();
            game.Wait(7);
            shot($"transition-{transition.Id.Replace('_', '-')}");

            DrawCurtain(game);
        }

        foreach (var mood in (MascotEmotion[])[MascotEmotion.Frown, MascotEmotion.Angry, MascotEmotion.HappySmall])
        {
            new AnimationTransition(mood, "transition_robbery").PlayTransition(rival).Forget();
            game.Wait(7);
            // The whole name is lowered, so HappySmall gives transition-mood-happysmall.
            shot($"transition-mood-{mood}".ToLowerInvariant());
            DrawCurtain(game);
        }
        shot("curtain");

        Screens.Open<LoadingScreenArena, LoadingScreenArenaModel>(new(Screens.Node));
        game.Wait(3);
        shot("curtain-arena");
        // The arena curtain's cached parent is restored before the map's curtain opens.
        if (Screens.TryGetOpened<LoadingScreenArena>(out var arenaCurtain))
            arenaCurtain.RestoreCachedParent();

        Screens.Open<MapLoadingScreen, MapLoadingScreenModel>(new());
        game.Wait(3);
        // The progress text is set after the wait, directly before the shot.
        if (Screens.TryGetOpened<MapLoadingScreen>(out var curtain))
            curtain.ReportLoading("Downloading 1.2 MB/4.8 MB");
        shot("curtain-map");

        ShowPage(game, "mascot-moods", Moods, shot);
        ShowPage(game, "mascot-models", Models, shot);
        ShowPage(game, "effects", Effects, shot);
    }

    private static void DrawCurtain(HeadlessGame game)
    {
        Screens.Open<LoadingScreen, LoadingScreenModel>(new());
        game.Wait(4);
    }

    private static void ShowPage(HeadlessGame game, string name, Action<Node> fill, Action<string> shot)
    {
        // The fill method only has to place its nodes: the 0.3 seconds afterwards let them start
        // moving before the shot.
        var page = Screens.Backdrop(Palette.Grape).Node;
        fill(page);
        game.Wait(0.3);
        shot(name);
        page.Destroy();
    }

    private static void Moods(Node page)
    {
        // Two columns, filled row by row with integer division: index 3 lands at x = 520 - 280 =
        // 240 and y = 480 - 470 = 10.
        foreach (var (i, mood) in Enum.GetValues<MascotEmotion>().Index())
            page.Mascot(mood).Scaled(0.55f).At(i % 2 * 520 - 280, 480 - i / 2 * 470);
    }

    private static void Models(Node page)
    {
        string[] groups = [MascotAnimationIds.Idle, MascotAnimationIds.Move, MascotAnimationIds.NonInteraction];
        for (var i = 0; i < 6; i++)
        {
            // The same two-column layout, with the right column turned 40 degrees less than the
            // left: 160 against 200.
            var stand = page.Child("Stand").At(i % 2 * 520 - 260, 400 - i / 2 * 620).Turned(-10, 200 - i % 2 * 40, 0).Scaled(440);
            // Five league models and then the detective. The animation groups repeat every three,
            // so the detective, at index 5, plays from NonInteraction.
            var mascot = (i < 5 ? MascotModels.League : MascotModels.Detective).Instantiate(stand);
            mascot.PlayRandomAnimationFromDataByIdAsync(groups[i % groups.Length]).Forget();
            // The appearance component is disabled before look i is applied by hand; a model
            // without one skips both lines.
            mascot.Node.Get<MascotAppearance>()?.Enabled = false;
            mascot.Node.Get<MascotAppearance>()?.ApplyAppearanceChanges(i);
        }
    }

    private static void Effects(Node page)
    {
        ParticleImage[] effects =
        [
            Fx.Ui.StarBurst(page, 480), Fx.Ui.Firework(page, 560, Palette.Pink.Base), Fx.Ui.Dust(page, 420),
            Fx.Ui.Sparkles(page, 400), Fx.Ui.Smoke(page, 200), Fx.Ui.Confetti(page, 500),
        ];
        foreach (var (i, effect) in effects.Index())
        {
            effect.At(i % 2 * 520 - 260, 640 - i / 2 * 680).Play();
            // Looping effects run at six times speed, so the 0.3 seconds before the shot cover 1.8
            // seconds of their build-up. One-shot effects keep normal speed, or they could be over
            // by then.
            effect.SimulationSpeed = effect.Loop ? 6 : 1;
        }
    }
}
