namespace Vorn.Game.Tests;

internal static class Features
{
    /// <summary>A feature opened, experience far enough up the prize road for it, and the player back after a while.</summary>
    public static HeadlessGame BackWithFeature(this HeadlessGame game, Type feature, ulong experience)
    {
        HeadlessGame.Service<FeatureBlockingService>().UnlockFeature(feature);
        game.Give(CurrencyID.Experience, experience);
        game.Away();
        return game.UntilLoaded();
    }
}
