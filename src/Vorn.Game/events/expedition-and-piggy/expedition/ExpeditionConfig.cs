using Newtonsoft.Json;

namespace Vorn.LiveEvents;

/// <summary>The remote document "expedition": the expeditions on offer, how long each runs for a league, and their skips.</summary>
public sealed class ExpeditionConfig
{
    public bool IsEnabled { get; init; }
    public ExpeditionTimersConfig? ExpeditionTimersConfig { get; init; }
    public List<ExpeditionData>? ExpeditionsData { get; init; }
    public List<ExpeditionSkipEntry>? ExpeditionSkipConfig { get; init; }

    /// <summary>The durations of a league, or the defaults when it has none of its own.</summary>
    public IReadOnlyList<ExpeditionDurationData> GetDurationDataList(string? leagueKey)
    {
        var timers = Timers;
        var entries = timers.ExpeditionTimerEntries;
        if (entries is null || entries.Count == 0)
            return timers.ExpeditionTimerDefaultEntries;
        return entries.FirstOrDefault(entry => string.Equals(entry.LeagueKey, leagueKey, StringComparison.Ordinal))?.Timers
            ?? timers.ExpeditionTimerDefaultEntries;
    }

    /// <summary>One expedition's durations in a league; a league that lists some but not this one gives none.</summary>
    public ExpeditionDurationData? GetDurationData(Identifier expeditionId, string? leagueKey)
    {
        var entry = Timers.ExpeditionTimerEntries?.FirstOrDefault(entry => string.Equals(entry.LeagueKey, leagueKey, StringComparison.Ordinal));
        if (entry is null)
            return GetDefaultDurationData(expeditionId);
        var found = entry.Timers.FirstOrDefault(timer => timer.ExpeditionKey?.Id == expeditionId.Id);
        if (found is null)
            AnalyticsUtility.SendErrorEvent($"No expedition duration data found for expedition key: {expeditionId}");
        return found;
    }

    public ExpeditionDurationData? GetDefaultDurationData(Identifier expeditionId)
    {
        var found = Timers.ExpeditionTimerDefaultEntries.FirstOrDefault(timer => timer.ExpeditionKey?.Id == expeditionId.Id);
        if (found is null)
            AnalyticsUtility.SendErrorEvent($"No default expedition duration data found for expedition key: {expeditionId}");
        return found;
    }

    /// <summary>The store product that finishes this expedition at once, when it has one.</summary>
    public ExpeditionSkipEntry? GetSkipEntry(Identifier expeditionId) =>
        ExpeditionSkipConfig?.FirstOrDefault(entry => entry.ExpeditionKey is { } key && key.Id == expeditionId.Id);

    private ExpeditionTimersConfig Timers => ExpeditionTimersConfig
        ?? throw new InvalidOperationException("The expedition document has no timers.");
}

public sealed class ExpeditionTimersConfig
{
    public List<ExpeditionTimerEntry>? ExpeditionTimerEntries { get; init; }
    public List<ExpeditionDurationData> ExpeditionTimerDefaultEntries { get; init; } = [];
}

/// <param name="LeagueKey">The Name of the league's identifier.</param>
public sealed record ExpeditionTimerEntry(string LeagueKey, List<ExpeditionDurationData> Timers);

/// <param name="CutTime">How much one rewarded video removes from the time left.</param>
/// <param name="RVReloadTime">How long the video offer stays locked after it was used.</param>
public sealed record ExpeditionDurationData(
    Identifier? ExpeditionKey, SerializableTimeSpan Duration, SerializableTimeSpan CutTime, SerializableTimeSpan RVReloadTime);

/// <param name="DisplayedName">The name on the expedition's panel.</param>
public sealed record ExpeditionData(Identifier Identifier, string DisplayedName, CapsPayload CapsPayload);

public sealed record ExpeditionSkipEntry(Identifier? ExpeditionKey, string ProductId);

public sealed record CapChance(CapTypeRollResult Rarity, int Chance);

/// <summary>The chances of each rarity of the cap an expedition brings. A list that fails its check is not kept.</summary>
public sealed class CapsPayload
{
    [JsonConstructor]
    public CapsPayload(List<CapChance>? capChances)
    {
        if (CapsPayloadValidator.Validate(capChances ?? []) == Vorn.UI.ValidationResult.Success)
            CapChances = [.. capChances!];
    }

    /// <summary>None when the document's chances were refused.</summary>
    public List<CapChance>? CapChances { get; }
}

public static class CapsPayloadValidator
{
    public static Vorn.UI.ValidationResult? Validate(IReadOnlyList<CapChance> chances)
    {
        List<string> messages = [];
        if (chances.Count == 0)
            messages.Add("ChipChances is empty");
        messages.AddRange(chances.Where(chance => chance.Chance < 0).Select(chance => $"ChipChance {chance.Rarity} has negative chance"));
        if (chances.Sum(chance => chance.Chance) != 100)
            messages.Add("Total chance is not equal to 100");
        return messages.Count == 0 ? Vorn.UI.ValidationResult.Success : new Vorn.UI.ValidationResult(string.Join(", ", messages));
    }
}

/// <summary>The classification keys of the rarities as the panels' badges name them.</summary>
public static class CapRarityExtensions
{
    public static string AsString(this CapTypeRollResult rarity) => rarity switch
    {
        CapTypeRollResult.Common => "",
        CapTypeRollResult.Rare => "Rare",
        CapTypeRollResult.Glitter => "Glitter",
        _ => throw new ArgumentOutOfRangeException(nameof(rarity), rarity, null),
    };
}
