/*
 * Builds the user's canvas on the right camera and the opponent's on the left, then keeps them in
 * step with the duel. Initialize creates the canvases, their timer controllers and the match's
 * subscriptions; Dispose releases the controllers and those subscriptions, so the two must
 * alternate or handlers pile up. Between them, turn, slam and timer messages switch the user's
 * input, and bet changes refresh the opponent's multiplier. ArenaTurnManager calls the canvas and
 * first-move methods while it hands the turn over.
 */
namespace Vorn.Arena;

/// <summary>Puts a canvas on each half of the split screen for every duel, and wires them to the turns.</summary>
public sealed class ArenaUIManager : IInitializable, IDisposable
{
    private readonly ITemplate<UserArenaCanvas> _userArenaCanvasReference;
    private readonly ITemplate<OpponentArenaCanvas> _opponentArenaCanvasReference;
    private readonly ArenaCameraSpawner _arenaCameraSpawner;
    private readonly ArenaEnvironmentManager _arenaEnvironmentManager;
    private readonly Func<ArenaTimerView, ArenaTimerController> _arenaTimerControllerFactory;
    private readonly Broker<ArenaTurnOwner, ArenaPlayerSmash> _playerSmashSubscriber;
    private readonly Broker<ArenaTurnOwner, ArenaPlayerStartTurn> _playerStartMoveSubscriber;
    private readonly Broker<ArenaTurnOwner, ArenaTimerDisable> _arenaTimerDisableSubscriber;
    private readonly List<ArenaTimerController> _arenaTimerControllers = [];
    private readonly List<IDisposable> _matchSubscriptions = [];
    private ArenaScreen? _arenaScreen;

    public ArenaUIManager(
        ArenaCanvasTemplates templates, ArenaCameraSpawner arenaCameraSpawner, ArenaEnvironmentManager arenaEnvironmentManager,
        Func<ArenaTimerView, ArenaTimerController> arenaTimerControllerFactory,
        Broker<ArenaTurnOwner, ArenaPlayerSmash> playerSmashSubscriber,
        Broker<ArenaTurnOwner, ArenaPlayerStartTurn> playerStartMoveSubscriber,
        Broker<ArenaTurnOwner, ArenaPlayerPenalty> arenaPenaltySubscriber,
        Broker<ArenaTurnOwner, ArenaTimerDisable> arenaTimerDisableSubscriber)
    {
        (_userArenaCanvasReference, _opponentArenaCanvasReference) = (templates.User, templates.Opponent);
        (_arenaCameraSpawner, _arenaEnvironmentManager, _arenaTimerControllerFactory) =
            (arenaCameraSpawner, arenaEnvironmentManager, arenaTimerControllerFactory);
        (_playerSmashSubscriber, _playerStartMoveSubscriber, _arenaTimerDisableSubscriber) =
            (playerSmashSubscriber, playerStartMoveSubscriber, arenaTimerDisableSubscriber);
        // The canvas is looked up when the message arrives, so this constructor-time subscription
        // serves whichever canvas Initialize made last and does nothing before there is one.
        arenaPenaltySubscriber.Subscribe(ArenaTurnOwner.Bot, message => OpponentArenaCanvasInstance?.ShowPenalty(message.EnergyPenalty));
        arenaPenaltySubscriber.Subscribe(ArenaTurnOwner.User, message => UserArenaCanvasInstance?.ShowPenalty(message.EnergyPenalty));
    }

    public UserArenaCanvas? UserArenaCanvasInstance { get; private set; }
    public OpponentArenaCanvas? OpponentArenaCanvasInstance { get; private set; }
    public Node? LeftTransform { get; private set; }
    public Node? RightTransform { get; private set; }

    /// <summary>The half in focus, where celebrations stand.</summary>
    public Node? ActiveTransform { get; private set; }

    /// <summary>
    /// Looked up on reading and null while no arena screen is open, so callers must check it each
    /// time.
    /// </summary>
    public ArenaScreen? ArenaScreen => GetScreen();

    /// <summary>Once a duel's city stands: a canvas on each camera, the right half in focus. Without cameras, nothing.</summary>
    public void Initialize()
    {
        // Both cameras are needed; with one missing, no canvas, controller or subscription is
        // made, and the other methods pass over the null canvases.
        if (_arenaCameraSpawner is not { RightCamera: { } right, LeftCamera: { } left })
            return;

        UserArenaCanvasInstance = _userArenaCanvasReference.Instantiate(right.Node);
        UserArenaCanvasInstance.GraphicRaycaster.WorldCamera = right;
        // The factory's controller subscribes to ticks for the side its view names, so each half
        // shows only its own clock. It is kept here because Dispose has to end that subscription.
        _arenaTimerControllers.Add(_arenaTimerControllerFactory(UserArenaCanvasInstance.TimerView));
        RightTransform = UserArenaCanvasInstance.Node;

        OpponentArenaCanvasInstance = _opponentArenaCanvasReference.Instantiate(left.Node);
        OpponentArenaCanvasInstance.Node.Get<Canvas>()?.WorldCamera = left;
        _arenaTimerControllers.Add(_arenaTimerControllerFactory(OpponentArenaCanvasInstance.TimerView));
        LeftTransform = OpponentArenaCanvasInstance.Node;
        // The user's half starts in focus, matching ArenaTurnManager, whose first turn owner is
        // the user.
        ActiveTransform = RightTransform;

        if (_arenaEnvironmentManager.PogsSmasherService is { } bet)
        {
            bet.PogsSmasherChanged += OnPogsSmasherChanged;
            // The event reports only later changes, so the handler is called once by hand to show
            // the bet that already stands.
            OnPogsSmasherChanged(bet.CurrentSmasherModel);
        }
        // The user's input opens with the user's turn, not with the camera move, and closes at the
        // slam or when the clock runs out.
        _matchSubscriptions.Add(_playerStartMoveSubscriber.Subscribe(ArenaTurnOwner.User, _ => SetUserInput(true)));
        _matchSubscriptions.Add(_playerSmashSubscriber.Subscribe(ArenaTurnOwner.User, _ => SetUserInput(false)));
        // A forced disable comes from a pressed slam, and there the slam message above closes the
        // input. Only a clock that ran out, with Forced false, has to close it here.
        _matchSubscriptions.Add(_arenaTimerDisableSubscriber.Subscribe(ArenaTurnOwner.User, message =>
        {
            if (!message.Forced)
                SetUserInput(false);
        }));
    }

    public void SetLeftCanvasActive()
    {
        // Closes the user's input as soon as the turn goes to the bot, before the halves have
        // finished moving.
        SetUserInput(false);
        ActiveTransform = LeftTransform;
    }

    /// <summary>
    /// Leaves the input closed: the user's start message opens it once the hand-over is done.
    /// </summary>
    public void SetRightCanvasActive() => ActiveTransform = RightTransform;

    public void SetFirstMoveBot() => GetScreen()?.ShowBotMove();

    public void SetFirstMoveUser() => GetScreen()?.ShowUserMove();

    public void Dispose()
    {
        SetUserInput(false);
        _arenaTimerControllers.ForEach(controller => controller.Dispose());
        _arenaTimerControllers.Clear();
        _matchSubscriptions.ForEach(subscription => subscription.Dispose());
        _matchSubscriptions.Clear();
        if (_arenaEnvironmentManager.PogsSmasherService is { } bet)
            bet.PogsSmasherChanged -= OnPogsSmasherChanged;
        // Drops the cached screen so that the next duel looks up its own.
        _arenaScreen = null;
    }

    /// <summary>
    /// Does nothing before the user's canvas exists, which lets Dispose call it even when
    /// Initialize stopped for want of cameras.
    /// </summary>
    private void SetUserInput(bool takesInput) => UserArenaCanvasInstance?.SetIntractable(takesInput);

    /// <summary>
    /// The model passed in is ignored; the multiplier is read from the service, so the event and
    /// the first call by hand take the same path.
    /// </summary>
    private void OnPogsSmasherChanged(PogsSmasherModel _)
    {
        if (_arenaEnvironmentManager.PogsSmasherService is { } bet)
            OpponentArenaCanvasInstance?.UpdateMultiplier(bet.Multiplier);
    }

    private ArenaScreen? GetScreen()
    {
        // The screen is searched for only when none is cached or the cached one is destroyed.
        if (_arenaScreen is null or { IsDestroyed: true }
            && ServiceLocator.GetService<ScreensService>().TryGetOpened<ArenaScreen>(out var screen))
            _arenaScreen = screen;
        // A failed search leaves a destroyed screen in the field, so it is checked again and
        // callers get null instead.
        return _arenaScreen is { IsDestroyed: false } ? _arenaScreen : null;
    }
}

/// <summary>The two halves' canvases, as the arena scope hands them over.</summary>
public sealed record ArenaCanvasTemplates(ITemplate<UserArenaCanvas> User, ITemplate<OpponentArenaCanvas> Opponent);
