/*
 * Limits how often a rewarded-video offer can be used: by a pause, by a count within some days, by
 * a count in a city or by a count in an album. A placement calls CheckConditions with its id and,
 * once the offer is used, UpdateConditions with the same id. The state is saved through
 * PrefsService and TimeService, under keys that join the condition's id with the placement's. The
 * counting conditions also hold the count that their last check loaded, and UpdateConditions adds
 * one to that number instead of reading the saved one again.
 */
namespace Vorn.Monetisation;

/// <summary>
/// How often an offer may be taken. Each placement that asks passes its own id, and every saved key holds it, so one
/// condition keeps a separate count for each placement. A check must come before every record of a use.
/// </summary>
public interface IRVCondition
{
    bool CheckConditions(string rvId);

    void UpdateConditions(string rvId);
}

public abstract class RVCondition(string id) : IRVCondition
{
    public string ID => id;

    protected static PrefsService Prefs => ServiceLocator.GetService<PrefsService>();
    protected static TimeService Clock => ServiceLocator.GetService<TimeService>();

    public abstract bool CheckConditions(string rvId);

    public abstract void UpdateConditions(string rvId);
}

/// <summary>A pause after each use. It ends strictly after its end time.</summary>
public class CooldownRVCondition : RVCondition
{
    private const string _cooldownDelayKey = "cooldown-delay-rw-key";
    private const string _timeKey = "cooldown-condition-rw-key";
    private const string _startedKey = "cooldown-condition-rw-key-start";

    private int _cooldownDelay;
    private DateTime _cooldownTime;
    private bool _cooldownStarted;

    /// <param name="cooldownDelay">Minutes.</param>
    public CooldownRVCondition(string id, int cooldownDelay) : base(id)
    {
        _cooldownDelay = cooldownDelay;
        // The key holds only the condition's id, so the placements that share the condition share
        // one length. Checks load this value again, so the last condition made with an id sets the
        // length for it.
        Prefs.Save(_cooldownDelayKey + id, cooldownDelay);
    }

    /// <summary>Seconds until the pause ends; below 0 once it has.</summary>
    public double TimeLeft { get; private set; }

    /// <summary>
    /// One object can serve several placements, so this and TimeLeft describe the id that was
    /// calculated last. The early return in CheckConditions leaves both as they were.
    /// </summary>
    public TimeSpan TimeLeftTimeSpan { get; private set; }
    public TimeSpan CooldownTimeSpan => TimeSpan.FromMinutes(_cooldownDelay);

    public override bool CheckConditions(string rvId)
    {
        _cooldownDelay = Prefs.Load(_cooldownDelayKey + ID, 0);
        // The flag is false until the first use, so a placement never used passes without a look
        // at the clock. UpdateConditions only sets it to true; from then on the end time decides.
        if (!Prefs.Load(GetStringKey(_startedKey, rvId), false))
            return true;

        if (Clock.TryLoadTime(GetStringKey(_timeKey, rvId), out var end))
        {
            _cooldownTime = end;
            SetTimeLeft(end - Clock.GetCurrentTimeUtc());
        }
        return IsCooldownCrossed(rvId);
    }

    /// <summary>
    /// With a delay of 240 minutes, a use at 10:00 saves 14:00 as the end. A check at 13:00 finds
    /// 3600 seconds left and refuses; at exactly 14:00 it finds 0, which is not below 0, and still
    /// refuses.
    /// </summary>
    public override void UpdateConditions(string rvId)
    {
        // This goes first because SetCooldown loads the delay again, and CooldownTimeSpan on the
        // next line is worked out from it.
        SetCooldown(true, rvId);
        var end = Clock.GetCurrentTimeUtc() + CooldownTimeSpan;
        Clock.SaveTime(GetStringKey(_timeKey, rvId), end);
        _cooldownTime = end;
        SetTimeLeft(end - Clock.GetCurrentTimeUtc());
    }

    /// <summary>True when no pause was ever saved, or it has ended. Nothing in the game asks it.</summary>
    public bool CheckCooldown(string rvId)
    {
        if (!Clock.TryLoadTime(GetStringKey(_timeKey, rvId), out var end))
            return true;

        SetTimeLeft(end - Clock.GetCurrentTimeUtc());
        return TimeLeft < 0;
    }

    public virtual string GetStringKey(string key, string rvId) => key + ID + rvId;

    public virtual bool IsCooldownCrossed(string rvId)
    {
        if (Clock.TryLoadTime(GetStringKey(_timeKey, rvId), out var end))
            _cooldownTime = end;
        SetTimeLeft(_cooldownTime - Clock.GetCurrentTimeUtc());
        return TimeLeft < 0;
    }

    public virtual void SetCooldown(bool value, string rvId)
    {
        _cooldownStarted = value;
        _cooldownDelay = Prefs.Load(_cooldownDelayKey + ID, 0);
        Prefs.Save(GetStringKey(_startedKey, rvId), _cooldownStarted);
    }

    private void SetTimeLeft(TimeSpan left)
    {
        TimeLeftTimeSpan = left;
        TimeLeft = left.TotalSeconds;
    }
}

/// <summary>So many uses in a rolling period of days, which opens at the first use.</summary>
public sealed class ActionsCountPerDaysRvCondition(int actionsPerDay, int dayCount, string id, int cooldownDelay)
    : CooldownRVCondition(id, cooldownDelay)
{
    private const string _actionsCountPrefsKey = "actions-count-per-days-key";
    private const string _startFirstActionPrefsKey = "start-first-actions-count-per-days-key";
    private const string _startFirstActionTimeKey = "start-first-actions-count-per-days-time-key";

    private int _currentActions;

    /// <summary>
    /// Both limits are part of the key, so changing either one starts a fresh count instead of
    /// going on with the old one.
    /// </summary>
    public override string GetStringKey(string key, string rvId) => key + dayCount + actionsPerDay + ID + rvId;

    /// <summary>
    /// Clears a period that has run out before it loads the count. With 3 actions in 1 day, a first
    /// use on Monday at 10:00 saves Tuesday 10:00 as the end. The third use makes the count 3, and
    /// 3 &lt; 3 refuses until the first check after that time sets it back to 0.
    /// </summary>
    public override bool CheckConditions(string rvId)
    {
        if (Prefs.Load(GetStringKey(_startFirstActionPrefsKey, rvId), false)
            && Clock.TryLoadTime(GetStringKey(_startFirstActionTimeKey, rvId), out var end)
            && (end - Clock.GetCurrentTimeUtc()).TotalSeconds < 0)
        {
            Prefs.Save(GetStringKey(_actionsCountPrefsKey, rvId), 0);
            Prefs.Save(GetStringKey(_startFirstActionPrefsKey, rvId), false);
        }

        _currentActions = Prefs.Load(GetStringKey(_actionsCountPrefsKey, rvId), 0);
        return _currentActions < actionsPerDay;
    }

    public override void UpdateConditions(string rvId)
    {
        // A loaded count of 0 means that this use opens the period. Later uses leave the end time
        // alone, so they do not push it back.
        if (_currentActions == 0)
            SetStartActionDelayDays(rvId);
        Prefs.Save(GetStringKey(_actionsCountPrefsKey, rvId), ++_currentActions);
    }

    public void SetStartActionDelayDays(string rvId)
    {
        Clock.SaveTime(GetStringKey(_startFirstActionTimeKey, rvId), Clock.GetCurrentTimeUtc() + TimeSpan.FromDays(dayCount));
        Prefs.Save(GetStringKey(_startFirstActionPrefsKey, rvId), true);
    }
}

/// <summary>So many uses in each city.</summary>
public sealed class CityCountUpgradeCondition(int upgradesPerCity, string id) : RVCondition(id)
{
    private const string _upgradesPerCityPrefsKey = "upgrades-per-city-key";

    private int _currentBuildUpgrade;

    private static string CurrentCity =>
        ServiceLocator.GetService<AgglomerationService>().CurrentEnvironmentEntity?.Id ?? "";

    public override bool CheckConditions(string rvId)
    {
        _currentBuildUpgrade = Prefs.Load(GetStringKey(_upgradesPerCityPrefsKey, rvId, CurrentCity), 0);
        return _currentBuildUpgrade < upgradesPerCity;
    }

    /// <summary>Whether an offer more may stand on the screen beside the <paramref name="count"/> already there.</summary>
    public bool CheckAvailableUpgrades(string rvId, int count) =>
        count < upgradesPerCity - Prefs.Load(GetStringKey(_upgradesPerCityPrefsKey, rvId, CurrentCity), 0);

    /// <summary>
    /// Adds one to the count of the last check, but builds the key from the city and id of this
    /// moment. Both must be the same as at that check, or the count of one is written over
    /// another's.
    /// </summary>
    public override void UpdateConditions(string rvId) =>
        Prefs.Save(GetStringKey(_upgradesPerCityPrefsKey, rvId, CurrentCity), ++_currentBuildUpgrade);

    public string GetStringKey(string key, string rvId, string currentCity) => key + upgradesPerCity + currentCity + rvId + ID;
}

/// <summary>So many caps of each album opened by video.</summary>
public sealed class RandomCapsPerAlbumCondition(int capsPerAlbumAvailable, string id) : RVCondition(id)
{
    private const string _capsPerAlbumCityPrefsKey = "random-cap-per-album-key";

    private string _albumName = "";
    private int _currentCapPerAlbum;

    /// <summary>
    /// Set the album before CheckConditions and keep it until UpdateConditions, for both build
    /// their key from it.
    /// </summary>
    public void SetAlbumName(string albumName) => _albumName = albumName;

    public override bool CheckConditions(string rvId)
    {
        _currentCapPerAlbum = Prefs.Load(GetStringKey(_capsPerAlbumCityPrefsKey, rvId, _albumName), 0);
        return _currentCapPerAlbum < capsPerAlbumAvailable;
    }

    public override void UpdateConditions(string rvId) =>
        Prefs.Save(GetStringKey(_capsPerAlbumCityPrefsKey, rvId, _albumName), ++_currentCapPerAlbum);

    public string GetStringKey(string key, string rvId, string currentAlbum) => key + capsPerAlbumAvailable + currentAlbum + rvId + ID;
}
