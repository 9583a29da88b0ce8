namespace Vorn.Pogs;

/// <summary>
/// The stack of caps: takes them from the pool, has them placed and scattered, and returns them when they leave play.
/// </summary>
public sealed class PogsTower : Component
{
    private List<Pog> _pogsInGame = [];
    private List<Pog> _pogsInHand = [];
    private IReadOnlyList<IPogsAnimation> _pogsAnimations = [];
    private IReadOnlyList<ITowerPlaceAnimation> _towerPlaceAnimations = [];

    /// <summary>What makes the tower go with the hand that carries it.</summary>
    public required IReadOnlyList<Constraint> Constraints { private get; init; }

    /// <summary>Holds the caps while they are carried.</summary>
    public required Node PogContainer { private get; init; }

    /// <summary>Holds the caps on the table. Recordings are played in its space, so it stays at the origin.</summary>
    public required Node PogPoolContainer { private get; init; }

    public required ITemplate<Pog> PogTemplate { private get; init; }

    /// <summary>The caps on the table, from the bottom of the stack up; the won ones come first.</summary>
    public IReadOnlyList<Pog> PogsInGame => _pogsInGame;

    public void Initialize(PogsAnimationSettings settings)
    {
        _pogsAnimations = settings is { UseTestAnimations: true, PogsTestAnimations: { } test } ? test : settings.PogsAnimations;
        _towerPlaceAnimations = settings.TowerPlaceAnimations;
    }

    /// <summary>Goes with <paramref name="source"/> from now on, or with nothing.</summary>
    public void Follow(Node? source)
    {
        foreach (var constraint in Constraints)
            (constraint.Source, constraint.Enabled) = (source, source is not null);
    }

    /// <summary>Builds the round's tower, hidden until its placement shows it.</summary>
    public void CreateWith(PogsReward reward)
    {
        Remove(_pogsInHand);
        _pogsInHand = GetPogsFromPool(reward.TotalCount);
        foreach (var (index, cap) in reward.Filled.Concat(reward.Empty).Index())
            Dress(_pogsInHand[index], cap, filled: index < reward.Filled.Length);
    }

    /// <summary>Paints the pictures of the caps in hand on other threads, for a tower that is not to be seen at once.</summary>
    public void PreparePictures() =>
        _ = UiWarmUp.Prepare(flat: [], standing: [.. _pogsInHand.SelectMany(pog => pog.Pictures).Distinct()]);

    public Task AlignPogs(PogTowerPlaceType type) => Placement(type).AlignPogs(_pogsInHand, PogContainer);

    public async Task DropTower(PogTowerPlaceType type, bool force)
    {
        await Placement(type).DropTower(_pogsInHand, force, PogPoolContainer);

        // Won caps of the last round belong to the display by now, and leave by themselves.
        DisablePoolItems();
        (_pogsInGame, _pogsInHand) = (_pogsInHand, []);
        foreach (var pog in _pogsInGame)
            pog.Node.SetParent(PogPoolContainer);
    }

    public Task SmashPogs(Vector3 smashingPosition, float power) =>
        _pogsAnimations.GetRandom().SmashPogs(_pogsInGame, smashingPosition, power);

    public Vector3 GetHitPosition() => _pogsInGame.MaxBy(pog => pog.Node.LocalPosition.Y)?.Node.LocalPosition ?? Vector3.Zero;

    public IEnumerable<Pog> GetFilledPogs() => _pogsInGame.Where(pog => pog.Filled);

    /// <summary>Takes away the caps on the table that were not won.</summary>
    public void DisablePoolItems() => Remove(_pogsInGame.Where(pog => !pog.Filled));

    public void DisableAllItems() => Remove(_pogsInGame.Concat(_pogsInHand));

    /// <summary>The caps that stand for a shield and a raid show the shield and the hammer that the player uses.</summary>
    private static Sprite? CosmeticPicture(CapData cap) => cap.Id switch
    {
        ClassificationIds.Shield => InUse(typeof(SwappableShieldsContainer)),
        ClassificationIds.Robbery => InUse(typeof(SwappableHammerContainer)),
        _ => null,
    };

    private static Sprite? InUse(Type collection) =>
        ServiceLocator.GetService<SwappableItemsService>().GetLastItem(collection)?.CapsImage;

    /// <summary>The outcome is set at once; only the picture may come late.</summary>
    private static void Dress(Pog pog, CapData cap, bool filled)
    {
        var picture = CosmeticPicture(cap);
        if (filled)
            pog.SetFilled(cap, picture);
        else
            pog.SetEmpty(cap, picture);
        if (picture is null)
            ShowPicture(pog, cap).Forget(pog);
    }

    private static async Task ShowPicture(Pog pog, CapData cap)
    {
        var picture = await cap.GetSpriteAsync();
        if (pog.CapData == cap)
            pog.SetTexture(picture);
    }

    private ITowerPlaceAnimation Placement(PogTowerPlaceType type) =>
        _towerPlaceAnimations.First(animation => animation.GetPogTowerPlaceType() == type);

    private List<Pog> GetPogsFromPool(int count)
    {
        var pogs = new List<Pog>(count);
        while (pogs.Count < count)
        {
            var pog = Pool.Spawn(PogTemplate, PogPoolContainer);
            pog.KillTweens();
            pog.ResetState();
            pog.At(Vector3.Zero).Scaled(1).Hidden();
            pog.SwipedOutPlayableEvent += SwipedOutPlayablePog;
            pogs.Add(pog);
        }
        return pogs;
    }

    private void Remove(IEnumerable<Pog> pogs)
    {
        foreach (var pog in pogs.ToArray())
            SwipedOutPlayablePog(pog);
    }

    private void SwipedOutPlayablePog(Pog pog)
    {
        _pogsInGame.Remove(pog);
        _pogsInHand.Remove(pog);
        pog.SwipedOutPlayableEvent -= SwipedOutPlayablePog;
        pog.ResetPog();
        Pool.Despawn(pog);
    }
}
