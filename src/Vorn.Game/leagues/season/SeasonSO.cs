namespace Vorn.Leagues;

/// <summary>One season: its name, its looks and its track.</summary>
public sealed class SeasonSO
{
    public required Identifier Identifier { private get; init; }

    public string Id => Identifier.Id;
    public string? Name => Identifier.Name;

    /// <summary>What the player reads; also part of the key under which the season keeps its step.</summary>
    public required string SeasonFullName { get; init; }

    public SeasonStep[] SeasonSteps { get; private set; } = [];

    /// <summary>The burst that flies into the season bar.</summary>
    public required ITemplate<ParticleImageContainer> ParticleImageContainer { get; init; }

    /// <summary>The season bar's frame.</summary>
    public required Sprite MainBackgroundSprite { get; init; }

    /// <summary>The season's emblem, which the season points take as their icon.</summary>
    public required Sprite MainIconSprite { get; init; }

    /// <summary>The plate under the season's name in its popup.</summary>
    public required Sprite PopupNameSprite { get; init; }

    public required Sprite PopupTimerBackgroundSprite { get; init; }
    public required Sprite PogBackground { get; init; }

    public void UpdateSeasonSteps(IEnumerable<EconomicSeasonStep> economicSeasonSteps) =>
        SeasonSteps = [.. economicSeasonSteps.Select(step => new SeasonStep(step))];
}

/// <summary>One step of a season's track: the points to gather and what they pay.</summary>
public sealed class SeasonStep(EconomicSeasonStep step)
{
    public Sprite? StepSprite { get; } = step.StepSprite;
    public TargetLevel TargetLevel { get; } = new((ulong)Math.Max(step.Target, 0), step.Reward, step.RewardMultiplier);
}
