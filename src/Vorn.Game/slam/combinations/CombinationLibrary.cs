namespace Vorn.Pogs;

/// <summary>The combination rules, and the commands that side-mode caps run.</summary>
public sealed class CombinationLibrary
{
    public required IReadOnlyList<ICombination> CapsCombinations { get; init; }
    public required MinigameDefinition Definition { private get; init; }
    public IReadOnlyList<CombinationCreator> CapsCombinationsCreators { get; init; } = [];
    public SetMaxCombinationCreator DefaultCreator { get; init; } = new(0);

    /// <summary>Analyses the won caps, and finds the first of them that starts a side mode.</summary>
    public (CombinationResult Result, CapData? MiniGame) TryVerify(CapData[] data)
    {
        var (caps, miniGame) = Definition.Split(data);
        var result = new CombinationResult(CapsCombinations);
        result.Analyze(caps);
        return (result, miniGame);
    }

    public IAsyncCommand? GetMinigameCommand(CapData capData) => Definition.GetMinigameCommand(capData);

    public IAsyncCommand? GetMinigameCommand(string classificationId) => Definition.GetMinigameCommand(classificationId);
}
