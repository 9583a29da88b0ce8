namespace Vorn.AnimationSystem;

/// <summary>The mascot's look in one league.</summary>
public sealed record AppearanceData(
    Material CapMaterial, Color CapFaceColor, Color CheekColor, bool HasCrown = false, bool HasWings = false);

/// <summary>Dresses the mascot for the player's league. A change of league waits until its owner is ready to show it.</summary>
public sealed class MascotAppearance : Component
{
    private const string SaveKey = "masscot_appearance_type_save_key";

    private LeaguesService? _leagues;
    private int _currentLeagueIdx;
    private int _savedLeagueIdx;

    public required Renderer CapBody { private get; init; }
    public required Node Crown { private get; init; }
    public required Node Wings { private get; init; }
    public required SpriteRenderer CapFace { private get; init; }
    public required SpriteRenderer[] Cheeks { private get; init; }

    /// <summary>By league; the last also serves every higher one.</summary>
    public required IReadOnlyList<AppearanceData> AppearanceData { private get; init; }

    public MascotAnimationVisualType CurrentMascotAnimationVisualType { get; private set; }

    public void LeagueChanged(int idx) => _currentLeagueIdx = idx;

    public bool HasLeagueChanged() => _currentLeagueIdx != _savedLeagueIdx;

    public void RefreshAppearance() => ApplyAppearanceChanges(_savedLeagueIdx = _currentLeagueIdx);

    public void ApplyAppearanceChanges(int idx)
    {
        var look = AppearanceData[Math.Clamp(idx, 0, AppearanceData.Count - 1)];
        CapBody.Material = look.CapMaterial;
        CapFace.Color = look.CapFaceColor;
        foreach (var cheek in Cheeks)
            cheek.Color = look.CheekColor;
        Crown.Active = look.HasCrown;
        Wings.Active = look.HasWings;
    }

    // Read and written straight through the store: a saved value made for one use would stay held for the rest of the run.
    public void LoadMascotAppearanceType() =>
        CurrentMascotAnimationVisualType = Prefs.Load(SaveKey, MascotAnimationVisualType.League);

    public void SaveMascotAppearanceType() => Prefs.Save(SaveKey, CurrentMascotAnimationVisualType);

    protected override void OnStart()
    {
        _leagues = ServiceLocator.GetService<LeaguesService>();
        _leagues.LeagueChanged += LeagueChanged;
        LoadMascotAppearanceType();
        LeagueChanged(SavedLeague(_leagues));
        RefreshAppearance();
    }

    protected override void OnDestroyed() => _leagues?.LeagueChanged -= LeagueChanged;

    private static PrefsService Prefs => ServiceLocator.GetService<PrefsService>();

    private static int SavedLeague(LeaguesService leagues)
    {
        if (leagues.IsInitialized)
            return leagues.SavedUserLeague;

        const string problem = "SavedUserLeague is null. Default mascot appearance will be applied.";
        Log.Warning(problem);
        AnalyticsUtility.SendErrorEvent(problem);
        return 0;
    }
}
