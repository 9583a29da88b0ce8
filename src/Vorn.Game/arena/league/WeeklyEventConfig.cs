namespace Vorn.Arena;

/// <summary>A weekly schedule as a designer writes it, with the checks that catch a broken one. Play reads the arena's own.</summary>
public sealed class WeeklyEventConfig
{
    /// <summary>No week holds more windows than it has days.</summary>
    private const int MostEntries = 7;

    private readonly List<WeeklyEventEntry> _eventEntries = [];

    public IReadOnlyList<WeeklyEventEntry> EventEntries => _eventEntries;

    public ValidationResult AddEntry(WeeklyEventEntry entry, bool validateAfterAdd)
    {
        _eventEntries.Add(entry);
        return validateAfterAdd ? Validate() : new ValidationResult();
    }

    public void ClearEntries() => _eventEntries.Clear();

    public ValidationResult Validate()
    {
        var result = new ValidationResult();
        for (var i = 0; i < _eventEntries.Count; i++)
        {
            if (!_eventEntries[i].IsValid())
                result.AddError($"Event entry {i} has invalid time configuration. End time must be after start time.");
        }
        for (var i = 0; i < _eventEntries.Count; i++)
        {
            for (var j = i + 1; j < _eventEntries.Count; j++)
            {
                if (_eventEntries[i].OverlapsWith(_eventEntries[j]))
                    result.AddError($"Event entries {i} and {j} have overlapping schedules.");
            }
        }
        if (_eventEntries.Count > MostEntries)
            result.AddError($"Too many event entries. Maximum is {MostEntries} per week, but config has {_eventEntries.Count}.");
        return result;
    }
}

/// <summary>What a check of a schedule found wrong, in the order it found it.</summary>
public sealed class ValidationResult
{
    private readonly List<string> _errors = [];

    public bool IsValid => _errors.Count == 0;
    public IReadOnlyList<string> Errors => _errors;

    public void AddError(string error) => _errors.Add(error);
}
