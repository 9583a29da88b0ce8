/*
 * Drives an IPogsSmasherAnimation through the phases of a slam and keeps the look in step with the
 * bet. Fly cancels the wind-up, while PowerSmash and SmashTower cancel both sources, so that no
 * old loop goes on writing the node. AfterSmashTower cancels nothing and belongs between
 * SmashTower and the next Fly. OnStart dresses the smasher and follows the bet's changes until
 * OnDestroyed.
 */
namespace Vorn.Pogs;

/// <summary>The slammer over the table. It hovers, winds up or hits, one at a time, and dresses as the bet's smasher.</summary>
public sealed class PogsSmasher : Component
{
    private CancellationTokenSource? _flySource;
    private CancellationTokenSource? _powerSource;
    private PogsSmasherService? _bet;
    private PogSmasherTrail? _trail;

    public required IPogsSmasherAnimation FlyAnimation { private get; init; }

    /// <summary>A smasher without one keeps its own look at every bet.</summary>
    public MeshRenderer? Renderer { private get; init; }

    public IAnimation BetChangeAnimation { private get; init; } = new EmptyAnimation();

    /// <summary>Hovers, from <paramref name="lastTime"/> of its lap.</summary>
    public Task Fly(bool force, float lastTime)
    {
        _powerSource.CancelAndDispose();
        // A hover that still runs is only moved to the new time, as a second loop would fight it
        // over the node. A cancelled source stays marked as cancelled, so after a wind-up or a hit
        // a new hover starts.
        if (_flySource is { IsCancellationRequested: false })
        {
            FlyAnimation.SetLastSmasherFlyTime(lastTime);
            return Task.CompletedTask;
        }

        _flySource = new CancellationTokenSource();
        _trail?.SetupBeforeSmash();
        return FlyAnimation.Fly(this, force, lastTime, _flySource.Token);
    }

    /// <summary>Winds up with the power, until the next hit or hover.</summary>
    public Task PowerSmash(ReactiveProperty<float> powerProperty)
    {
        StopMoving();
        _powerSource = new CancellationTokenSource();
        _trail?.SetupAfterSmash();
        return FlyAnimation.PowerAnimation(this, powerProperty, _powerSource.Token);
    }

    /// <summary>Completes at the impact.</summary>
    public Task SmashTower(Vector3 hitPosition, float power, bool force)
    {
        // This ends the hover and the wind-up. The throw itself gets no token, so a later
        // StopMoving does not cut it short.
        StopMoving();
        _trail?.SetupAfterSmash();
        return FlyAnimation.SmashTower(this, hitPosition, power, force);
    }

    public async Task AfterSmashTower()
    {
        await FlyAnimation.AfterSmashTower(this);
        _trail?.ClearTrail();
    }

    public Task Appear(bool force)
    {
        _trail?.ClearTrail();
        return FlyAnimation.Appear(this, force);
    }

    public float GetLastTime() => FlyAnimation.GetLastSmasherFlyTime();

    public Vector3 GetSmashingPosition() => Node.LocalPosition;

    protected override void OnStart()
    {
        // Asked for once and kept, so that OnDestroyed unsubscribes from the same service even if
        // a duel has begun or ended since.
        _bet = ServiceLocator.GetService<PogSmaserServiceProvier>().GetPogsSmasherService();
        Dress(_bet.CurrentSmasherModel);
        _bet.PogsSmasherChanged += OnSmasherChanged;
        BetChangeAnimation.Initialize(Node);
        FlyAnimation.Initialize(this);
    }

    protected override void OnDestroyed()
    {
        _bet?.PogsSmasherChanged -= OnSmasherChanged;
        StopMoving();
    }

    private void StopMoving()
    {
        _flySource.CancelAndDispose();
        _powerSource.CancelAndDispose();
    }

    private void OnSmasherChanged(PogsSmasherModel model)
    {
        Dress(model);
        BetChangeAnimation.Forward().Forget(this);
    }

    private void Dress(PogsSmasherModel model)
    {
        // This skips the trail too, so _trail stays null for such a smasher and its calls do
        // nothing.
        if (Renderer is null)
            return;

        model.Skin.SetupProperties(Renderer.Overrides());
        Renderer.Mesh = model.Skin.Mesh ?? _bet?.DefaultBetMesh;
        _trail?.Hidden().Node.Destroy();
        _trail = model.Trail?.Instantiate(Node);
        // A new trail starts with the hover's setting, even when the bet changes during a wind-up,
        // until the next PowerSmash or SmashTower.
        _trail?.SetupBeforeSmash();
    }
}
