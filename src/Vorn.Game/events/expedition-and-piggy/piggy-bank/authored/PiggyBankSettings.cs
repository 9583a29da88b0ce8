namespace Vorn.LiveEvents;

/// <summary>
/// The piggy bank's defaults, which an empty document keeps: three regular pigs of a few days each, then a turbo window
/// that is open all week but for the hour before Monday 01:00 UTC.
/// </summary>
public static class PiggyBankSettings
{
    public static PiggyBankServiceConfiguration Configuration() => new()
    {
        PigTypesCount = PiggyModels.Looks,
        PiggyBankConfig = new PiggyBankConfig
        {
            PiggySessions =
            [
                new() { DayCount = 3, AmountThreshold = 600, ProductId = "piggy_bank" },
                new() { DayCount = 3, AmountThreshold = 900, ProductId = "piggy_bank" },
                new() { DayCount = 5, AmountThreshold = 1200, ProductId = "piggy_bank" },
            ],
            Turbo = new Turbo
            {
                Multiplier = 1.5f,
                SpendersMultiplier = 2,
                StartDayOfWeek = 1,
                StartTimeHour = 1,
                EndDayOfWeek = 1,
                EndTimeHour = 0,
                Session = new() { AmountThreshold = 1500, ProductId = "piggy_bank" },
                SpendersSession = new() { AmountThreshold = 2500, ProductId = "piggy_bank" },
            },
        },
        PiggyIcons = [.. Enumerable.Range(0, PiggyModels.Looks).Select(look => PiggyIcons.Pig(look, turbo: false))],
        TurboPiggyIcons = [.. Enumerable.Range(0, PiggyModels.Looks).Select(look => PiggyIcons.Pig(look, turbo: true))],
    };
}
