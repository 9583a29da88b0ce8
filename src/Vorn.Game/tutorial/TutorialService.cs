namespace Vorn.Tutorials;

/// <summary>
/// Gives the lessons. It keeps the working copies of the authored lessons and the player's progress, starts lessons on the
/// game's events and at the first login, tells every feature whether one is running, keeps the controls that steps point at,
/// and drives the mascot's overlay and the blocker that swallows touches between steps.
/// </summary>
public sealed partial class TutorialService : MonoService
{
    public const string UserTutorialData = "UserTutorialData";

    public const string ShieldTutorialString = "ShieldTutorial";
    public const string BetTutorialString = "BetTutorial";
    public const string AlbumTutorialString = "AlbumsTutorial";
    public const string PiggyBankTutorialString = "PiggyBankTutorial";
    public const string BuildingTutorialString = "BuildingTutorial";
    public const string ShopPackageTutorialString = "ShopPackageTutorial";
    public const string ProfileEditTutorialString = "ProfileEditTutorial";
    public const string ExpeditionTutorialString = "ExpeditionTutorial";
    public const string MysteryBookTutorialString = "MysteryBookTutorial";
    public const string CoinDozerTutorialString = "CoinDozerTutorial";
    public const string ArenaOpenTutorialString = "ArenaOpenTutorial";

    public const int ProfileEditorLevelIndex = 6;
    public const string PopupProfileEditedStringKey = "popup-edit-name-changed";

    /// <summary>The city from which the shop's lesson is given when the remote document cannot be read.</summary>
    public const int ShopTutorialCityIndex = 4;

    private readonly List<TutorialButton> _tutorialButtons = [];
    private readonly List<TutorialHighlightElement> _tutorialHighlightElements = [];
    private readonly ulong _sumToStartBuildingTutorial = 5000;
    private readonly string _completedBuildingTutorialsString = "completed_building_tutorials";
    private Tutorial[] _allTutorialsData = [];
    private PrefsProperty<List<TutorialData>>? _userTutorialData;
    private PrefsProperty<List<int>>? _completedBuildingTutorials;
    private TutorialRunner? _tutorialRunner;
    private LocalizationService? _localizationService;

    public required TutorialSettings TutorialSettings { private get; init; }

    /// <summary>The parent of the pointing hands.</summary>
    public required Node TutorialRoot { get; init; }

    public required ITemplate<TutorialHand> TutorialHandTemplate { get; init; }
    public required FTUEScreen FtueScreen { private get; init; }

    /// <summary>Swallows every touch while it takes input. It lies over every screen and popup, under the overlay.</summary>
    public required Image Blocker { private get; init; }

    /// <summary>Raised once the first-login lesson has started.</summary>
    public event Action? TutorialStarted;

    public bool CompletelyInitialized { get; private set; }
    public bool IsTutorialRunning => _tutorialRunner?.IsTutorialRunning == true;
    public IReadOnlyList<TutorialButton> TutorialButtons => _tutorialButtons;
    public IReadOnlyList<TutorialHighlightElement> TutorialHighlightElements => _tutorialHighlightElements;

    /// <summary>The lesson now current, or the empty string.</summary>
    public string CurrentTutorialId => _tutorialRunner?.CurrentTutorialId ?? "";

    private List<TutorialData> Records => _userTutorialData?.Value ?? [];
    private LocalizationService Localization => _localizationService ??= ServiceLocator.GetService<LocalizationService>();

    /// <summary>Builds the saved lists and a new runner, and arms the triggers. The lobby calls it at each entry.</summary>
    public void Init()
    {
        var prefs = ServiceLocator.GetService<PrefsService>();
        _completedBuildingTutorials ??= new PrefsProperty<List<int>>(_completedBuildingTutorialsString, [], prefs);
        LoadRecords(prefs);
        _tutorialRunner = new TutorialRunner(this);
        ArmTriggers();
        CompletelyInitialized = true;
    }

    /// <summary>Disarms the triggers, before a second <see cref="Init"/>.</summary>
    public void Deinit() => DisarmTriggers();

    /// <summary>True for an id without a record: a lesson that is not authored counts as given.</summary>
    public bool IsTutorialCompleted(string tutorialId) =>
        FindRecord(tutorialId) is not { } record || record.TutorialStatus == TutorialStatus.Completed;

    public void SetTutorial(string tutorialId, byte stepId)
    {
        if (FindRecord(tutorialId) is not { } record || FindTutorial(record.TutorialId) is not { } tutorial)
        {
            Log.Warning("tutorial with id " + tutorialId + " wasn't found");
            return;
        }
        _tutorialRunner?.SetTutorial(tutorial, stepId);
    }

    public Task StartTutorialAsync() => _tutorialRunner?.StartTutorial() ?? Task.CompletedTask;

    public void SkipStep() => _tutorialRunner?.SkipStep();

    /// <summary>Ends the current lesson at once and puts it back to the start, so that its trigger offers it again.</summary>
    public void FinishCurrentTutorial()
    {
        if (_tutorialRunner is not { CurrentTutorialId: { Length: > 0 } id } runner)
            return;

        ResetTutorial(id);
        runner.FinishCurrentTutorial();
    }

    public void ResetTutorial(string tutorialId)
    {
        if (FindRecord(tutorialId) is not { } record)
            return;

        record.ResetTutorial();
        _userTutorialData!.SetDirty();
        FindTutorial(record.TutorialId)?.ResetTutorial();
        if (tutorialId == BuildingTutorialString)
            RearmBuildingTutorial();
    }

    /// <summary>Puts the lesson's record, as it stands, in the place of the old one.</summary>
    public void Save(Tutorial savedTutorial)
    {
        if (_userTutorialData is null)
            return;

        var index = Records.FindIndex(record => record.TutorialId == savedTutorial.TutorialId);
        if (index < 0)
            return;

        Records[index] = savedTutorial.ToData();
        _userTutorialData.SetDirty();
    }

    /// <summary>True: the blocker swallows every touch; false: touches pass.</summary>
    public void SetBlockerValue(bool value) => Blocker.BlocksInput = value;

    /// <summary>Shows the bet lesson's multiplier button, and the table's multiplier with it.</summary>
    public void ActivateMultiplierButton()
    {
        if (!ServiceLocator.IsServiceRegistered<AgglomerationService>()
            || !ServiceLocator.GetService<AgglomerationService>().TryGetContainer<PogsContainer>(out var table))
            return;

        if (_tutorialButtons.FirstOrDefault(button => button.TutorialId == BetTutorialString) is { } button)
            button.Node.Active = true;
        table.UnlockLedBoardMultiplier();
    }

    public bool TryRegisterButton(TutorialButton tutorialButton, string tutorialId) => TryRegister(
        _tutorialButtons, tutorialButton, tutorialId,
        known => known.ButtonId == tutorialButton.ButtonId && known.TutorialId == tutorialButton.TutorialId);

    public void TryUnregisterButton(TutorialButton tutorialButton) => _tutorialButtons.Remove(tutorialButton);

    public bool TryRegisterHighlightElement(TutorialHighlightElement tutorialHighlightElement, string tutorialId) => TryRegister(
        _tutorialHighlightElements, tutorialHighlightElement, tutorialId,
        known => known.HighlightId == tutorialHighlightElement.HighlightId
            && known.TutorialId == tutorialHighlightElement.TutorialId);

    public void TryUnregisterHighlightElement(TutorialHighlightElement tutorialHighlightElement) =>
        _tutorialHighlightElements.Remove(tutorialHighlightElement);

    protected override Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        UseTutorials(TutorialSettings);
        return Task.CompletedTask;
    }

    /// <summary>Works on copies of these lessons from now on; the next <see cref="Init"/> merges their records.</summary>
    internal void UseTutorials(TutorialSettings settings) => _allTutorialsData = settings.CopyTutorials();

    private bool TryRegister<T>(List<T> registry, T target, string tutorialId, Func<T, bool> isSame)
    {
        if (FindRecord(tutorialId) is not { } record)
        {
            Log.Info("tutorial with id " + tutorialId + " wasn't found");
            return false;
        }

        if (record.TutorialStatus == TutorialStatus.Completed || registry.Any(isSame))
            return false;

        registry.Add(target);
        return true;
    }

    /// <summary>
    /// The saved list, or the authored one on a first run. A lesson authored since the list was saved joins its end; nothing
    /// else is merged, and nothing is written until the next save. The saved value is read once, and kept for the run.
    /// </summary>
    private void LoadRecords(PrefsService prefs)
    {
        var authored = _allTutorialsData.Select(tutorial => tutorial.ToData()).ToList();
        _userTutorialData ??= new PrefsProperty<List<TutorialData>>(UserTutorialData, authored, prefs);
        var records = _userTutorialData.Value;
        records.AddRange(authored.Where(record => records.All(known => known.TutorialId != record.TutorialId)));
    }

    private TutorialData? FindRecord(string tutorialId) => Records.FirstOrDefault(record => record.TutorialId == tutorialId);

    private Tutorial? FindTutorial(string tutorialId) =>
        _allTutorialsData.FirstOrDefault(tutorial => tutorial.TutorialId == tutorialId);

    private bool IsNotStarted(string tutorialId) => FindRecord(tutorialId)?.TutorialStatus == TutorialStatus.NotStarted;
}
