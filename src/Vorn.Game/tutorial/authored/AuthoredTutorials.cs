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
        public const string MysteryBook = "MysteryBook";
        public const string Arena = "Arena";
        public const string ArenaHub = "ArenaHub";
        public const string Expedition = "Expedition";
        public const string ShopPacks = "ShopPacks";
        public const string ShopPackInfo = "ShopPackInfo";
    }

    /// <summary>No lessons at all: every one counts as given, and every marker removes itself.</summary>
    public static TutorialSettings None() => new() { Tutorials = [] };

    public static TutorialSettings Settings() => new()
    {
        Tutorials = [FirstLogin(), Building(), Shield(), Bet(), Albums(), CoinDozer(), MysteryBook(), Robbery(), Steal(), ProfileEdit(), PiggyBank(), ArenaOpen(), Expedition(), ShopPacks()],
    };

    /// <summary>Hello, a slam on the marked button, a word on the caps, and a first upgrade paid for by the welcome coins.</summary>
    private static Tutorial FirstLogin() => Lesson(FirstLoginTutorial,
        Word("Welcome", Says<EnsureLobbyStateAndShowMascot>("Lesson_Welcome", MascotEmotion.Happy)),
        Press(Steps.Slam, Says<ShowMascotAction>("Lesson_Slam", MascotEmotion.HappySmall, LessonShades.HushedLight)),
        Word("Caps", Says<WaitForPogsScreenShowMascot>("Lesson_Caps", MascotEmotion.Happy)),
        ToTheBuildScreen("Build", "Lesson_Build", MascotEmotion.Hammer),
        new TutorialStep
        {
            // Only the first card, lifted bright above the shade and the held-back touches, takes the press: the welcome coins
            // pay for it. The hand points at the same card.
            StepId = Steps.Upgrade,
            ActionBefore = Says<ShowMascotAction>(
                "Lesson_Upgrade", MascotEmotion.HappySmall, LessonShades.HushedLight, MascotTutorialPosition.Middle),
            Predicate = new PredefinedButtonPredicate { WithHighlight = true },
            ActionAfter = new DoNothingTutorialAction { WithDelay = true, Delay = 1.2f },
        },
        LastWord("Goodbye", Says<ShowMascotAction>("Lesson_Goodbye", MascotEmotion.Happy, position: MascotTutorialPosition.Middle)));

    /// <summary>
    /// Once a city's coins cover the rest of it: to the build screen, and a hand on a card that can go up until one is tapped.
    /// Offered again in the next city.
    /// </summary>
    private static Tutorial Building() => Lesson(TutorialService.BuildingTutorialString,
        ToTheBuildScreen("FinishTown", "Lesson_FinishTown", MascotEmotion.Happy),
        new TutorialStep
        {
            StepId = "BuildMore",
            ActionBefore = new ForcePlayerToBuildCityAction { Delay = 0.3f, TimerThreshold = 1.5f },
            Predicate = new UpgradeBuildingPredicate(),
            ActionAfter = new ResetTutorialAndUnlockBuild { TutorialString = TutorialService.BuildingTutorialString },
        });

    /// <summary>On the first shield: raids, the counter lifted, and what a shield does.</summary>
    private static Tutorial Shield() => Lesson(TutorialService.ShieldTutorialString,
        Word(Steps.Shields, Says<WaitForPogsScreenShowMascot>("Lesson_Raiders", MascotEmotion.Frown), new ClickAnywherePredicateWithHighlight()),
        LastWord("Guard", Says<ShowMascotAction>("Lesson_Shields", MascotEmotion.Angry)));

    /// <summary>When the bet opens: a hand on its button, then what a bigger bet does.</summary>
    private static Tutorial Bet() => Lesson(TutorialService.BetTutorialString,
        Press(Steps.Bet, Says<WaitForPogsScreenShowMascot>("Lesson_Bet", MascotEmotion.HappySmall, LessonShades.HushedLight)),
        LastWord("BetPays", Says<ShowMascotAction>("Lesson_BetPays", MascotEmotion.Happy)));

    /// <summary>A hand on the albums tab, then a word on the hub.</summary>
    private static Tutorial Albums() => Lesson(TutorialService.AlbumTutorialString,
        Press(Steps.Albums, Says<WaitForPogsScreenShowMascot>("Lesson_Albums", MascotEmotion.Happy, LessonShades.HushedLight)),
        LastWord("AlbumsHub", new EnsureAlbumStateAndUpdateMascot
        {
            MascotPhrase = "Lesson_AlbumsHub",
            ShadowTemplate = LessonShades.Hushed,
            MascotTutorialPosition = MascotTutorialPosition.Bottom,
            MascotTutorialEmotion = MascotEmotion.HappySmall,
            WithContinueButton = true,
        }));

    /// <summary>
    /// When the dozer opens, which happens on the build screen: the news there once the player's hands are at rest, and at
    /// the player's word, its button and no other tap, to the table, where its button is lifted.
    /// </summary>
    private static Tutorial CoinDozer() => Lesson(TutorialService.CoinDozerTutorialString,
        News("DozerNews", "Lesson_DozerNews", MascotEmotion.Pirate, "Lesson_ToTheTable"),
        LastWord(Steps.Dozer, Says<EnsureLobbyStateAndShowMascot>("Lesson_Dozer", MascotEmotion.Pirate), new ClickAnywherePredicateWithHighlight()));

    /// <summary>
    /// When the mystery book opens: the news where the player is, then at the table a light on its widget, with the mascot
    /// above it, clear of the widget and of the slam button that the line speaks of.
    /// </summary>
    private static Tutorial MysteryBook() => Lesson(TutorialService.MysteryBookTutorialString,
        News("MysteryBookNews", "Lesson_MysteryBookNews", MascotEmotion.Happy, "Lesson_ToTheTable"),
        LastWord(Steps.MysteryBook, Says<EnsureLobbyStateAndShowMascot>("Lesson_MysteryBook", MascotEmotion.HappySmall,
            position: MascotTutorialPosition.MiddleTop), new ClickAnywherePredicateWithHighlight()));

    /// <summary>
    /// When the piggy bank opens, which happens on the build screen: the news, then the pig on its scale with only the pig
    /// and the hint answering, and what breaking it gives; the screen then leads back to the build screen.
    /// </summary>
    private static Tutorial PiggyBank() => Lesson(TutorialService.PiggyBankTutorialString,
        News("PiggyNews", "Lesson_PiggyNews", MascotEmotion.Happy, "Lesson_ToThePig"),
        Word("PiggyScale", Says<EnsurePiggyScreenAndShowMascot>("Lesson_PiggyScale", MascotEmotion.HappySmall, LessonShades.HushedLight,
            MascotTutorialPosition.Bottom)),
        new TutorialStep
        {
            StepId = "PiggyBreak",
            ActionBefore = Says<ShowMascotAction>("Lesson_PiggyBreak", MascotEmotion.Happy, LessonShades.HushedLight, MascotTutorialPosition.Bottom),
            Predicate = new ClickAnywherePredicate(),
            ActionAfter = new PiggyBankHideAction { DontLockScreen = true },
        });

    /// <summary>
    /// When the expeditions open, which happens on the build screen: the news there, and at the player's word the lobby,
    /// where their compass is lifted.
    /// </summary>
    private static Tutorial Expedition() => Lesson(TutorialService.ExpeditionTutorialString,
        News("ExpeditionNews", "Lesson_ExpeditionNews", MascotEmotion.Happy, "Lesson_ToTheCompass"),
        LastWord(Steps.Expedition, Says<EnsureLobbyStateAndShowMascot>("Lesson_Expedition", MascotEmotion.HappySmall),
            new ClickAnywherePredicateWithHighlight()));

    /// <summary>
    /// Once packs are sold: the shop, its packs lifted, a hand on the unique pack's information, and a word on the chances.
    /// </summary>
    private static Tutorial ShopPacks() => Lesson(TutorialService.ShopPackageTutorialString,
        Word("ShopNews", Says<EnsureShopScreenAndShowMascot>("Lesson_ShopNews", MascotEmotion.Happy, LessonShades.HushedLight,
            MascotTutorialPosition.Bottom)),
        Word(Steps.ShopPacks, Says<ShowMascotAction>("Lesson_ShopPacks", MascotEmotion.HappySmall, LessonShades.HushedLight,
            MascotTutorialPosition.Top), new ShopPackStep2Predicate()),
        new TutorialStep
        {
            StepId = Steps.ShopPackInfo,
            ActionBefore = Says<ShowMascotAction>("Lesson_ShopPackInfo", MascotEmotion.Happy, LessonShades.HushedLight, MascotTutorialPosition.Top),
            Predicate = new ShopPackStep3Predicate { WithHighlight = true },
            ActionAfter = new HideForceAwaitAction(),
        },
        LastWord("ShopPackChances", Says<EnsureShopPackInfoPopupOpenAction>("Lesson_ShopPackChances", MascotEmotion.HappySmall,
            LessonShades.HushedLight, MascotTutorialPosition.Bottom)));

    /// <summary>
    /// When the arena opens: a hand on its button, then, in its hub once its popups are gone, what the week is for, with the
    /// mascot below the board and its top places.
    /// </summary>
    private static Tutorial ArenaOpen() => Lesson(TutorialService.ArenaOpenTutorialString,
        Press(Steps.Arena, Says<WaitForPogsScreenShowMascot>("Lesson_Arena", MascotEmotion.Happy, LessonShades.HushedLight)),
        LastWord(Steps.ArenaHub, Says<WaitForArenaLeaguesScreen>("Lesson_ArenaBattle", MascotEmotion.HappySmall,
            position: MascotTutorialPosition.Bottom)));

    /// <summary>On the first raid: pick a building.</summary>
    private static Tutorial Robbery() => Lesson(RobberyTutorial, new TutorialStep
    {
        StepId = "PickTarget",
        ActionBefore = Says<EnsureRobberyStateAndShowMascot>("Lesson_Robbery", MascotEmotion.Hammer, TutorialShades.Lower, MascotTutorialPosition.Bottom),
        Predicate = new RobberyPressedPredicate(),
        ActionAfter = new HideForceAction(),
    });

    /// <summary>In the first vault: crack a safe.</summary>
    private static Tutorial Steal() => Lesson(StealTutorial, new TutorialStep
    {
        StepId = "CrackSafe",
        ActionBefore = Says<EnsureStealStateAndShowMascot>("Lesson_Steal", MascotEmotion.Robber, TutorialShades.Lower, MascotTutorialPosition.Bottom),
        Predicate = new SafePressedPredicate(),
        ActionAfter = new HideForceAction(),
    });

    /// <summary>A word from the mascot, then the profile editor, which the lesson waits on until the player closes it.</summary>
    private static Tutorial ProfileEdit() => Lesson(TutorialService.ProfileEditTutorialString,
        Word("Profile", Says<EnsureLobbyStateAndShowMascot>("Lesson_Profile", MascotEmotion.Happy)),
        new TutorialStep
        {
            StepId = "ProfileEditor",
            ActionBefore = new EnsureProfileEditPopupOpenAction(),
            Predicate = new ProfileEditClosedPredicate(),
            ActionAfter = new HideAndWaitAction { DontLockScreen = true },
        });

    /// <summary>The mascot's line, mood, shade and place, for an action of the given kind.</summary>
    private static T Says<T>(
        LocalizationKey phrase, MascotEmotion emotion, ITemplate<CanvasGroup>? shade = null,
        MascotTutorialPosition position = MascotTutorialPosition.Middle) where T : MascotTutorialAction, new() => new()
        {
            MascotPhrase = phrase,
            ShadowTemplate = shade ?? LessonShades.Hushed,
            MascotTutorialPosition = position,
            MascotTutorialEmotion = emotion,
        };

    /// <summary>A line that a tap anywhere moves on from, to another of the lesson's lines.</summary>
    private static TutorialStep Word(string stepId, TutorialActionBase say, TutorialPredicateBase? until = null) => new()
    {
        StepId = stepId,
        ActionBefore = say,
        Predicate = until ?? new ClickAnywherePredicate(),
        ActionAfter = new HideAndWaitAction { Cooldown = 0.15f },
    };

    /// <summary>
    /// News of a feature, told once the screen is idle; its button, which alone moves on, takes the player there.
    /// </summary>
    private static TutorialStep News(string stepId, LocalizationKey phrase, MascotEmotion emotion, LocalizationKey button) =>
        Word(stepId, new WaitForIdleScreenShowMascot
        {
            MascotPhrase = phrase,
            ShadowTemplate = LessonShades.Hushed,
            MascotTutorialPosition = MascotTutorialPosition.Middle,
            MascotTutorialEmotion = emotion,
            WithContinueButton = true,
            ButtonLocalizationKey = button,
        }, new ContinueButtonPredicate());

    /// <summary>The lesson's last line: after the tap, the touches reach the game again.</summary>
    private static TutorialStep LastWord(string stepId, TutorialActionBase say, TutorialPredicateBase? until = null) => new()
    {
        StepId = stepId,
        ActionBefore = say,
        Predicate = until ?? new ClickAnywherePredicate(),
        ActionAfter = new HideAndWaitAction { DontLockScreen = true },
    };

    /// <summary>A line and a hand on the marked control of the step, which alone takes the press.</summary>
    private static TutorialStep Press(string stepId, TutorialActionBase say) => new()
    {
        StepId = stepId,
        ActionBefore = say,
        Predicate = new PredefinedButtonPredicate { WithHighlight = true },

        // The press sends the mascot away; the next words wait until it has gone.
        ActionAfter = new HideForceAwaitAction(),
    };

    /// <summary>To the build screen, when the coins are there, with a line above the cards.</summary>
    private static TutorialStep ToTheBuildScreen(string stepId, LocalizationKey phrase, MascotEmotion emotion) => new()
    {
        StepId = stepId,
        ActionBefore = new TryOpenBuildScreenAndShowMascot
        {
            MascotPhrase = phrase,
            ShadowTemplate = LessonShades.Hushed,
            // Under the city's name and progress bar, which the building to come moves, and over the cards.
            MascotTutorialPosition = MascotTutorialPosition.Middle,
            MascotTutorialEmotion = emotion,
            Delay = 0.5f,
            CheckMoney = true,
        },
        Predicate = new ClickAnywherePredicate(),

        // The touches stay held back until the hand is on a card and the card's tap is awaited.
        ActionAfter = new HideAndWaitAction(),
    };

    private static Tutorial Lesson(string id, params TutorialStep[] steps) => new() { TutorialId = id, TutorialSteps = [.. steps] };
}
