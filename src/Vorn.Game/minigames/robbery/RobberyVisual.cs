namespace Vorn.MiniGames;

/// <summary>
/// The strike on the picked building: the camera closes in, and the player's hammer either flattens the building or
/// breaks on the victim's shield. Coins burst out either way.
/// </summary>
public sealed class RobberyVisual : Component
{
    private HammerManager? _hammerManager;
    private ShieldManager? _shieldManager;
    private Vector3 _cameraPose;

    /// <summary>How far up a tower the hammer reaches: past this it strikes the tower's side.</summary>
    public float HighestBlow { private get; init; } = 5.2f;

    /// <summary>The lowest the hammer comes down, over a hut or a ruin.</summary>
    public float LowestBlow { private get; init; } = 2;

    /// <summary>Looks at the spot where the hammer falls, and follows the visual there.</summary>
    public required VirtualCamera VirtualCamera { private get; init; }

    /// <summary>Seconds given to the camera to close in.</summary>
    public float CameraMoveDelay { private get; init; } = 1;

    /// <summary>Seconds to look at the broken shield.</summary>
    public float AfterLoseDelay { private get; init; } = 1;

    private HammerManager Hammer => _hammerManager ?? throw new InvalidOperationException("The robbery has no hammer yet.");
    private ShieldManager Shield => _shieldManager ?? throw new InvalidOperationException("The robbery has no shield yet.");

    public void SetActive(bool isActive) => Node.Active = isActive;

    /// <summary>Both are made hidden: the hammer shows at the target, the shield only when it stops the hammer.</summary>
    public void SetVisuals(ITemplate<HammerManager> hammer, ITemplate<ShieldManager> shield)
    {
        _hammerManager = hammer.Instantiate(Node);
        _shieldManager = shield.Instantiate(Node);
        _hammerManager.Node.Active = false;
        _shieldManager.Node.Active = false;
    }

    public async Task SetInfo(BuildingInfo target)
    {
        Node.Position = target.Position;
        StandOver(target.SpawnedBuilding);
        VirtualCamera.Priority = CameraRigUtility.MainPriority;
        await Wait.Seconds(CameraMoveDelay);
        Hammer.SetParticleSystemDestroy(target.Building.GetBuildingRobberyMaterial()?.ParticleSystem);
        Hammer.Node.Active = true;
    }

    public Task WinAsync() => Hammer.StartWinAttack();

    public async Task LoseAsync()
    {
        Shield.Node.Active = true;
        await Hammer.StartShieldAttack();
        await Shield.PlayAnimationShield();
        await Shield.PlayDestroyShield();
        Shield.StartParts().Forget(this);
        await Hammer.FinishShieldAttack();
        await Wait.Seconds(AfterLoseDelay);
    }

    protected override void OnCreated()
    {
        VirtualCamera.Priority = CameraRigUtility.DoNothingPriority;
        _cameraPose = VirtualCamera.Node.LocalPosition;
    }

    /// <summary>
    /// Brings the hammer's blow, and the shield that may meet it, to the building's roof, and the camera halfway up
    /// with them.
    /// </summary>
    private void StandOver(Building building)
    {
        var roof = building.Node.GetAllInChildren<MeshRenderer>()
            .Where(renderer => renderer.Mesh is not null)
            .SelectMany(renderer => Corners(renderer.Mesh!.Bounds).Select(corner => renderer.Node.TransformPoint(corner).Y))
            .DefaultIfEmpty(Node.Position.Y + LowestBlow)
            .Max() - Node.Position.Y;
        var lift = new Vector3(0, Math.Clamp(roof, LowestBlow, HighestBlow) - Hammer.StrikeHeight, 0);
        Hammer.Node.LocalPosition = lift;
        Shield.Node.LocalPosition += lift;
        VirtualCamera.Node.LocalPosition = _cameraPose + lift / 2;
    }

    private static IEnumerable<Vector3> Corners(Bounds bounds) =>
        from x in new[] { bounds.Min.X, bounds.Max.X }
        from y in new[] { bounds.Min.Y, bounds.Max.Y }
        from z in new[] { bounds.Min.Z, bounds.Max.Z }
        select new Vector3(x, y, z);
}
