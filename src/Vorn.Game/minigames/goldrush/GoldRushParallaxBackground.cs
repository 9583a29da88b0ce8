/*
 * Scrolls the wall by moving both copies left and recycling whichever has passed out. Initialize
 * records the resting position, copy width and particle settings, StartMove lets OnUpdate run,
 * StopBackground fades the motion out, and ResetParallax returns to the recorded values. A new
 * Initialize has to follow a reset, or it would record scrolled positions and damped particles as
 * the starting state.
 */
namespace Vorn.MiniGames;

/// <summary>The far wall of the mine: two copies side by side that scroll past for as long as the cart rolls.</summary>
public sealed class GoldRushParallaxBackground : Component
{
    private Vector3 _startPosition;
    private float _backgroundWidth;
    private bool _isMove;
    private float _currentSpeed;
    private float _startRateOverTime;
    private float _startSimulationSpeed = 1;

    /// <summary>World units a second.</summary>
    public float Speed { private get; init; } = 2;

    public required Node DuplicateBackground { private get; init; }

    /// <summary>Its x size times the background's x scale is the width of one copy.</summary>
    public required BoxCollider DuplicatedCollider { private get; init; }

    public ParticleSystem? FogParticleSystem { private get; init; }
    public ParticleSystem? ParticlesSystem { private get; init; }

    public void Initialize()
    {
        _startPosition = Node.Position;
        _backgroundWidth = DuplicatedCollider.Size.X * Node.LocalScale.X;
        _currentSpeed = Speed;
        PlaceDuplicate();
        _startSimulationSpeed = FogParticleSystem?.SimulationSpeed ?? 1;
        _startRateOverTime = ParticlesSystem?.Rate ?? 0;
        _isMove = false;
    }

    public void StartMove() => _isMove = true;

    public void StopBackground(float fadeTime)
    {
        FadeOutSpeed(fadeTime).Forget(this);
        // Halved from the recorded speed, not the present one, so repeated stops do not slow the
        // fog further.
        FogParticleSystem?.SimulationSpeed = _startSimulationSpeed / 2;
        ParticlesSystem?.Rate = 0;
    }

    /// <summary>
    /// The speed falls in a straight line from its present value: from 2 over 3 seconds, it is 1
    /// after 1.5. A fade time of zero skips the loop and stops at once.
    /// </summary>
    public async Task FadeOutSpeed(float fadeTime)
    {
        var (from, elapsed) = (_currentSpeed, 0f);
        while (elapsed < fadeTime)
        {
            _currentSpeed = from * (1 - Math.Clamp(elapsed / fadeTime, 0, 1));
            await Wait.NextFrame(DestroyToken);
            elapsed += Time.Delta;
        }
        (_currentSpeed, _isMove) = (0, false);
    }

    public void ResetParallax()
    {
        Node.Position = _startPosition;
        _currentSpeed = Speed;
        PlaceDuplicate();
        FogParticleSystem?.SimulationSpeed = _startSimulationSpeed;
        ParticlesSystem?.Rate = _startRateOverTime;
        _isMove = false;
    }

    protected override void OnUpdate()
    {
        if (!_isMove)
            return;

        var step = new Vector3(_currentSpeed * Time.Delta, 0, 0);
        foreach (var copy in (Node[])[Node, DuplicateBackground])
        {
            copy.Position -= step;
            // A jump of two widths keeps the overshoot: with start 0 and width 10, a copy at -10.1
            // lands at 9.9 while the other stands at -0.1, so no gap opens.
            if (copy.Position.X <= _startPosition.X - _backgroundWidth)
                copy.Position += new Vector3(2 * _backgroundWidth, 0, 0);
        }
    }

    private void PlaceDuplicate() => DuplicateBackground.Position = Node.Position + new Vector3(_backgroundWidth, 0, 0);
}
