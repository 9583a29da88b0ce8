namespace Vorn.Daily;

/// <summary>
/// One showing of the reward wheel: its steps, the step the player is on, and what a spin of it costs. Making one counts
/// the showing, so that a wheel closed without a spin still moves the next one's costs on.
/// </summary>
public sealed class RoulettePopupModel : PendingPopupModel
{
    public const string FIRST_SPIN = "firstSpin";
    public const string ROULETTE_INDEX = "rouletteIndex";

    private Action? _letGo;

    /// <summary>A new showing, counted: the first that the player ever sees is the first wheel.</summary>
    public RoulettePopupModel()
        : this(NextShowing())
    {
        if (FirstSpin)
        {
            using var firstSpin = new PlayerPrefsProperty<bool>(FIRST_SPIN, "", false);
            firstSpin.Value = true;
        }

        using var index = new PlayerPrefsProperty<ulong>(ROULETTE_INDEX, "", 0UL);
        index.Value = Index + 1;
    }

    /// <summary>A showing that a stop interrupted, made again as it was: the same steps and spin kinds, and counted no more.</summary>
    public RoulettePopupModel(bool firstSpin, ulong index)
        : this((firstSpin, index))
    {
    }

    private RoulettePopupModel((bool FirstSpin, ulong Index) showing)
    {
        var config = Config = ServiceLocator.GetService<AgglomerationService>().RewardsConfig.RouletteConfig
            ?? throw new InvalidOperationException("The city rewards have no wheel.");
        if (showing.FirstSpin)
        {
            var first = config.FirstSpin ?? throw new InvalidOperationException("The wheel has no first spin.");
            (Steps, FirstSpin, Sector) = (first.Steps, true, first.Sector);
        }
        else
        {
            Steps = config.StepsPattern[0].Steps;
        }

        Index = showing.Index;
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

    /// <summary>Which showing this is, counted from 0: it picks each step's spin kind.</summary>
    public ulong Index { get; }

    /// <summary>
    /// Has what keeps this wheel owed let go, once: a city milestone's claim on it (<paramref name="owed"/>), which the
    /// wheel gives as its first step's prize is owed, or as the player leaves it. Until then a stop leaves the wheel owed.
    /// </summary>
    public void OweUntilLetGo(Action owed) => _letGo = owed;

    /// <summary>Runs in the disk change that owes the first step's prize, or as the wheel closes in play.</summary>
    public void LetGo()
    {
        var letGo = _letGo;
        _letGo = null;
        letGo?.Invoke();
    }

    /// <summary>
    /// The same showing made again, which takes over what keeps it owed; null when nothing does. A wheel that a change of
    /// screen closed before its first step's prize was owed comes up again as this.
    /// </summary>
    public RoulettePopupModel? TakeOverIfOwed()
    {
        if (_letGo is null)
            return null;

        var again = new RoulettePopupModel(FirstSpin, Index) { _letGo = _letGo };
        _letGo = null;
        return again;
    }

    public void Update(string lastPrize)
    {
        LastPrize = lastPrize;
        Step += 1;
        RewardType = PatternAt(Step);
    }

    /// <summary>The first showing ever is the first wheel.</summary>
    private static (bool FirstSpin, ulong Index) NextShowing()
    {
        using var firstSpin = new PlayerPrefsProperty<bool>(FIRST_SPIN, "", false);
        using var index = new PlayerPrefsProperty<ulong>(ROULETTE_INDEX, "", 0UL);
        return (!firstSpin.Value, index.Value);
    }

    /// <summary>Successive showings walk through each step's pattern.</summary>
    private string PatternAt(int step) => Steps[step].RewardTypePattern is { Length: > 0 } pattern
        ? pattern[(int)(Index % (ulong)pattern.Length)]
        : throw new InvalidOperationException($"Step {step} of the wheel has no spin kinds.");
}
