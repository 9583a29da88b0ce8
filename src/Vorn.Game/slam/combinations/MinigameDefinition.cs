namespace Vorn.Pogs;

/// <summary>Which classification starts which side mode.</summary>
public sealed class MinigameDefinition(params PogMiniGameCommand[] miniGameCommands)
{
    private readonly Dictionary<string, IAsyncCommand> _commands =
        miniGameCommands.ToDictionary(entry => entry.Classification, entry => entry.Command);

    /// <summary>The side-mode cap stays among the caps, so it counts towards combinations too.</summary>
    public (CapData[] Caps, CapData? MiniGame) Split(CapData[] rewardFilled) =>
        ([.. rewardFilled], Array.Find(rewardFilled, cap => GetMinigameCommand(cap) is not null));

    public IAsyncCommand? GetMinigameCommand(CapData capData) =>
        capData.ClassificationIds.Select(GetMinigameCommand).FirstOrDefault(command => command is not null);

    public IAsyncCommand? GetMinigameCommand(string classificationId) => _commands.GetValueOrDefault(classificationId);
}
