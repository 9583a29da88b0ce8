namespace Vorn.Pogs;

/// <summary>The command that a won cap of one classification runs to start its side mode.</summary>
public sealed record PogMiniGameCommand(string Classification, IAsyncCommand Command);
