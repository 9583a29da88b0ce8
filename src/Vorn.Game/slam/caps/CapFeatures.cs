namespace Vorn.Pogs;

/// <summary>The features that let the common caps onto the table. Each is named like its cap's id.</summary>
public static class CapFeatures
{
    public sealed class Coins;

    public sealed class Energy;

    public sealed class Shield;

    public sealed class Steal;

    public sealed class Robbery;

    public sealed class GoldRush;
}
