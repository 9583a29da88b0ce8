namespace Vorn.Lobby;

// PENDING: payout
[PopupTraits(Repeatable = true)]
public sealed class WinstreakPopup : PendingPopup<PogsWinstreakPopupModel, WinstreakPopupView>
{
    public static readonly Template<WinstreakPopup> Blank = new(node => new() { View = node.Add(new WinstreakPopupView()) });

    public Task ForceCloseAsync()
    {
        CloseWithResult(true);
        return Task.CompletedTask;
    }
}

public sealed class WinstreakPopupView : PendingPopupView;

public sealed class PogsWinstreakPopupModel(string winstrick, PogsGridInfo? pogsGridInfo, IEnumerable<Pog> pogs, Pog? miniGame, bool autoClose)
    : PendingPopupModel
{
    public object Values => (winstrick, pogsGridInfo, pogs, miniGame, autoClose);

    public Task AwaitWinstreakResult() => Wait.Seconds(0.5);
}
