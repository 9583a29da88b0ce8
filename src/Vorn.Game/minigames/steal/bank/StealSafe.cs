namespace Vorn.MiniGames;

/// <summary>
/// One safe: closed behind its intact door, opened when its breakable door bursts to show what it hid, or locked.
/// While it is closed, a tap reaches it where no part of the interface lies over it.
/// </summary>
public sealed class StealSafe : Component
{
    private readonly SafeClosedState _safeClosedState = new();
    private readonly SafeOpenedState _safeOpenedState = new();
    private readonly SafeLockedState _safeLockedState = new();
    private StateMachine<SafeState>? _stateMachine;
    private SafeTapTarget? _tapTarget;

    // Never cancelled: each change of a safe runs to its end.
    private CancellationTokenSource? _cancellationToken;

    public required IAnimation SafeOpenAnimation { private get; init; }
    public required IAnimation SafeCloseAnimation { private get; init; }
    public required StealSafeDoor SafeLoseDoor { private get; init; }
    public required StealSafeDoor SafeWinDoor { private get; init; }

    /// <summary>What a tap lands on: it holds the safe's collider, and goes once the safe stops taking taps.</summary>
    public required Node Lock { private get; init; }

    /// <summary>The small jolt of the camera as the door bursts.</summary>
    public IAnimation SomeAnimationCameraShake { private get; init; } = new CameraShake
    {
        ImpulseDefinition = new() { AmplitudeGain = 0.35f, FrequencyGain = 1.4f, TimeEnvelope = new() { SustainTime = 0.05f } },
    };

    public bool IsOpened { get; private set; }
    public StealRewardType RewardType { get; private set; }
    public StealSafeRewardItem? RewardItem => SafeWinDoor.RewardItem;

    public event Action<StealSafe>? SafePressed;

    public void SetUp(StealRewardType type)
    {
        _stateMachine = new StateMachine<SafeState>();
        _cancellationToken = new CancellationTokenSource();
        foreach (var state in (SafeState[])[_safeClosedState, _safeOpenedState, _safeLockedState])
            state.SetSafe(this);
        _stateMachine.RunAsync().Forget(this);
        SafeOpenAnimation.Initialize(Node);
        SafeCloseAnimation.Initialize(Node);

        RewardType = type;
        SafeWinDoor.Initialization(type);
        SafeWinDoor.SetActive(false);
        SafeLoseDoor.SetActive(true);
        _tapTarget = Lock.Add(new SafeTapTarget(this));
        ToCloseStateAsync().Forget(this);
    }

    public Task ToCloseStateAsync() => ChangeState(_safeClosedState);

    public Task ToOpenStateAsync()
    {
        StopTaking();
        return ChangeState(_safeOpenedState);
    }

    public Task ToLockStateAsync()
    {
        StopTaking();
        return ChangeState(_safeLockedState);
    }

    public async Task PlayOpenAnimationAsync()
    {
        SoundEnums.BANK_STEAL_LOCK_OPENINGFILE.Play();
        await SafeOpenAnimation.Forward(DestroyToken);
        SafeLoseDoor.SetActive(false);
        SafeWinDoor.SetActive(true);
        SafeWinDoor.StartParts().Forget(this);
        SoundEnums.BANK_STEAL_COINS_POPSFILE.Play();
        SomeAnimationCameraShake.Initialize(Node);
        SomeAnimationCameraShake.Forward().Forget(this);
        IsOpened = true;
    }

    public Task PlayCloseAnimation() => SafeCloseAnimation.Forward(DestroyToken);

    public void Open() => SafePressed?.Invoke(this);

    /// <summary>A tap waits for the change under way, and then goes to the state that it left behind.</summary>
    public async Task Tap()
    {
        if (_stateMachine is null)
            return;

        await _stateMachine.TransitionTask;
        _stateMachine.CurrentState?.ProcessInput();
    }

    private void StopTaking()
    {
        if (_tapTarget is null)
            return;

        Lock.Destroy();
        _tapTarget = null;
    }

    private Task ChangeState(SafeState state) =>
        _stateMachine?.ChangeStateAsync(state, _cancellationToken?.Token ?? default) ?? Task.CompletedTask;
}

/// <summary>Where a tap reaches a closed safe: a press on its collider that nothing of the interface covers.</summary>
public sealed class SafeTapTarget(StealSafe safe) : Component, IPressHandler
{
    protected override void OnUpdate()
    {
        if (Pointer.WentDown && HitTest.NodeAt(Pointer.Position) is null && Camera.Main is { } camera
            && Physics.Raycast(camera.ScreenPointToRay(Pointer.Position))?.Collider.Node == Node)
        {
            safe.Tap().Forget(this);
        }
    }
}
