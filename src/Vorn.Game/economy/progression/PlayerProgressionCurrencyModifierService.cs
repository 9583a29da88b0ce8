/*
 * Looks up the shield maximum for the player's experience in a table, once at start and again
 * whenever experience changes. If either currency is missing or of another type, the maximum is
 * left alone.
 */
namespace Vorn.Economy;

/// <summary>How many shields the player may hold from each amount of experience on.</summary>
public sealed class PlayerProgressionCurrencyModifierSettings
{
    /// <summary>In ascending order of experience.</summary>
    public required IReadOnlyList<(ulong Experience, byte Shields)> ExpToShieldsSettings { get; init; }

    public string ExperienceCurrency { get; init; } = CurrencyID.Experience;
    public string ShieldsCurrency { get; init; } = CurrencyID.Shields;
}

/// <summary>Keeps the shields' maximum in step with experience.</summary>
public sealed class PlayerProgressionCurrencyModifierService(PlayerProgressionCurrencyModifierSettings settings)
    : PocoService<PlayerProgressionCurrencyModifierSettings>(settings)
{
    protected override Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        var currencies = CurrencyUtility.CurrencyService;
        if (currencies.TryGetCurrency<ReadOnlyUlongCurrency>(Settings.ExperienceCurrency, out var experience) &&
            currencies.TryGetCurrency<UlongModifiableCurrency>(Settings.ShieldsCurrency, out var shields))
        {
            // The event reports only later changes, so the maximum for the experience already
            // saved has to be set here first.
            shields.SetMaxAmount(CalculateShields(experience.Value));
            experience.ValueChangedEvent += value => shields.SetMaxAmount(CalculateShields(value));
        }
        return base.OnInitializeAsync(cancellationToken);
    }

    /// <summary>
    /// Takes the last row that the experience has reached, which is why the rows must ascend. With
    /// rows (0, 3), (100, 4) and (500, 5), 250 gives 4 and 500 gives 5. Below the first row, or
    /// with an empty table, the default tuple gives 0 shields.
    /// </summary>
    private byte CalculateShields(ulong experience) =>
        Settings.ExpToShieldsSettings.LastOrDefault(row => row.Experience <= experience).Shields;
}
