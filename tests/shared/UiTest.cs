namespace Vorn.Tests;

/// <summary>An engine test with a screen canvas, and a pointer that is aimed in canvas units from the middle of the screen.</summary>
public abstract class UiTest : EngineTest
{
    protected UiTest() => Root = new Node("Canvas").With(new Canvas());

    protected Node Root { get; }

    protected void MoveTo(float x, float y)
    {
        Pointer.Move(Canvas.UiToScreen(new Vector3(x, y, 0)));
        Step();
    }

    protected void PressAt(float x, float y)
    {
        MoveTo(x, y);
        Pointer.Down();
        Step();
    }

    protected void Release()
    {
        Pointer.Up();
        Step();
    }

    protected void TapAt(float x, float y)
    {
        PressAt(x, y);
        Release();
    }

    protected void Tap(SceneObject thing) => TapAt(thing.Node.Position.X, thing.Node.Position.Y);
}
