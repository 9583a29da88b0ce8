namespace Vorn.Pogs;

/// <summary>A gloved hand that serves the table.</summary>
public sealed class Hand : Component
{
    /// <summary>Where the bottom of a carried stack goes.</summary>
    public required Node TowerContainer { get; init; }

    public void SetActive(bool active) => Node.Active = active;
}

/// <summary>Takes along every cap that was not won, as the trigger on its node touches it.</summary>
public sealed class PogsSwiper : Component
{
    protected override void OnCreated() => Node.Require<Collider>().TriggerEntered += Collect;

    private void Collect(Collider other)
    {
        if (other.Node.Get<Pog>() is { Filled: false })
            other.Node.SetParent(Node);
    }
}

/// <summary>A clip that switches its hand on to play, and may switch it off afterwards.</summary>
public sealed class HandAnimation : AnimationWrapper
{
    public bool HidesHand { get; init; }

    public override async Task Forward(CancellationToken token = default)
    {
        var hand = Reference.Node;
        hand.Active = true;
        await base.Forward(token);
        hand.Active &= !HidesHand;
    }
}
