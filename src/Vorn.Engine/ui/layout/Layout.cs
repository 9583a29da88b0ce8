namespace Vorn.Engine;

/// <summary>Something that knows how large its node would like to be.</summary>
public interface IPreferredSize
{
    float PreferredWidth { get; }

    /// <summary>At the node's present width.</summary>
    float PreferredHeight { get; }
}

/// <summary>A component that places or sizes rectangles. It runs before the frame is drawn, and only after a change.</summary>
public abstract class LayoutController : Component
{
    internal bool IsQueued { get; set; }

    public void Invalidate() => Layout.Enqueue(this);

    protected internal abstract void Apply();

    protected override void OnEnabled() => Invalidate();

    protected internal override void OnRectChanged() => Invalidate();

    protected void Change<T>(ref T stored, T value)
    {
        stored = value;
        Invalidate();
    }
}

/// <summary>Runs the layout controllers whose surroundings have changed, until all are at rest.</summary>
public static class Layout
{
    /// <summary>Far more than any screen needs; reached only when controllers undo each other's work.</summary>
    private const int MostStepsInAFlush = 20_000;

    private static readonly PerRun<Queue<LayoutController>> Pending = new(() =>
    {
        Runtime.Current.On(Phase.Layout, Flush);
        return [];
    });

    /// <summary>Brings every layout up to date now, for code that is about to read positions or sizes.</summary>
    public static void Flush()
    {
        var pending = Pending.Value;
        for (var steps = 0; steps < MostStepsInAFlush && pending.TryDequeue(out var controller); steps++)
        {
            controller.IsQueued = false;
            if (controller.IsActiveAndEnabled)
                controller.Apply();
        }
    }

    internal static void Enqueue(LayoutController controller)
    {
        if (controller.IsQueued || !controller.IsActiveAndEnabled)
            return;

        controller.IsQueued = true;
        Pending.Value.Enqueue(controller);
    }
}
