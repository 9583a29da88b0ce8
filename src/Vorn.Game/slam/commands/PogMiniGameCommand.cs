namespace Vorn.Pogs;

// PENDING: slam
public sealed record PogMiniGameCommand(string Classification, IAsyncCommand Command);
