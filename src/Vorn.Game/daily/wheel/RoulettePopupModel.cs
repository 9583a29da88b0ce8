namespace Vorn.Daily;

/// <summary>
/// One showing of the reward wheel: its steps, the step the player is on, and what a spin of it costs. Making one counts
/// the showing, so that a wheel closed without a spin still moves the next one's costs on.
/// </summary>
public sealed class RoulettePopupModel : PendingPopupModel
{
    public const string FIRST_SPIN = "firstSpin";
    public const string ROULETTE_INDEX = "rouletteIndex";

    private readonly ulong _index;

    public RoulettePopupModel()
    {
        var config = Config = ServiceLocator.GetService<AgglomerationService>().RewardsConfig.RouletteConfig
            ?? throw new InvalidOperationException("The city rewards have no wheel.");
        using (var firstSpin = new PlayerPrefsProperty<bool>(FIRST_SPIN, "", false))
        {
            if (firstSpin.Value)
            {
                Steps = config.StepsPattern[0].Steps;
            }
            else
            {
                var first = config.FirstSpin ?? throw new InvalidOperationException("The wheel has no first spin.");
                (Steps, FirstSpin, Sector) = (first.Steps, true, first.Sector);
                firstSpin.Value = true;
            }
        }

        using (var index = new PlayerPrefsProperty<ulong>(ROULETTE_INDEX, "", 0UL))
        {
            _index = index.Value;
            index.Value = _index + 1;
        }

        RewardType = PatternAt(0);
    }

    /// <summary>The wheel's settings in the city rewards in force when the wheel came.</summary>
    public RouletteConfig Config { get; }

    /// <summary>The step in <see cref="Steps"/> that the player is on.</summary>
    public int Step { get; private set; }

    /// <summary>The prize of the step before; none at the first.</summary>
    public string? LastPrize { get; private set; }

    public RouletteStep[] Steps { get; }

    /// <summary>Where the very first spin lands, counted from 1; 0 or less for an energy sector at random.</summary>
    public int Sector { get; }

    /// <summary>Only the first wheel that the player ever sees.</summary>
    public bool FirstSpin { get; }

    /// <summary>The name of the <see cref="RouletteConfig.RewardType"/> that a spin of this step costs.</summary>
    public string RewardType { get; private set; }

    public RouletteStep CurrentStep => Steps[Step];

    public void Update(string lastPrize)
    {
        LastPrize = lastPrize;
        Step += 1;
        RewardType = PatternAt(Step);
    }

    /// <summary>Successive showings walk through each step's pattern.</summary>
    private string PatternAt(int step) => Steps[step].RewardTypePattern is { Length: > 0 } pattern
        ? pattern[(int)(_index % (ulong)pattern.Length)]
        : throw new InvalidOperationException($"Step {step} of the wheel has no spin kinds.");
}
