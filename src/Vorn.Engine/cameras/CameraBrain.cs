namespace Vorn.Engine;

/// <summary>Moves the camera on its node to the foremost virtual camera, easing over whenever another one takes the lead.</summary>
public sealed class CameraBrain : Component
{
    private IDisposable? _following;
    private VirtualCamera? _outgoing;
    private CameraState _from;
    private CameraState _current;
    private float _elapsed;

    /// <summary>In seconds.</summary>
    public float DefaultBlendTime { get; set; } = 1;

    public VirtualCamera? ActiveVirtualCamera { get; private set; }

    /// <summary>The seconds that the running blend takes in all; null when none runs.</summary>
    public float? ActiveBlendDuration { get; private set; }

    /// <summary>True from the moment another camera takes the lead, even before the first step towards it.</summary>
    public bool IsBlending => ActiveBlendDuration is not null || IsActiveAndEnabled && ActiveVirtualCamera is not null
        && VirtualCamera.Foremost is { } next && next != ActiveVirtualCamera;

    public bool IsLiveInBlend(VirtualCamera? camera) =>
        IsBlending && camera is not null && (camera == ActiveVirtualCamera || camera == _outgoing);

    protected override void OnEnabled() => _following = Runtime.Current.On(Phase.Follow, Follow);

    protected override void OnDisabled()
    {
        _following?.Dispose();
        ActiveBlendDuration = null;
    }

    private void Follow()
    {
        if (VirtualCamera.Foremost is var foremost && foremost != ActiveVirtualCamera)
            SwitchTo(foremost);
        if (ActiveVirtualCamera is not { } active)
            return;

        _current = active.State;
        if (active.Node.Get<CameraNoise>() is { Enabled: true } noise)
            _current = _current with { Rotation = _current.Rotation * noise.Sway };

        // Unscaled, so that a blend ends even while the game is frozen.
        _elapsed += Time.Scale > 0 ? Time.Delta / Time.Scale : Time.RealDelta;
        if (_elapsed < ActiveBlendDuration)
            _current = CameraState.Lerp(_from, _current, Maths.SmoothStep(_elapsed / ActiveBlendDuration.Value));
        else
            (ActiveBlendDuration, _outgoing) = (null, null);

        var shake = ImpulseDefinition.CurrentShake();
        Node.Position = _current.Position + _current.Rotation * shake;
        Node.Rotation = _current.Rotation * Quaternion.Euler(0, 0, shake.X * ImpulseDefinition.RollPerUnit);
        Node.Get<Camera>()?.FieldOfView = _current.FieldOfView;
    }

    private void SwitchTo(VirtualCamera? next)
    {
        (_outgoing, ActiveVirtualCamera, _from, _elapsed) = (ActiveVirtualCamera, next, _current, 0);
        ActiveBlendDuration = _outgoing is null || next is null ? null : next.BlendTime ?? DefaultBlendTime;
    }
}
