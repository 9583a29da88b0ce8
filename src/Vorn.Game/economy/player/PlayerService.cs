/*
 * Keeps the player's identity, nickname, avatar, albums, and city and season progress in saved
 * records. OnInitializeAsync settles the user id first and then opens the records under prefixed
 * keys; until then their getters throw. PostInitializeAsync sets IsDataLoaded once the base class
 * has finished its own step. The nickname and the avatar have setters here, which clean the text
 * or announce the change, and ReInitialize swaps the identity while the game is running.
 */
using System.Globalization;
using System.Text;

namespace Vorn.Economy;

/// <summary>Owns the player's identity and saved records. They exist once the service has started.</summary>
public sealed class PlayerService(PlayerServiceSettings settings)
    : PocoService<PlayerServiceSettings>(settings), IInitScopeService
{
    public const string PlayerServicePrefsKeyPrefix = "player-data";
    public const string UserIdKey = "_DTDUserId";

    private readonly PlayerPrefsProperty<string> _userId = new();

    public event Action<Sprite?>? OnPlayerAvatarChanged;

    /// <summary>The index of the player's city, which scales the whole economy.</summary>
    public static int CityLevel => ServiceLocator.GetService<PlayerService>().AgglomerationsData.GetLevel();

    public string UserId { get; private set; } = "";
    public bool IsDataLoaded { get; private set; }

    public PlayerAgglomerationsData AgglomerationsData { get => field ?? throw ServiceStart.NotStarted(this); private set; }
    public PlayerAlbumsData Albums { get => field ?? throw ServiceStart.NotStarted(this); private set; }
    public PlayerSeasonsData SeasonsData { get => field ?? throw ServiceStart.NotStarted(this); private set; }
    public PrefsProperty<PlayerUser> Player { get => field ?? throw ServiceStart.NotStarted(this); private set; }
    public PrefsProperty<int> SessionCount { get => field ?? throw ServiceStart.NotStarted(this); private set; }
    public PrefsProperty<string> PlayerNickname { get => field ?? throw ServiceStart.NotStarted(this); private set; }
    public SpritePrefsProperty PlayerAvatar { get => field ?? throw ServiceStart.NotStarted(this); private set; }
    public PrefsProperty<string> PlayerAvatarId { get => field ?? throw ServiceStart.NotStarted(this); private set; }

    public IReadOnlyList<string> BetCurrencyId => Settings.BetCurrencyId;
    public IReadOnlyDictionary<string, Sprite> DefaultPlayerAvatar => Settings.DefaultPlayerAvatar;
    public IReadOnlyDictionary<int, PogsSmasherSkin> PogsSkins => Settings.PogsSmasherSkins;

    public override async Task PostInitializeAsync(CancellationToken cancellationToken)
    {
        await base.PostInitializeAsync(cancellationToken);
        IsDataLoaded = true;
    }

    public LocalizationLanguage GetLanguage() => Settings.Language;

    /// <summary>The longest nickname, in letters as a reader counts them.</summary>
    public const int NicknameLimit = 16;

    /// <summary>Saves the name without what no label should read as markup or layout, and cut to the limit.</summary>
    public void SetPlayerNickname(string nickname) => PlayerNickname.Value = CleanNickname(nickname);

    public static string CleanNickname(string nickname)
    {
        // Works on runes rather than chars, so that a character stored as a surrogate pair is
        // judged whole. Dropping the Format category also removes the zero-width joiner, so a
        // joined emoji falls apart into several that count separately below.
        var kept = string.Concat(nickname.EnumerateRunes()
            .Where(rune => rune.Value is not ('<' or '>') && Rune.GetUnicodeCategory(rune) is not
                (UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator))
            .Select(rune => rune.ToString()));
        // Holds the index at which each text element starts, so an accent stays with its letter.
        // For 20 plain letters, letters[16] is 16 and the first 16 chars are kept; if earlier
        // elements take two chars, the cut moves right instead of splitting one.
        var letters = StringInfo.ParseCombiningCharacters(kept);
        return letters.Length <= NicknameLimit ? kept : kept[..letters[NicknameLimit]];
    }

    public void SetPlayerAvatar(string newAvatarId, Sprite? newPlayerAvatar)
    {
        // Both records are set before the event is raised, so a handler that reads them finds the
        // new avatar and its id together.
        PlayerAvatar.Value = newPlayerAvatar;
        PlayerAvatarId.Value = newAvatarId;
        OnPlayerAvatarChanged?.Invoke(newPlayerAvatar);
    }

    /// <summary>Starts over under a new identity after a soft reboot. <see cref="UserId"/> keeps its launch value.</summary>
    public void ReInitialize()
    {
        // Only the albums are cleared here, not the other records. The new id has to reach the
        // saved record, the crash reports and the analytics alike, or they would name different
        // users.
        Albums.Clear();
        var newId = UserIdUtility.RedefineUserId();
        _userId.Value = newId;
        BackendSet.Current.Crashes.SetUserId(newId);
        BackendSet.Current.Analytics.ReplaceUserId(newId);
    }

    protected override async Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        await base.OnInitializeAsync(cancellationToken);
        UserId = UserIdUtility.DefineUserId();
        _userId.Initialize(UserIdKey, "", UserId);
        AgglomerationsData = new(Key("AgglomerationsData"));
        Albums = new(Key("Albums"), Settings.ActiveAlbumsCapacity);
        SeasonsData = new(Key("SeasonsData"));
        Player = new(Key("Player"), new PlayerUser());
        SessionCount = new(Key("SessionCount"), 0);
        PlayerNickname = new(Key("PlayerNickname"), UserForgeService.GetRandomPresetNickName());
        PlayerAvatar = new(Key("PlayerAvatar"), null);
        PlayerAvatarId = new(Key("PlayerAvatarId"), "");
    }

    /// <summary>
    /// Joins without a separator: "Albums" is saved under "player-dataAlbums". Changing the prefix
    /// or a record's name makes the service look under a new key and leaves the player's saved
    /// value behind.
    /// </summary>
    private static string Key(string record) => PlayerServicePrefsKeyPrefix + record;
}
