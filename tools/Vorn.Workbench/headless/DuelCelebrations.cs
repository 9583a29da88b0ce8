namespace Vorn.Workbench;

/// <summary>Plays a duel's turns, the player's with a held slam, until a celebration has shown on each half.</summary>
public static class DuelCelebrations
{
    /// <summary>
    /// Calls <paramref name="seen"/> once for each half, a second after the celebration named has opened there, and waits
    /// <paramref name="pause"/> after each turn. False when eight turns went by without it on both halves.
    /// </summary>
    public static bool Catch(HeadlessGame game, string celebration, Action<WinstreakPopup, ArenaTurnOwner> seen, double pause = 0)
    {
        var arena = HeadlessGame.Service<ArenaService>();
        var shown = new HashSet<ArenaTurnOwner>();
        for (var turn = 0; turn < 8 && shown.Count < 2; turn++)
        {
            game.Until(() => CanSlam() || arena.CurrentTurnOwner == ArenaTurnOwner.Bot, "a turn", 40);
            var side = arena.CurrentTurnOwner;
            if (side == ArenaTurnOwner.User)
                game.Hold("SlamButton", 0.4);
            game.Until(() => Playing() is not null || arena.CurrentTurnOwner != side, "the slam", 20);

            // A celebration may still be fading as the turn passes: the half that it stands on tells whose it is.
            if (Playing() is { } popup && popup.Model.Winstrick == celebration && shown.Add(SideOf(popup)))
            {
                game.Wait(1);
                seen(popup, SideOf(popup));
            }
            game.Until(() => arena.CurrentTurnOwner != side, "the other side's turn", 30);
            game.Wait(pause);
        }
        return shown.Count == 2;

        ArenaTurnOwner SideOf(WinstreakPopup popup) =>
            popup.Node.Parent == arena.Context!.ArenaUIManager.RightTransform ? ArenaTurnOwner.User : ArenaTurnOwner.Bot;
    }

    private static WinstreakPopup? Playing() =>
        HeadlessGame.Service<PopupsService>().TryGetOpenedPopup<WinstreakPopup>(out var popup) ? popup : null;

    private static bool CanSlam() => Sight.Tappable.Any(node => node.Name == "SlamButton");
}
