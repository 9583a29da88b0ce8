namespace Vorn.Game.Tests;

/// <summary>The running game, with an empty sheet over it on which a test builds its controls.</summary>
public abstract class ToolkitTest : IDisposable
{
    protected ToolkitTest()
    {
        Game = new HeadlessGame().UntilLoaded();
        Sheet = Counters.Layer("Sheet").With(new HitArea());
    }

    protected static CurrencyDisplayService Counters => HeadlessGame.Service<CurrencyDisplayService>();
    protected HeadlessGame Game { get; }
    protected Node Sheet { get; }

    public void Dispose() => Game.Dispose();

    protected void Tap(SceneObject thing) => Game.Tap(HitTest.ScreenPointOf(thing.Node));

    protected static string TextOf(SceneObject thing) => thing.Node.GetInChildren<Label>()?.Text ?? "";
}
