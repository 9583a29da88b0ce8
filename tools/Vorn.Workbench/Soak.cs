namespace Vorn.Workbench;

/// <summary>A random player who taps, holds, drags and restarts, looking for exceptions and dead ends.</summary>
public sealed class Soak(HeadlessGame game, int seed)
{
    private const double StuckSeconds = 30;

    /// <summary>How many of the player's last actions a dead end's report lists.</summary>
    private const int TrailLength = 64;

    private readonly Random _random = new(seed);
    private readonly Queue<string> _trail = [];
    private readonly HashSet<Node> _pressedSinceChange = [];

    /// <summary>How a seller reports a purchase that the player declined.</summary>
    public const string DeclinedPurchase = "[AnalyticsUtility]: application_error  System.Threading.Tasks.TaskCanceledException";

    /// <summary>
    /// How the shop reports a second purchase of a product whose first is still pending, as after a purchase cut short: the
    /// first one's entry stays, and is the one granted.
    /// </summary>
    public const string PendingAgain = "Transaction already added to pending: ";

    /// <summary>How the table reports a bet changed again while its last change was still showing, as a quick second tap does.</summary>
    public const string SwapCutShort = "[AnalyticsUtility]: application_error A newer swap has cut this one short.";

    public void Run(double minutes)
    {
        game.Tolerate(DeclinedPurchase);
        game.Tolerate(PendingAgain);
        game.Tolerate(SwapCutShort);
        var end = game.Clock.Seconds + minutes * 60;
        var lastChange = game.Clock.Seconds;
        var lastState = "";
        while (game.Clock.Seconds < end)
        {
            var tappable = Sight.Tappable.ToList();

            // Texts are left out: a countdown would pass for progress.
            var state = string.Join(' ', [.. Sight.OpenScreens, .. Sight.OpenPopups, .. Sight.Balances, .. tappable.Select(node => node.Name)]);
            if (state != lastState)
            {
                (lastState, lastChange) = (state, game.Clock.Seconds);
                _pressedSinceChange.Clear();
            }

            // A screen with many controls of which one leads on, as an editor whose name has been emptied, can outlast the
            // wait by chance alone: once it has passed, the controls not yet pressed come first, and it is a dead end
            // only when every one has been pressed and none changed anything.
            var stuck = game.Clock.Seconds - lastChange > StuckSeconds;
            var untried = tappable.Find(node => !_pressedSinceChange.Contains(node));
            if (stuck && (untried is null || game.Clock.Seconds - lastChange > 2 * StuckSeconds))
                throw new PlayException($"No tap has changed anything for {StuckSeconds} s.\n{Sight.Describe()}\n{Hold()}\n{Trail()}");

            if (stuck && untried is not null)
                Press(untried);
            else
                Act(tappable);
            game.Wait(Math.Pow(_random.NextDouble(), 2) * 1.5);
        }
    }

    private void Press(Node control)
    {
        Note($"tap {control.Name}, not yet pressed since the last change");
        _pressedSinceChange.Add(control);
        if (Sight.PressPoint(control) is { } point)
            game.Tap(point);
    }

    private void Act(List<Node> tappable)
    {
        var anywhere = RandomPoint();

        // Slamming is what a player mostly does, and what moves the game on.
        var target = tappable.Find(node => node.Name == "SlamButton" && _random.Next(2) == 0) ?? tappable.ElementAtOrDefault(_random.Next(tappable.Count));
        var point = target is null ? anywhere : Sight.PressPoint(target) ?? anywhere;
        var aimed = target?.Name ?? "nothing";
        switch (_random.Next(1000))
        {
            case < 4:
                var hours = _random.NextDouble() * 12;
                Note($"away {hours:0.0} h");
                game.Away(hours);
                break;
            case < 80:
                var to = RandomPoint();
                Note($"drag {Under(anywhere)} to {to - anywhere:0}");
                game.Drag(anywhere, to - anywhere);
                break;
            case < 180:
                Note($"tap {Under(anywhere)}");
                game.Tap(anywhere);
                break;
            case < 300:
                Aim(target);
                var seconds = _random.NextDouble() * 1.3;
                Note($"hold {aimed} {seconds:0.00} s");
                game.Hold(point, seconds);
                break;
            case < 360:
                Aim(target);
                Note($"double tap {aimed}");
                game.Tap(point);
                game.Tap(point);
                break;
            default:
                Aim(target);
                Note($"tap {aimed}");
                game.Tap(point);
                break;
        }
    }

    /// <summary>
    /// Counts a control as tried only when the action presses it: a drag or a tap elsewhere that happened to pick it would
    /// leave it out of the presses that come once a screen has stood still, and call a screen with a way out a dead end.
    /// </summary>
    private void Aim(Node? target)
    {
        if (target is not null)
            _pressedSinceChange.Add(target);
    }

    private void Note(string action)
    {
        if (_trail.Count == TrailLength)
            _trail.Dequeue();
        _trail.Enqueue($"{game.Clock.Seconds:0.00} s: {action}");
    }

    /// <summary>The player's last actions, which a dead end's cause often lies among.</summary>
    private string Trail() => $"the last actions:\n  {string.Join("\n  ", _trail)}";

    private static string Under(Vector2 point) => HitTest.PressTargetAt(point)?.Name ?? "nothing";

    /// <summary>What holds the player at a dead end: the lesson that runs, and what a tap in the middle reaches.</summary>
    private static string Hold()
    {
        var lesson = HeadlessGame.Service<TutorialService>().CurrentTutorialId;
        var under = HitTest.NodeAt(Display.Size / 2)?.Path ?? "nothing";
        var popups = HeadlessGame.Service<PopupsService>();
        var screens = HeadlessGame.Service<ScreensService>();
        return $"lesson: {(lesson.Length > 0 ? lesson : "none")}\nunder a tap in the middle: {under}\n"
            + $"popup opened: {popups.OpenedPopup?.GetType().Name ?? "none"}, one on its way: {popups.InTransition}, some asked for: {popups.HasAnyTransitions}; "
            + $"a screen change queued: {!screens.IsTransitionsQueueEmpty}";
    }

    private Vector2 RandomPoint() => Display.Size * new Vector2(_random.NextSingle(), _random.NextSingle());
}
