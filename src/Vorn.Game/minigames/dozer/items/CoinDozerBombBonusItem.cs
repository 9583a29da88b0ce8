namespace Vorn.MiniGames;

/// <summary>A bomb: it lands, waits its fuse and blows the items around it apart.</summary>
public sealed class CoinDozerBombBonusItem : CoinDozerBonusItem
{
    /// <summary>Compared with the squared distance of an item from the blast.</summary>
    public float Distance { private get; init; } = 9;

    public float ExplodeRadius { get; init; } = 3;

    /// <summary>The speed given to the items that the blast reaches.</summary>
    public float MaxExplodePower { private get; init; } = 5;

    /// <summary>Seconds from landing to the blast.</summary>
    public float ExplodeDelay { private get; init; } = 1.6f;

    public float UpwardModifier { private get; init; } = 0.9f;
    public required Node VisualHolder { private get; init; }
    public ParticleSystem? ExplodeParticles { private get; init; }

    public override void OnSpawn()
    {
        FuseAsync().Forget(this);
        base.OnSpawn();
        VisualHolder.Active = true;
    }

    public void Explode()
    {
        SoundEnums.BOMB_BLAST_DOZER.Play();
        if (ServiceLocator.GetService<AgglomerationService>().TryGetContainer<CoinDozerContainer>(out var location))
            location.PushItems(Distance, MaxExplodePower, Node.Position, UpwardModifier);
        ExplodeParticles?.Play();
        VisualHolder.Active = false;
        SetPhysicsState(false);
        DespawnItem();
    }

    private async Task FuseAsync()
    {
        await Wait.Seconds(ExplodeDelay, DestroyToken);
        if (Node.ActiveInHierarchy && !IsDespawned)
            Explode();
    }
}
