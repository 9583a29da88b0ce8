namespace Vorn.Notices;

/// <summary>A showcase that puts up its buildings one after another, each squashing in, and keeps the last.</summary>
public sealed class autoUpgrade : Component
{
    /// <summary>Seconds between two buildings.</summary>
    private const float Interval = 5;

    /// <summary>Steps of 0.8 s before the first building.</summary>
    private const float DelayStep = 0.8f;

    /// <summary>0 to 4: the first building comes after this many steps.</summary>
    public byte Delay { private get; init; }

    public required IReadOnlyList<ITemplate<Node>> Buildings { private get; init; }

    public int CurrentIndex { get; private set; }
    public Node? CurrentBuilding { get; private set; }

    public void SpawnBuilding()
    {
        CurrentBuilding?.Destroy();
        var building = Buildings[CurrentIndex].Instantiate(Node);
        building.Add(new ScaleAnim());
        CurrentBuilding = building;
        CurrentIndex++;
    }

    protected override void OnStart() => ShowcaseAsync().Forget(this);

    private async Task ShowcaseAsync()
    {
        await Wait.Seconds(Delay * DelayStep, DestroyToken);
        while (CurrentIndex < Buildings.Count)
        {
            SpawnBuilding();
            if (CurrentIndex < Buildings.Count)
                await Wait.Seconds(Interval, DestroyToken);
        }
    }
}
