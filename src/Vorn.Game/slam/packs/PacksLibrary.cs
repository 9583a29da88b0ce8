namespace Vorn.Pogs;

/// <summary>The look of each kind of pack, from the lowest rarity to the highest.</summary>
public sealed class PacksLibrary(IReadOnlyList<PackVisual> visuals)
{
    public const string CommonPackId = "Common Pack";
    public const string EpicPackId = "Epic Pack";
    public const string UniquePackId = "Unique Pack";
    public const string GlitterPackId = "Glitter Pack";

    public IReadOnlyList<PackVisual> Visuals => visuals;

    /// <summary>Empty for the glitter pack and for unknown ids.</summary>
    public static string GetPackName(string packId)
    {
        var packs = ServiceLocator.GetService<ShadowCollectionsServices>();
        return packId == packs.CommonPackId ? CommonPackId
            : packId == packs.UniquePackId ? UniquePackId
            : packId == packs.EpicPackId ? EpicPackId
            : "";
    }
}
