namespace Vorn.Persistence;

/// <summary>
/// The folder of the saves cannot be made, and the game cannot start without it. The message is one line for the player.
/// </summary>
public sealed class SaveFolderException(string folder, Exception cause)
    : IOException($"The save folder \"{folder}\" cannot be written ({cause.Message.TrimEnd('.')}).", cause);
