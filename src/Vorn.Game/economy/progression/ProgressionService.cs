namespace Vorn.Economy;

/// <summary>Raises the player's level each time experience reaches the top of the current range.</summary>
public sealed class ProgressionService(ProgressionServiceSettings settings) : PocoService<ProgressionServiceSettings>(settings)
{
    private readonly RangeList<ProgressionLevel> _levels = new(settings.Levels);
    private int _current;

    public UlongCurrency ExperienceCurrency => CurrencyUtility.CurrencyService[Settings.ExperienceCurrency];

    private int Next => Math.Min(_current + 1, _levels.Count - 1);

    public override async Task PostInitializeAsync(CancellationToken cancellationToken)
    {
        await base.PostInitializeAsync(cancellationToken);
        var currencies = CurrencyUtility.CurrencyService;
        if (!currencies.TryGetCurrency(Settings.ExperienceCurrency, out var experience) ||
            !currencies.TryGetCurrency(Settings.LevelCurrency, out _))
            return;

        experience.ValueChangedEvent += OnCurrencyChanged;
        _current = _levels.TryGetValue(experience.Value, out var level) ? GetLevelIndex(level) : 0;

        // The level for reaching the top of a range was granted on reaching it.
        if (experience.Value == level?.Range.Max)
            _current = Next;
    }

    public IReadOnlyList<ProgressionLevel> GetLevels() => _levels;

    public IReward GetCurrentLevelReward() => _levels[_current].Reward;

    public IReward GetNextLevelReward() => _levels[Next].Reward;

    public Range<ulong> GetCurrentExperienceRange() => _levels[_current].Range;

    public int GetLevelIndex(ProgressionLevel level) => _levels.IndexOf(level);

    public int GetCurrentLevelIndex() => _current;

    public UlongCurrency GetLevelCurrency() => CurrencyUtility.CurrencyService[Settings.LevelCurrency];

    private void OnCurrencyChanged(ulong experience)
    {
        // Experience is never spent: it returns to zero only when the account is reset.
        if (experience == 0)
            _current = 0;
        if (experience < GetCurrentExperienceRange().Max)
            return;

        GetLevelCurrency().AddCurrency(1);
        _current = Next;
    }
}
