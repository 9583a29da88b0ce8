namespace Vorn.Lobby;

/// <summary>Asks for the celebration with this id.</summary>
public class WinstreakPopupModel(string winstrick, bool autoClose) : PendingPopupModel
{
    private readonly Completion _played = new();

    public string Winstrick => winstrick;
    public bool AutoClose => autoClose;

    /// <summary>Ends when the celebration has played, or at once when there is none.</summary>
    public Task AwaitWinstreakResult() => _played.Task;

    public bool SetWinstreakResult() => _played.TrySetResult();
}

/// <summary>Asks for a celebration over the won caps.</summary>
public sealed class PogsWinstreakPopupModel(string winstrick, PogsGridInfo? pogsGridInfo, IEnumerable<Pog> pogs, Pog? miniGame, bool autoClose)
    : WinstreakPopupModel(winstrick, autoClose)
{
    public PogsGridInfo? PogsGridInfo => pogsGridInfo;
    public IEnumerable<Pog> Pogs => pogs;
    public Pog? MiniGame => miniGame;
}
