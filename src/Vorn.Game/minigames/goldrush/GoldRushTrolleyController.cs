namespace Vorn.MiniGames;

/// <summary>
/// The mine cart. It steps from one point of the rail to the next at a steady speed while the rail slides back under
/// it, so it stays in frame; told to stop, it brakes to rest over a stopping time drawn for the ride.
/// </summary>
public sealed class GoldRushTrolleyController : Component
{
    private GoldRushCurveGenerator? _curveGenerator;
    private GoldRushScreen? _goldRushScreen;
    private Vector3 _curveGeneratorPreviousPosition;
    private Vector3 _curveGeneratorStartPosition;
    private int _destroyIndex;
    private int _currentPointIndex;
    private float _trolleyTimeMove;
    private float _trolleyStopTime;
    private float _currentSpeed;
    private bool _isMoving;
    private bool _isSoundStopPlayed;
    private bool _isAtRest;

    /// <summary>Rail units a second while rolling.</summary>
    public float StartSpeed { private get; init; } = 2;

    /// <summary>The range of the stopping time, in seconds.</summary>
    public Vector2 StopMoveDurationRandom { private get; init; } = new(1.75f, 3.5f);

    /// <summary>Seconds from the set-up to the push off.</summary>
    public float StartMoveDelay { private get; init; } = 2;

    /// <summary>Points passed before the rail starts to be extended.</summary>
    public int TargetCountToUpdateCurve { private get; init; } = 5;

    /// <summary>How fast the cart's place and tilt settle onto the rail, a second.</summary>
    public float MoveLerpSpeed { private get; init; } = 14;

    public float RotationLerpSpeed { private get; init; } = 8;

    /// <summary>Sparks from the wheels while braking.</summary>
    public Node? SparkTrail { private get; init; }

    public IReadOnlyList<ParticleSystem> StopParticles { private get; init; } = [];
    public required GoldRushStopParticleController StopParticlesController { private get; init; }

    /// <summary>The rider.</summary>
    public Animator? CapAnimator { private get; init; }

    public string CapAnimatorFinishTriggerName { private get; init; } = "Finish";
    public string CapAnimatorIdleTriggerName { private get; init; } = "Idle";

    /// <summary>The shove at the start.</summary>
    public Animator? PushAnimator { private get; init; }

    public required GoldRushParallaxBackground ParallaxBackground { private get; init; }

    /// <summary>Raised when braking begins.</summary>
    public event Action? StopMove;

    public float StopHeightAmount { get; private set; }
    public float StopHeightFromZeroToOne { get; private set; }

    /// <summary>This ride's stopping time, in seconds.</summary>
    public float StopDelay { get; private set; }

    public bool IsStopping { get; private set; }
    public bool IsMoving => _isMoving;
    public float CurrentSpeed => _currentSpeed;

    /// <summary>Ends when the cart has been pushed off.</summary>
    public async Task Initialize(GoldRushCurveGenerator curveGenerator)
    {
        _curveGenerator = curveGenerator;
        if (curveGenerator.SmoothPath is [var first, ..])
            Node.LocalPosition = first.Position;
        _curveGeneratorPreviousPosition = Node.LocalPosition;
        _curveGeneratorStartPosition = curveGenerator.Node.Position;
        _currentSpeed = 0;
        StopDelay = Rng.Range(StopMoveDurationRandom.X, StopMoveDurationRandom.Y);
        PushAnimator?.Enabled = true;
        SparkTrail?.Active = false;
        ParallaxBackground.Initialize();
        SetScreen();
        await StartMovementWithDelayAsync();
        ParallaxBackground.StartMove();
    }

    /// <summary>Starts braking; a second call changes nothing.</summary>
    public void StopTrolley()
    {
        if (IsStopping)
            return;

        IsStopping = true;
        ParallaxBackground.StopBackground(StopDelay);
        _trolleyStopTime = 0;
        StopMove?.Invoke();
        if (SparkTrail is null)
            return;

        SparkTrail.Active = true;
        foreach (var particle in StopParticles)
            StopParticlesController.AddParticleToFade(particle, StopDelay);
        StopParticlesController.StartFading().Forget(this);
    }

    public void ResetTrolley()
    {
        (_isSoundStopPlayed, _trolleyTimeMove, _destroyIndex, _currentPointIndex) = (false, 0, 0, 0);
        (IsStopping, _isMoving, _isAtRest, _currentSpeed) = (false, false, false, 0);
        _curveGenerator?.Node.Position = _curveGeneratorStartPosition;
        _curveGeneratorPreviousPosition = Vector3.Zero;
        _curveGenerator?.ResetCurve();
        CapAnimator?.ResetTrigger(CapAnimatorFinishTriggerName);
        CapAnimator?.SetTrigger(CapAnimatorIdleTriggerName);
        Node.Rotation = Quaternion.Identity;
        if (PushAnimator is { } push)
        {
            push.Rebind();
            push.Update(0);
        }
        ParallaxBackground.ResetParallax();
        StopParticlesController.Reload();
    }

    protected override void OnUpdate()
    {
        UpdateStopHeightAmount();
        if (!_isMoving)
            return;

        if (IsStopping)
            StopProcess();
        MoveTrolley();
    }

    private void SetScreen() => ServiceLocator.GetService<ScreensService>().TryGetOpened(out _goldRushScreen);

    private async Task StartMovementWithDelayAsync()
    {
        SoundEnums.GOLD_RUSH_RAILWAY_LOOP.Play();
        await Wait.Seconds(StartMoveDelay, DestroyToken);
        PushAnimator?.Enabled = false;
        (_isMoving, _currentSpeed) = (true, StartSpeed);
        SoundEnums.GOLD_RUSH_YAHOO.Play();
    }

    private void UpdateStopHeightAmount()
    {
        StopHeightAmount = Node.LocalPosition.Y;
        StopHeightFromZeroToOne = _curveGenerator?.CalculateTrolleyHeightFromZeroToOne(StopHeightAmount) ?? 0;
        if (_goldRushScreen.IsAlive())
            _goldRushScreen.UpdateTargetArrow(StopHeightFromZeroToOne);
    }

    /// <summary>A cart that reaches the end of the rail laid so far waits there for more.</summary>
    private void MoveTrolley()
    {
        if (_curveGenerator is not { SmoothPath.Count: > 1 } rail
            || rail.FindPointByCounter(_currentPointIndex) is not { } from
            || rail.FindPointByCounter(_currentPointIndex + 1) is not { } to)
            return;

        var (a, b, dt) = (from.Position, to.Position, Time.Delta);
        var chord = Vector3.Distance(a, b);
        _trolleyTimeMove += chord > 0 ? _currentSpeed * dt / chord : 1;
        var target = a + (b - a) * Math.Clamp(_trolleyTimeMove, 0, 1);
        Node.LocalPosition = Vector3.Lerp(Node.LocalPosition, target, Math.Clamp(dt * MoveLerpSpeed, 0, 1));
        var tilt = Quaternion.Euler(0, 0, float.RadiansToDegrees(MathF.Atan2(b.Y - a.Y, b.X - a.X)));
        Node.Rotation = Quaternion.Slerp(Node.Rotation, tilt, Math.Clamp(dt * RotationLerpSpeed, 0, 1));

        var advance = Node.LocalPosition.X - _curveGeneratorPreviousPosition.X;
        rail.Node.Position -= new Vector3(advance, 0, 0);
        _curveGeneratorPreviousPosition = Node.LocalPosition;

        if (_trolleyTimeMove < 1)
            return;

        if (_destroyIndex >= TargetCountToUpdateCurve)
            rail.AddPoint(removePoint: true);
        (_currentPointIndex, _trolleyTimeMove, _destroyIndex) = (_currentPointIndex + 1, 0, _destroyIndex + 1);
    }

    /// <summary>The speed falls evenly to nothing; the cart stays on the move at rest, so it keeps settling onto the rail.</summary>
    private void StopProcess()
    {
        if (!_isSoundStopPlayed)
            PlayStopSound();

        _trolleyStopTime += Time.Delta;
        _currentSpeed = StartSpeed * (1 - Math.Clamp(_trolleyStopTime / StopDelay, 0, 1));
        if (_trolleyStopTime < StopDelay)
        {
            SparkTrail?.Active = true;
            return;
        }

        _currentSpeed = 0;
        SparkTrail?.Active = false;
        if (_isAtRest)
            return;

        // The rider cheers once, not on every frame at rest.
        _isAtRest = true;
        CapAnimator?.SetTrigger(CapAnimatorFinishTriggerName);
    }

    private void PlayStopSound()
    {
        _isSoundStopPlayed = true;
        SoundEnums.GOLD_RUSH_RAILWAY_LOOP.Stop();
        SoundEnums.GOLD_RUSH_FIRE.Play();
        PlayGoodJobSound().Forget(this);
    }

    private async Task PlayGoodJobSound()
    {
        await Wait.Seconds(StopDelay, DestroyToken);
        if (SoundEnums.GOLD_RUSH_FIRE.IsPlaying)
            SoundEnums.GOLD_RUSH_FIRE.Stop();
        SoundEnums.GOLD_RUSH_RAILWAY_LOOP_STOP_END.Play();
        SoundEnums.GOLD_RUSH_GOOD_JOB.Play();
    }
}
