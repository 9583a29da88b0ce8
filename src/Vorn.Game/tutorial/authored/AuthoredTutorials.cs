namespace Vorn.Tutorials;

/// <summary>The game's lessons, in the order in which saves list them. The first is given at the first login.</summary>
public static class AuthoredTutorials
{
    public const string FirstLoginTutorial = "FirstLoginTutorial";
    public const string RobberyTutorial = "RobberyTutorial";
    public const string StealTutorial = "StealTutorial";

    /// <summary>The ids of the steps that point at a marked control, which its marker carries.</summary>
    public static class Steps
    {
        public const string Slam = "Slam";
        public const string Upgrade = "Upgrade";
        public const string Shields = "Shields";
        public const string Bet = "Bet";
        public const string Albums = "Albums";
        public const string Dozer = "Dozer";
    }

    /// <summary>No lessons at all: every one counts as given, and every marker removes itself.</summary>
    public static TutorialSettings None() => new() { Tutorials = [] };

    public static TutorialSettings Settings() => new()
    {
        Tutorials = [FirstLogin(), Building(), Shield(), Bet(), Albums(), CoinDozer(), Robbery(), Steal()],
    };

    /// <summary>Hello, a slam on the marked button, a word on the caps, and a first upgrade paid for by the welcome coins.</summary>
    private static Tutorial FirstLogin() => Lesson(FirstLoginTutorial,
        new TutorialStep
        {
            StepId = "Welcome",
            ActionBefore = new EnsureLobbyStateAndShowMascot
            {
                MascotPhrase = "Lesson_Welcome",
                ShadowTemplate = LessonShades.Hushed,
                MascotTutorialPosition = MascotTutorialPosition.Middle,
                MascotTutorialEmotion = MascotEmotion.Happy,
            },
            Predicate = new ClickAnywherePredicate(),
            ActionAfter = new HideAndWaitAction { Cooldown = 0.15f },
        },
        new TutorialStep
        {
            StepId = Steps.Slam,
            ActionBefore = new ShowMascotAction
            {
                MascotPhrase = "Lesson_Slam",
                ShadowTemplate = LessonShades.HushedLight,
                MascotTutorialPosition = MascotTutorialPosition.Middle,
                MascotTutorialEmotion = MascotEmotion.HappySmall,
            },
            Predicate = new PredefinedButtonPredicate { WithHighlight = true },

            // The press sends the mascot away; the next words wait until it has gone.
            ActionAfter = new HideForceAwaitAction(),
        },
        new TutorialStep
        {
            StepId = "Caps",
            ActionBefore = new WaitForPogsScreenShowMascot
            {
                MascotPhrase = "Lesson_Caps",
                ShadowTemplate = LessonShades.Hushed,
                MascotTutorialPosition = MascotTutorialPosition.Middle,
                MascotTutorialEmotion = MascotEmotion.Happy,
            },
            Predicate = new ClickAnywherePredicate(),
            ActionAfter = new HideAndWaitAction { Cooldown = 0.15f },
        },
        new TutorialStep
        {
            StepId = "Build",
            ActionBefore = new TryOpenBuildScreenAndShowMascot
            {
                MascotPhrase = "Lesson_Build",
                ShadowTemplate = LessonShades.Hushed,
                MascotTutorialPosition = MascotTutorialPosition.MiddleTop,
                MascotTutorialEmotion = MascotEmotion.Hammer,
                Delay = 0.5f,
                CheckMoney = true,
            },
            Predicate = new ClickAnywherePredicate(),

            // The touches stay held back until the hand is on a card and the card's tap is awaited.
            ActionAfter = new HideAndWaitAction(),
        },
        new TutorialStep
        {
            // Only the first card, lifted above the held-back touches, takes the press: the welcome coins pay for it.
            StepId = Steps.Upgrade,
            Predicate = new PredefinedButtonPredicate { WithHighlight = true },
            ActionAfter = new DoNothingTutorialAction { WithDelay = true, Delay = 1.2f },
        },
        new TutorialStep
        {
            StepId = "Goodbye",
            ActionBefore = new ShowMascotAction
            {
                MascotPhrase = "Lesson_Goodbye",
                ShadowTemplate = LessonShades.Hushed,
                MascotTutorialPosition = MascotTutorialPosition.MiddleTop,
                MascotTutorialEmotion = MascotEmotion.Happy,
            },
            Predicate = new ClickAnywherePredicate(),
            ActionAfter = new HideAndWaitAction { DontLockScreen = true },
        });

    /// <summary>
    /// Once a city's coins cover the rest of it: to the build screen, and a hand on a card that can go up until one is tapped.
    /// Offered again in the next city.
    /// </summary>
    private static Tutorial Building() => Lesson(TutorialService.BuildingTutorialString,
        new TutorialStep
        {
            StepId = "FinishTown",
            ActionBefore = new TryOpenBuildScreenAndShowMascot
            {
                MascotPhrase = "Lesson_FinishTown",
                ShadowTemplate = LessonShades.Hushed,
                MascotTutorialPosition = MascotTutorialPosition.MiddleTop,
                MascotTutorialEmotion = MascotEmotion.Happy,
                Delay = 0.5f,
                CheckMoney = true,
            },
            Predicate = new ClickAnywherePredicate(),

            // The touches stay held back until the hand is on a card and the card's tap is awaited.
            ActionAfter = new HideAndWaitAction(),
        },
        new TutorialStep
        {
            StepId = "BuildMore",
            ActionBefore = new ForcePlayerToBuildCityAction { Delay = 0.3f, TimerThreshold = 1.5f },
            Predicate = new UpgradeBuildingPredicate(),
            ActionAfter = new ResetTutorialAndUnlockBuild { TutorialString = TutorialService.BuildingTutorialString },
        });

    /// <summary>On the first shield: raids, the counter lifted, and what a shield does.</summary>
    private static Tutorial Shield() => Lesson(TutorialService.ShieldTutorialString,
        new TutorialStep
        {
            StepId = Steps.Shields,
            ActionBefore = new WaitForPogsScreenShowMascot
            {
                MascotPhrase = "Lesson_Raiders",
                ShadowTemplate = LessonShades.Hushed,
                MascotTutorialPosition = MascotTutorialPosition.Middle,
                MascotTutorialEmotion = MascotEmotion.Frown,
            },
            Predicate = new ClickAnywherePredicateWithHighlight(),
            ActionAfter = new HideAndWaitAction { Cooldown = 0.15f },
        },
        new TutorialStep
        {
            StepId = "Guard",
            ActionBefore = new ShowMascotAction
            {
                MascotPhrase = "Lesson_Shields",
                ShadowTemplate = LessonShades.Hushed,
                MascotTutorialPosition = MascotTutorialPosition.Middle,
                MascotTutorialEmotion = MascotEmotion.Angry,
            },
            Predicate = new ClickAnywherePredicate(),
            ActionAfter = new HideAndWaitAction { DontLockScreen = true },
        });

    /// <summary>When the bet opens: a hand on its button, then what a bigger bet does.</summary>
    private static Tutorial Bet() => Lesson(TutorialService.BetTutorialString,
        new TutorialStep
        {
            StepId = Steps.Bet,
            ActionBefore = new WaitForPogsScreenShowMascot
            {
                MascotPhrase = "Lesson_Bet",
                ShadowTemplate = LessonShades.HushedLight,
                MascotTutorialPosition = MascotTutorialPosition.Middle,
                MascotTutorialEmotion = MascotEmotion.HappySmall,
            },
            Predicate = new PredefinedButtonPredicate { WithHighlight = true },

            // The press sends the mascot away; the next words wait until it has gone.
            ActionAfter = new HideForceAwaitAction(),
        },
        new TutorialStep
        {
            StepId = "BetPays",
            ActionBefore = new ShowMascotAction
            {
                MascotPhrase = "Lesson_BetPays",
                ShadowTemplate = LessonShades.Hushed,
                MascotTutorialPosition = MascotTutorialPosition.Middle,
                MascotTutorialEmotion = MascotEmotion.Happy,
            },
            Predicate = new ClickAnywherePredicate(),
            ActionAfter = new HideAndWaitAction { DontLockScreen = true },
        });

    /// <summary>A hand on the albums tab, then a word on the hub.</summary>
    private static Tutorial Albums() => Lesson(TutorialService.AlbumTutorialString,
        new TutorialStep
        {
            StepId = Steps.Albums,
            ActionBefore = new WaitForPogsScreenShowMascot
            {
                MascotPhrase = "Lesson_Albums",
                ShadowTemplate = LessonShades.HushedLight,
                MascotTutorialPosition = MascotTutorialPosition.Middle,
                MascotTutorialEmotion = MascotEmotion.Happy,
            },
            Predicate = new PredefinedButtonPredicate { WithHighlight = true },

            // The press sends the mascot away; the next words wait until it has gone.
            ActionAfter = new HideForceAwaitAction(),
        },
        new TutorialStep
        {
            StepId = "AlbumsHub",
            ActionBefore = new EnsureAlbumStateAndUpdateMascot
            {
                MascotPhrase = "Lesson_AlbumsHub",
                ShadowTemplate = LessonShades.Hushed,
                MascotTutorialPosition = MascotTutorialPosition.Bottom,
                MascotTutorialEmotion = MascotEmotion.HappySmall,
                WithContinueButton = true,
            },
            Predicate = new ClickAnywherePredicate(),
            ActionAfter = new HideAndWaitAction { DontLockScreen = true },
        });

    /// <summary>Back at the table once the dozer opens, with its button lifted.</summary>
    private static Tutorial CoinDozer() => Lesson(TutorialService.CoinDozerTutorialString,
        new TutorialStep
        {
            StepId = Steps.Dozer,
            ActionBefore = new EnsureLobbyStateAndShowMascot
            {
                MascotPhrase = "Lesson_Dozer",
                ShadowTemplate = LessonShades.Hushed,
                MascotTutorialPosition = MascotTutorialPosition.Middle,
                MascotTutorialEmotion = MascotEmotion.Pirate,
            },
            Predicate = new ClickAnywherePredicateWithHighlight(),
            ActionAfter = new HideAndWaitAction { DontLockScreen = true },
        });

    /// <summary>On the first raid: pick a building.</summary>
    private static Tutorial Robbery() => Lesson(RobberyTutorial,
        new TutorialStep
        {
            StepId = "PickTarget",
            ActionBefore = new EnsureRobberyStateAndShowMascot
            {
                MascotPhrase = "Lesson_Robbery",
                ShadowTemplate = TutorialShades.Lower,
                MascotTutorialPosition = MascotTutorialPosition.Bottom,
                MascotTutorialEmotion = MascotEmotion.Hammer,
            },
            Predicate = new RobberyPressedPredicate(),
            ActionAfter = new HideForceAction(),
        });

    /// <summary>In the first vault: crack a safe.</summary>
    private static Tutorial Steal() => Lesson(StealTutorial,
        new TutorialStep
        {
            StepId = "CrackSafe",
            ActionBefore = new EnsureStealStateAndShowMascot
            {
                MascotPhrase = "Lesson_Steal",
                ShadowTemplate = TutorialShades.Lower,
                MascotTutorialPosition = MascotTutorialPosition.Bottom,
                MascotTutorialEmotion = MascotEmotion.Robber,
            },
            Predicate = new SafePressedPredicate(),
            ActionAfter = new HideForceAction(),
        });

    private static Tutorial Lesson(string id, params TutorialStep[] steps) => new() { TutorialId = id, TutorialSteps = [.. steps] };
}
