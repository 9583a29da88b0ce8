namespace Vorn.Economy;

/// <summary>The coin value of a cap by the index of its album, with one curve per rarity.</summary>
public sealed record PogsProgression(CubicCurve CommonPogs, CubicCurve RarePogs, CubicCurve EpicPogs)
{
    /// <summary>A cap with one classification is common; otherwise its first rarity decides. Null when it has none.</summary>
    public CubicCurve? GetCubicCurveRelativeRarity(IReadOnlyList<string>? classificationIds)
    {
        if (classificationIds is [_])
            return CommonPogs;

        foreach (var id in classificationIds ?? [])
        {
            if (id == RewardUtility.GetCapClassification(CapTypeRollResult.Rare)?.Id)
                return RarePogs;
            if (id == RewardUtility.GetCapClassification(CapTypeRollResult.Glitter)?.Id)
                return EpicPogs;
        }
        Log.Error("Wrong Caps Setup ClassificationIds");
        return null;
    }
}
