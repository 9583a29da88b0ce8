namespace Vorn.Engine;

/// <summary>Fades and locks a whole subtree of the UI.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Affects only the look: a fully faded group still catches the pointer.</summary>
    public float Alpha { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>False disables the controls below, which then swallow presses without acting.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            RefreshControls();
        }
    } = true;

    /// <summary>False lets the pointer pass through everything below.</summary>
    public bool BlocksInput { get; set; } = true;

    /// <summary>The product of the alphas of the groups on and above a node.</summary>
    public static float AlphaOf(Node? node) =>
        node is null ? 1 : (node.Get<CanvasGroup>() is { Enabled: true } group ? group.Alpha : 1) * AlphaOf(node.Parent);

    public static bool AllowsInteraction(Node? node) =>
        node is null || node.Get<CanvasGroup>() is not { Enabled: true, Interactable: false } && AllowsInteraction(node.Parent);

    internal static bool LetsInputIn(Node? node) =>
        node is null || node.Get<CanvasGroup>() is not { Enabled: true, BlocksInput: false } && LetsInputIn(node.Parent);

    protected override void OnEnabled() => RefreshIfLocked();

    protected override void OnDisabled() => RefreshIfLocked();

    private void RefreshIfLocked()
    {
        if (!Interactable)
            RefreshControls();
    }

    private void RefreshControls()
    {
        if (Owner is not { ActiveInHierarchy: true })
            return;

        foreach (var control in Node.GetAllInChildren<Selectable>())
            control.RefreshState();
    }
}
