namespace Vorn.LiveEvents;

/// <summary>One cap of a book: what it costs in axes and what energy it pays, before the week's multipliers.</summary>
public sealed class MysteryCap(CapData capData, int targetToUnlock, int energyToReceive)
{
    public CapData CapData => capData;
    public int TargetToUnlock => targetToUnlock;
    public int EnergyToReceive { get; private set; } = energyToReceive;

    public void UpdateEnergy(int newEnergy) => EnergyToReceive = newEnergy;
}

/// <summary>
/// A book of the event: its configured entry and its album, with a mystery cap for each of the album's caps. Built anew at
/// every start of the game; only its habit-scaled energies are saved, under the album's id.
/// </summary>
public sealed class MysteryBook
{
    private const string RewardsHabitKey = "RewardsHabitKey";

    private MysteryBook(MysteryBookData data, CapsAlbum album)
    {
        var targets = data.MysteryBookCapsTargets ?? new MysteryBookCapsTargets();
        if (targets.CapsTargetsToUnlock.Length < album.CapData.Length || targets.CapsEnergyToReceive.Length < album.CapData.Length)
            throw new InvalidOperationException($"The mystery book {data.Id} prices fewer caps than its album {album.Id} holds.");
        MysteryBookData = data;
        Album = album;
        MysteryCaps = [.. album.CapData.Select((cap, i) => new MysteryCap(cap, targets.CapsTargetsToUnlock[i], targets.CapsEnergyToReceive[i]))];
    }

    public MysteryBookData MysteryBookData { get; }
    public CapsAlbum Album { get; }
    public List<MysteryCap> MysteryCaps { get; }

    /// <summary>The popup has opened by itself for this book in this run of the game.</summary>
    public bool IsForceOpened { get; private set; }

    /// <summary>Every cap of the album is in the player's collection.</summary>
    public bool IsCompleted => IsAlbumHasAnyLockedCap();

    private static PlayerAlbumsData Collection => ServiceLocator.GetService<PlayerService>().Albums;

    public static MysteryBook CreateNew(MysteryBookData data, CapsAlbum album) => new(data, album);

    public static MysteryBook CreateAsRestored(MysteryBookData data, MysteryBook other) => new(data, other.Album);

    public MysteryBook Clone() => new(MysteryBookData, Album);

    /// <summary>True when no cap of the album is locked: the name says the opposite of the answer, and every caller means completed.</summary>
    public bool IsAlbumHasAnyLockedCap() => CapsLibraryUtility.GetLockedCapsInAlbum(Album.Id).Length == 0;

    public List<MysteryCap> GetLockedCapsInAlbum() =>
        [.. MysteryCaps.Where(cap => !Collection.IsUnlockedCapAtAlbum(Album.Id, cap.CapData.Id))];

    public List<MysteryCap> GetUnlockedCapsInAlbum() =>
        [.. MysteryCaps.Where(cap => Collection.IsUnlockedCapAtAlbum(Album.Id, cap.CapData.Id))];

    public void SetForceOpenedPopup() => IsForceOpened = true;

    public void ResetEnergy()
    {
        SavedEnergies().Value = [];
        var energies = Energies;
        foreach (var (i, cap) in MysteryCaps.Index())
            cap.UpdateEnergy(energies[i]);
    }

    /// <summary>The first activation in an iteration scales the energies by the habit score; later ones read them back.</summary>
    public void UpdateEnergy()
    {
        var saved = SavedEnergies();
        List<int> energies = [.. saved.Value];
        var habits = ServiceLocator.GetService<HabbitScoreService>();
        if (habits.Configuration.UseRewardsMultiplication)
        {
            foreach (var (i, cap) in MysteryCaps.Index())
            {
                // Asked again before each cap: a list of another length, from an older document, is extended.
                if (energies.Count == Energies.Length)
                    cap.UpdateEnergy(energies[i]);
                else
                {
                    var value = (int)(habits.RewardsMultiplier * cap.EnergyToReceive);
                    energies.Add(value);
                    cap.UpdateEnergy(value);
                }
            }
        }

        saved.Value = energies;
    }

    private int[] Energies => MysteryBookData.MysteryBookCapsTargets?.CapsEnergyToReceive ?? [];

    private PrefsProperty<List<int>> SavedEnergies() => new(Album.Id + RewardsHabitKey, []);
}

/// <summary>The event's state in its scope: the book of the running window, and the document read at the start.</summary>
public sealed class MysteryBookModel
{
    public MysteryBook? ActiveMysteryBook { get; set; }
    public MysteryBookConfig? MysteryBookConfig { get; set; }

    public void SetActiveMysteryBook(MysteryBook book) => ActiveMysteryBook = book;

    public void RemoveActiveMysteryBook() => ActiveMysteryBook = null;

    public void SetConfig(MysteryBookConfig config) => MysteryBookConfig = config;
}
