namespace Vorn.MiniGames;

/// <summary>The loot sacks of the vault, one shown at a time, which wear the bet when it is above one.</summary>
public sealed class StealBags : Component
{
    private int _bagIndex;
    private CancellationTokenSource? _hitBagTokenSource;

    public required IReadOnlyList<StealBag> Bags { private get; init; }
    public required AnimationContainer HitBagAnimation { private get; init; }

    public void Initialize()
    {
        _bagIndex = 0;
        HitBagAnimation.Initialize(Node);
        var multiplier = ServiceLocator.GetService<PogsSmasherService>().Multiplier;
        foreach (var (index, bag) in Bags.Index())
        {
            bag.SetMultiplayer(multiplier > 1, multiplier);
            bag.Node.Active = index == _bagIndex;
        }
    }

    /// <summary>The vault shows its bank at each visit, and the sacks put on the bet of the moment.</summary>
    protected override void OnEnabled() => Initialize();

    /// <summary>Swaps the sack for the next, fuller one. There must be one.</summary>
    public Task UpgradeBag()
    {
        Bags[_bagIndex].Node.Active = false;
        var next = Bags[++_bagIndex];
        next.Node.Active = true;
        return next.UpgradeBag();
    }

    /// <summary>Jolts the sack; a jolt under way starts again rather than waiting.</summary>
    public async Task HitBag()
    {
        if (_hitBagTokenSource is { } running)
        {
            running.Cancel();
            HitBagAnimation.Skip();
            await Wait.NextFrame();
        }
        var source = _hitBagTokenSource = new CancellationTokenSource();
        await HitBagAnimation.PlayAnimation(source.Token);
    }
}

/// <summary>One loot sack, with the bet on its label.</summary>
public sealed class StealBag : Component
{
    public string BetFormat { private get; init; } = "x{0}";
    public required Label Text { private get; init; }
    public required Node DecalMultiplier { private get; init; }
    public required AnimationContainer UpgradeBagAnimation { private get; init; }

    public void SetMultiplayer(bool active, int multiplier)
    {
        DecalMultiplier.Active = active;
        Text.Text = string.Format(BetFormat, multiplier);
    }

    public Task UpgradeBag()
    {
        UpgradeBagAnimation.Initialize(Node);
        return UpgradeBagAnimation.PlayAnimation(DestroyToken);
    }
}
