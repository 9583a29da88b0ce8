namespace Vorn.Cities;

/// <summary>How a building grows: each stage adds to what the stages before it left on the site.</summary>
internal sealed class Blueprint(params Action<Site>[] stages)
{
    public int Stages => stages.Length;

    /// <summary>The building after that many upgrades; with none, the staked-out plot.</summary>
    public Site AtLevel(int level)
    {
        var site = new Site();
        if (level == 0)
            site.Put(Props.EmptyPlot);
        foreach (var stage in stages.Take(level))
            stage(site);
        return site;
    }
}
