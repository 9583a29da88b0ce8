namespace Vorn.Workbench;

/// <summary>The lessons, as a player goes through them.</summary>
public static class Lessons
{
    private static TutorialService Service => HeadlessGame.Service<TutorialService>();

    public static bool IsRunning => Service.IsTutorialRunning;

    /// <summary>Whether the mascot says something with these words.</summary>
    public static bool Says(string words) =>
        Sight.Texts.Any(text => text.Contains(words, StringComparison.OrdinalIgnoreCase));

    extension(HeadlessGame game)
    {
        public void UntilSays(string words, double seconds = 15) => game.Until(() => Says(words), $"the mascot to say \"{words}\"", seconds);

        /// <summary>A tap on the middle of the display, which the mascot takes as "go on".</summary>
        public void TapOn() => game.Tap(Display.Size / 2);

        /// <summary>Plays the first-login lesson from its welcome to its goodbye, slam and first upgrade included.</summary>
        public void PlayFirstLogin()
        {
            game.UntilSays("welcome to Brim Vale");
            game.TapOn();
            game.UntilSays("let go to slam");
            game.Hold("SlamButton", 0.5);
            game.UntilSays("yours to keep", seconds: 30);
            game.TapOn();
            game.UntilSays("coins build your town");
            game.TapOn();
            game.Until("TutorialHand/Cursor/Pointer/Hand");
            game.Tap("BuildButton");
            game.UntilSays("Your town is waiting");
            game.TapOn();
            game.Until(() => !IsRunning, "the first lesson to end");
        }

        /// <summary>
        /// Saves every authored lesson as given, as the save of a player who has played this far holds them, so that a game
        /// that gives lessons (the window's, a soak's) gives none of them again on it.
        /// </summary>
        public void SaveEveryLessonGiven() => HeadlessGame.Service<PrefsService>().Save(TutorialService.UserTutorialData,
            AuthoredTutorials.Settings().Tutorials.Select(lesson => new TutorialData(lesson.TutorialId,
                [.. lesson.TutorialSteps.Select(step => new TutorialStepData(step.StepId, TutorialStatus.Completed))],
                TutorialStatus.Completed)).ToList());
    }
}
