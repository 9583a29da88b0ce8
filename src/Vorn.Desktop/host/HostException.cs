namespace Vorn.Desktop;

/// <summary>Something about this machine stops the game. The message is one line for the player.</summary>
public sealed class HostException(string message) : Exception(message.ReplaceLineEndings(" ").Trim());
