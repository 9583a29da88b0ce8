namespace Vorn.Economy;

/// <summary>Bet values in ascending order, each with its smasher's look.</summary>
public sealed class PlayerBetSteps
{
    private IReadOnlyDictionary<int, PogsSmasherSkin> _steps = new Dictionary<int, PogsSmasherSkin>();
    private List<int> _stepsList = [];

    public event Action<PlayerBetSteps>? StepsChanged;

    public int Count => _stepsList.Count;

    public void Refresh(IReadOnlyDictionary<int, PogsSmasherSkin> steps)
    {
        _steps = steps;
        _stepsList = [.. steps.Keys.Order()];
        StepsChanged?.Invoke(this);
    }

    public int GetValue(int index) => _stepsList[index];

    public PogsSmasherSkin GetSkinByValue(int value) => _steps[value];

    /// <summary>The index of the nearest value; the lower one on a tie.</summary>
    public int GetIndexOf(int value) => _stepsList.FindClosestIndexByValue(value);
}
