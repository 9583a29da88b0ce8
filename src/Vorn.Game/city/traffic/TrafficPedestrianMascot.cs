/*
 * Drives the mascot with one endless async loop that walks it, stops it and answers taps by
 * reading flags each frame. Initialize links the road's triggers and the popup service, then shows
 * the first look; Show cancels the running loop before it starts a new one, so a single token is
 * current. Taps and StartRandomMascotAnimation raise flags for the loop, while a new look runs
 * beside it in AppearanceChange and holds it back through _isAppearanceChanging. Setup has to
 * follow Initialize, because both write the follower's speed and the last write counts.
 */
namespace Vorn.Cities;

/// <summary>The mascot on its walk: it stops at marked points, answers taps and shows off a new league's look.</summary>
public sealed class TrafficPedestrianMascot : TrafficPedestrian
{
    private const float TapReach = 999;
    private const float NewLookSeconds = 2.5f;

    private IMascotAnimationVisual? _look;
    private PopupsService? _popups;
    private Camera? _mainCamera;
    private CancellationTokenSource _loop = new();
    /// <summary>
    /// While this is set, a tap still calls ScaleMascot but is not recorded for the loop.
    /// </summary>
    private bool _isAnimating;
    private bool _isAppearanceChanging;
    /// <summary>
    /// Stand reads it to break off a stop, the loop reads it to start the reaction, and React
    /// clears it once the mascot walks again.
    /// </summary>
    private bool _wasTapped;
    private bool _isAtMark;

    /// <summary>One of each type; it starts with the league's.</summary>
    public required IReadOnlyList<IMascotAnimationVisual> MascotVisuals { private get; init; }

    /// <summary>Replaces the speed of the road.</summary>
    public required float MascotSpeed { private get; init; }

    public required float RotationTime { private get; init; }

    /// <summary>The pause before it walks on.</summary>
    public float AnimationExitDelay { private get; init; } = 0.5f;

    /// <summary>The least and the most seconds for which it stands at a stop.</summary>
    public Vector2 IdleWaitRandomDelay { private get; init; } = new(2, 5);

    /// <summary>
    /// The random draw has to exceed this for the pastime to play, so a higher value gives more
    /// stops without one.
    /// </summary>
    public float ChanceToMissNonInteractionAnimation { private get; init; } = 0.3f;

    /// <summary>The wait before its behaviour starts over.</summary>
    public float TimeForChange { private get; init; } = 0.05f;

    private IMascotAnimationVisual Look => _look ?? throw new InvalidOperationException("The mascot has no look yet.");

    public override async Task Initialize(TrafficRoad trafficRoad)
    {
        await base.Initialize(trafficRoad);
        _mainCamera = ServiceLocator.GetService<CameraService>().GetMainCamera();
        _popups = ServiceLocator.GetService<PopupsService>();
        _popups.PopupClosed += PopupsServiceOnPopupClosed;
        foreach (var trigger in trafficRoad.Path.Triggers)
            trigger.Crossed += _ => TriggerReachedEvent();
        SetMascotVisual(MascotAnimationVisualType.League);
    }

    public override void Setup(float percent)
    {
        base.Setup(percent);
        Follower.Speed = MascotSpeed;
    }

    public void SetMascotVisual(MascotAnimationVisualType type)
    {
        // An unknown type or the look already shown changes nothing, so the running loop is not
        // restarted.
        if (MascotVisuals.FirstOrDefault(visual => visual.GetMascotType() == type) is not { } look || look == _look)
            return;

        _look?.ResetAnimator();
        _look?.GetMascotTransform().Active = false;
        _look = look;
        Show(look);
    }

    /// <summary>It has reached a marked point, and stops as soon as it is free to.</summary>
    public void StartRandomMascotAnimation() => _isAtMark = true;

    /// <summary>
    /// Leaves out the base, and unlike a plain pedestrian also halts on the road.
    /// </summary>
    public override void TurnOff()
    {
        if (_look is null)
            return;

        StopMove();
        _look.ResetAnimator();
        _look.ResetAllTriggers();
        _look.GetMascotTransform().Active = false;
    }

    public override void TurnOn()
    {
        if (_look is null)
            return;

        // The loop that Show starts looks at IsFollowing after its first wait, so with this on it
        // goes straight to walking instead of a stop.
        StartMove();
        Show(_look);
    }

    protected override void OnUpdate()
    {
        // A ray that hits nothing gives null, which differs from Node, so a miss returns here as
        // well.
        if (!Pointer.WentDown || _look is null || _mainCamera is null
            || Physics.Raycast(_mainCamera.ScreenPointToRay(Pointer.Position), TapReach)?.Collider.Node != Node)
        {
            return;
        }

        _look.ScaleMascot().Forget();
        _wasTapped |= !_isAnimating;
    }

    protected override void OnDestroyed()
    {
        _loop.Cancel();
        // The service's event would otherwise keep hold of the destroyed mascot and go on calling
        // it.
        _popups?.PopupClosed -= PopupsServiceOnPopupClosed;
    }

    private void Show(IMascotAnimationVisual look)
    {
        look.GetMascotTransform().Active = true;
        look.ResetAnimator();
        look.ResetAllTriggers();
        // Stops, turns and reactions carry the same token, so this ends them along with the loop
        // before the new look takes over.
        _loop.Cancel();
        _loop = new CancellationTokenSource();
        AnimationLoopAsync(_loop.Token).Forget();
    }

    private void PopupsServiceOnPopupClosed(IPopup popup)
    {
        if (popup is LeaderboardPopup && Look.HasMascotAppearanceChanged())
            AppearanceChange(_loop.Token).Forget();
    }

    private async Task AnimationLoopAsync(CancellationToken token)
    {
        await Wait.Seconds(TimeForChange, token);
        Look.ResetAllTriggers();
        // Clears what a cancelled loop or reaction left set; taps and marks from the wait above
        // are dropped too.
        _isAnimating = _isAppearanceChanging = _wasTapped = _isAtMark = false;
        if (Follower.IsFollowing)
        {
            await TurnBack(token);
            Look.PlayRandomMoveAnimation(token).Forget();
        }
        else
        {
            await DoARandomAnimation(token);
        }

        while (true)
        {
            // A tap goes before a mark, and a change of look holds back both.
            if (!_isAppearanceChanging && _wasTapped)
                await StareAtUser(token);
            else if (!_isAppearanceChanging && _isAtMark)
                await DoARandomAnimation(token);
            await Wait.NextFrame(token);
        }
    }

    /// <summary>A stop. A tap ends it at once, except during its pastime.</summary>
    private async Task DoARandomAnimation(CancellationToken token)
    {
        StopAndFaceCamera(token);
        Look.PlayRandomIdleAnimation(token).Forget();
        // A cut stop returns without walking on: _wasTapped is still set, so StareAtUser or the
        // running AppearanceChange plays its reaction and starts the walk.
        if (!await Stand(Rng.Range(IdleWaitRandomDelay.X, IdleWaitRandomDelay.Y), token))
            return;

        if (Rng.Value > ChanceToMissNonInteractionAnimation)
        {
            _isAnimating = true;
            await Look.PlayRandomNonInteractableAnimation(token);
            _isAnimating = false;
            if (!await Stand(Rng.Range(IdleWaitRandomDelay.X, IdleWaitRandomDelay.Y), token))
                return;
        }

        // Turns while the delay below runs, so a RotationTime longer than AnimationExitDelay has
        // it walk off still turning.
        TurnBack(token).Forget();
        if (!await Stand(AnimationExitDelay, token))
            return;

        Look.PlayRandomMoveAnimation(token).Forget();
        await Wait.NextFrame(token);
        Look.ResetAllTriggers();
        StartMove();
        // Cleared only at the end, so a stop broken off by a new look starts over afterwards,
        // whereas StareAtUser drops the mark.
        _isAtMark = false;
    }

    /// <summary>False when a tap cut it short.</summary>
    private async Task<bool> Stand(float seconds, CancellationToken token)
    {
        // Stopping again on each frame keeps it still even if other code calls StartMove
        // meanwhile. Zero seconds pass without waiting a frame.
        for (var stood = 0f; stood < seconds && !_wasTapped; stood += Time.Delta)
        {
            StopMove();
            await Wait.NextFrame(token);
        }
        return !_wasTapped;
    }

    private async Task StareAtUser(CancellationToken token)
    {
        (_isAnimating, _isAtMark) = (true, false);
        await Wait.EndOfFrame(token);
        await React(Look.PlayRandomTapAnimation, AnimationExitDelay, token);
    }

    private async Task AppearanceChange(CancellationToken token)
    {
        // It breaks off a stop just as a tap does.
        _isAnimating = _isAppearanceChanging = _wasTapped = true;
        // Gives a stop in progress a frame to notice _wasTapped and return before the reaction
        // plays.
        await Wait.NextFrame(token);
        await React(Look.PlayRandomAppearanceAnimation, NewLookSeconds, token);
        _isAppearanceChanging = false;
    }

    private async Task React(Func<CancellationToken, Task> play, float pause, CancellationToken token)
    {
        StopAndFaceCamera(token);
        await play(token);
        TurnBack(token).Forget();
        await Wait.Seconds(pause, token);
        Look.PlayRandomMoveAnimation(token).Forget();
        StartMove();
        _isAnimating = _wasTapped = false;
    }

    private void StopAndFaceCamera(CancellationToken token)
    {
        StopMove();
        var direction = (_mainCamera?.Node.Position - Node.Position) ?? Vector3.Zero;
        // The angle about the upright axis: a camera straight along Z gives 0, one along X gives
        // 90. Height is ignored, so the model does not tilt, and without a camera the yaw is 0.
        var yaw = float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Z));
        var facing = Look.GetMascotTransform().EulerAngles with { Y = yaw };
        Rotate(Quaternion.Euler(facing), local: false, token).Forget();
    }

    private Task TurnBack(CancellationToken token) => Rotate(Quaternion.Identity, local: true, token);

    private async Task Rotate(Quaternion to, bool local, CancellationToken token)
    {
        // Holds on to the model and its starting rotation, so each step blends from the same
        // start: 0.1 seconds into a turn of 0.5 is a fifth of the way.
        var model = Look.GetMascotTransform();
        var from = local ? model.LocalRotation : model.Rotation;
        for (var elapsed = 0f; elapsed <= RotationTime; elapsed += Time.Delta)
        {
            var rotation = Quaternion.Lerp(from, to, Maths.InverseLerp(0, RotationTime, elapsed));
            if (local)
                model.LocalRotation = rotation;
            else
                model.Rotation = rotation;
            await Wait.NextFrame(token);
        }
    }
}
