using System.Globalization;
using Newtonsoft.Json;

namespace Vorn.LiveEvents;

/// <summary>
/// Runs the expeditions: reads the document and the offer, restores the saved expedition, starts, cuts and skips one,
/// rolls the cap it brings when it ends, and clears it once the cap is taken.
/// </summary>
public sealed class ExpeditionController(
    ExpeditionsModel model,
    IAvailableExpeditionProvider offer,
    Broker<ExpeditionStartedMessage> started,
    Broker<ExpeditionFinishedMessage> finished,
    Broker<string, Expedition> collected) : IInitializable
{
    public const string SubKey = "Expeditions";

    private static readonly LocalizationKey ReachCityKey = new LocalizationKey("Expedition_ReachCity");
    private static readonly LocalizationKey NextPackKey = new LocalizationKey("Expedition_NextPack");
    private static readonly LocalizationKey NoSuchCapsKey = new LocalizationKey("Expedition_NoSuchCaps");
    private static readonly LocalizationKey WidgetCityKey = new LocalizationKey("Expedition_WidgetCity");
    private static readonly LocalizationKey WidgetSoonKey = new LocalizationKey("Expedition_WidgetSoon");

    /// <summary>How long the bar takes to reach its new place after a cut or a skip, in seconds.</summary>
    private const float BarAnimationSeconds = 1;

    private readonly Completion _restored = new();
    private TimeService? _time;
    private PlayerPrefsProperty<string>? _pendingReward;
    private PlayerPrefsProperty<string>? _lastStarted;

    public static string PrefsPendingRewardKey => PrefsPropertyUtility.CombineKey(SubKey, "PendingReward");
    public static string PrefsPendingExpeditionKey => PrefsPropertyUtility.CombineKey(SubKey, "LastStarted");

    /// <summary>Whether the controller has read its saved values; until then nothing can be started.</summary>
    public bool IsReady => _lastStarted is not null;

    /// <summary>Completes once the saved expedition, if any, is back.</summary>
    public Task Restored => _restored.Task;

    public DateTime TimeUTC => _time?.GetCurrentTimeUtc() ?? Time.UtcNow;

    public void Initialize() => InitializeAsync().Forget();

    public void StartExpedition(Expedition offered)
    {
        var expedition = offered.Clone();
        model.SetActiveExpedition(expedition);
        expedition.Finished += OnFinished;
        started.Publish(default);
        expedition.TryStart(TimeUTC);
        Save();
        AnalyticsUtility.TrySendEvent("expedition_march_started", new()
        {
            ["type"] = expedition.Data.Identifier.Name,
            ["duration"] = expedition.DurationData.Duration.Minutes.ToString(CultureInfo.InvariantCulture),
        });
    }

    public async Task TrimTimeAsync()
    {
        if (model.ActiveExpedition is not { } expedition)
            return;
        var target = expedition.ProgressAfter(expedition.DurationData.CutTime.ToTimeSpan());
        var now = TimeUTC;
        expedition.TrimDuration(now);
        expedition.TrackProgress(now);
        Save();
        AnalyticsUtility.TrySendEvent("expedition_march_trimmed", new()
        {
            ["duration"] = expedition.DurationData.CutTime.Minutes.ToString(CultureInfo.InvariantCulture),
        });
        if (OpenedPopup() is { } popup)
            await popup.AnimateProgressBarAsync(target, BarAnimationSeconds);
    }

    public async Task SkipToFinishAsync()
    {
        if (OpenedPopup() is { } popup)
            await popup.AnimateProgressBarAsync(1, BarAnimationSeconds);
        if (model.ActiveExpedition is not { } expedition)
            return;
        var now = TimeUTC;
        expedition.SkipToFinish(now);
        if (!expedition.Started)
            return;
        expedition.TrackProgress(now);
        Save();
        AnalyticsUtility.TrySendEvent("expedition_march_skipped");
    }

    public string GetCapReward() => _pendingReward?.Value ?? "";

    public void ClearActiveExpedition()
    {
        var cleared = model.ActiveExpedition;
        _lastStarted?.Value = "";
        _pendingReward?.Value = "";
        model.SetActiveExpedition(null);
        if (cleared is not null)
            collected.Publish(ExpeditionMessageKeys.ExpeditionRewardCollected, cleared);
    }

    private static ExpeditionPopup? OpenedPopup() =>
        ServiceLocator.IsServiceRegistered<PopupsService>() && ServiceLocator.GetService<PopupsService>().TryGetOpenedPopup<ExpeditionPopup>(out var popup)
            ? popup : null;

    private async Task InitializeAsync()
    {
        _time = await ServiceLocator.GetOrWaitInitializedAsync<TimeService>();
        var config = await ServiceLocator.GetOrWaitInitializedAsync<RemoteConfigProvider>();
        model.SetExpeditionConfig(config.TryGetRemoteConfig<ExpeditionConfig>(RemoteConfigKeys.Expedition) ?? new());
        model.SetAvailableExpeditions(await offer.GetAvailableExpeditions());
        _pendingReward = new PlayerPrefsProperty<string>(SubKey, "PendingReward", "", SubKey);
        _lastStarted = new PlayerPrefsProperty<string>(SubKey, "LastStarted", "", SubKey);
        Restore();
        _restored.TrySetResult();
    }

    private void Restore()
    {
        if (string.IsNullOrEmpty(_lastStarted?.Value))
            return;
        // A record that cannot be read is kept as it is, like one whose expedition is no longer offered, so that
        // nothing waiting for the restore waits for ever.
        Expedition? stored;
        try
        {
            stored = JsonConvert.DeserializeObject<Expedition>(_lastStarted.Value);
        }
        catch (JsonException exception)
        {
            Log.Warning($"[ExpeditionController] The saved expedition cannot be read: {exception.Message}");
            return;
        }
        var config = model.ExpeditionConfig;
        var data = config.ExpeditionsData?.FirstOrDefault(data => data.Identifier.Id == stored?.Data.Identifier.Id);
        if (stored is null || data is null || config.GetDurationData(data.Identifier, stored.LeagueId.Name) is not { } duration)
            return;

        var expedition = Expedition.CreateAsRestored(data, duration, stored);
        model.SetActiveExpedition(expedition);
        expedition.Finished += OnFinished;
        expedition.TrackProgress(TimeUTC);
        started.Publish(default);
    }

    private void OnFinished(Expedition expedition)
    {
        expedition.Finished -= OnFinished;
        if (string.IsNullOrEmpty(_pendingReward?.Value))
            _pendingReward?.Value = RollCap(expedition);
        finished.Publish(default);
    }

    /// <summary>
    /// Whether the archive holds a cap of one of the expedition's rarities, which its roll would then find. One that could
    /// bring nothing back is not offered: the archive only grows, so a cap that is there at the start is there at the end.
    /// </summary>
    public static bool CanBringCap(Expedition expedition)
    {
        var rarities = (expedition.Data.CapsPayload.CapChances ?? []).Select(chance => chance.Rarity).Distinct().ToArray();
        return RevealableArchive().Any(album => album.CapData.Any(cap => rarities.Any(rarity => RewardUtility.IsOfRollResult(cap, rarity))));
    }

    /// <summary>
    /// What a panel says in the place of its start button while its expedition could bring nothing back: what the player
    /// has to do first. Null when it can be sent.
    /// </summary>
    public static string? HoldOf(Expedition expedition)
    {
        if (CanBringCap(expedition))
            return null;
        return CityForTheArchive() switch
        {
            null => Texts.GetText(NoSuchCapsKey),
            0 => Texts.GetText(NextPackKey),
            var city => string.Format(CultureInfo.InvariantCulture, Texts.GetText(ReachCityKey), city),
        };
    }

    /// <summary>What the lobby's compass says while none of the expeditions on offer can be sent.</summary>
    public static string WidgetHold() => CityForTheArchive() is > 0 and var city
        ? string.Format(CultureInfo.InvariantCulture, Texts.GetText(WidgetCityKey), city)
        : Texts.GetText(WidgetSoonKey);

    /// <summary>
    /// While the archive holds no album that an expedition may search: the city where the first one goes there, or 0 once
    /// the player has reached it and the next pack's album moves it. Null while the archive has albums, or none ever comes.
    /// </summary>
    private static int? CityForTheArchive()
    {
        if (RevealableArchive().Length > 0 || ServiceLocator.GetService<PlayerService>().Albums.FirstArchivingCity() is not { } city)
            return null;
        return PlayerService.CityLevel < city ? city : 0;
    }

    /// <summary>
    /// A locked cap of the archive of the first rarity that has one, else an owned one; empty when there is none. The
    /// mystery book's albums are left out, for the reveal could not show a cap of theirs.
    /// </summary>
    private static string RollCap(Expedition expedition)
    {
        var bag = new WeightedRandomBag<CapTypeRollResult>();
        foreach (var chance in expedition.Data.CapsPayload.CapChances ?? [])
            bag.AddEntry(chance.Rarity, chance.Chance);
        CapTypeRollResult[] rarities = [.. bag.GetRandomOrderedItems()];
        var archive = RevealableArchive();
        return rarities.Length > 0
            && (RewardUtility.TryGetRandomCapFromAlbumsByRollResults(archive, rarities, out var cap, lookingForLocked: true)
                || RewardUtility.TryGetRandomCapFromAlbumsByRollResults(archive, rarities, out cap, lookingForLocked: false))
            ? cap.Id : "";
    }

    private static LocalizationService Texts => ServiceLocator.GetService<LocalizationService>();

    private static CapsAlbum[] RevealableArchive() => CapsLibraryUtility.GetUserArchiveWithoutMysteryAlbums();

    private void Save()
    {
        if (model.ActiveExpedition is { } expedition)
            _lastStarted?.Value = JsonConvert.SerializeObject(expedition);
    }
}

public interface IAvailableExpeditionProvider
{
    Task<IReadOnlyList<Expedition>> GetAvailableExpeditions();
}

/// <summary>The expeditions on offer, timed for the player's league as it stood when the feature started.</summary>
public sealed class AvailableExpeditionProvider(ExpeditionsModel model) : IAvailableExpeditionProvider
{
    public async Task<IReadOnlyList<Expedition>> GetAvailableExpeditions()
    {
        var leagues = await ServiceLocator.GetOrWaitInitializedAsync<LeaguesService>();
        await leagues.LeagueInitializedCompletionSource.Task;
        var league = leagues.GetLeagueByRating(leagues.SavedUserRating).Identifier;
        var config = model.ExpeditionConfig;
        var durations = config.GetDurationDataList(league.Name);
        return [.. (config.ExpeditionsData ?? []).Zip(durations, (data, duration) => Expedition.CreateNew(data, duration, league))];
    }
}

/// <summary>Moves the expedition's values of an older build from the device's store into the saves, once.</summary>
public sealed class ExpeditionMigration : IInitializable
{
    private const string MigratedKey = "ExpeditionsMigrated";

    public void Initialize()
    {
        if (DeviceStore.HasKey(MigratedKey))
            return;
        var prefs = ServiceLocator.GetService<PrefsService>();
        foreach (var key in (string[])[ExpeditionController.PrefsPendingRewardKey, ExpeditionController.PrefsPendingExpeditionKey])
        {
            if (DeviceStore.HasKey(key))
                prefs.Save(key, DeviceStore.GetString(key), ExpeditionController.SubKey);
        }
        DeviceStore.SetInt(MigratedKey, 1);
    }
}
