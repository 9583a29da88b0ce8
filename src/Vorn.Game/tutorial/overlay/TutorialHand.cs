namespace Vorn.Tutorials;

/// <summary>The hand that points at what a step wants pressed. Whoever points makes it, and hides and destroys it.</summary>
public sealed class TutorialHand : Component
{
    public Animator? Animator { private get; init; }
    public CanvasGroup? CanvasGroup { private get; set; }

    /// <summary>The drawing, which is mirrored to point from the other side.</summary>
    public required Node Cursor { private get; init; }

    /// <summary>Seconds of a fade.</summary>
    public float TimeToFade { private get; init; } = 0.5f;

    public bool IsShown { get; private set; }

    private CanvasGroup Group => CanvasGroup ??= Node.Get<CanvasGroup>() ?? Node.Add(new CanvasGroup());

    public void Show()
    {
        FadeAnimationAsync(0, 1).Forget(this);
        IsShown = true;
    }

    public void Hide()
    {
        FadeAnimationAsync(1, 0).Forget(this);
        IsShown = false;
    }

    /// <summary>Puts the hand on the target; to its left, the hand is mirrored.</summary>
    public void PlaceHandTo(RectTransform targetTransform, bool isLeft)
    {
        Cursor.LocalScale = new Vector3(isLeft ? -1 : 1, 1, 1);
        Node.Position = targetTransform.Node.Position;
    }

    public async Task FadeAnimationAsync(float from, float to)
    {
        var group = Group;
        for (var t = 0f; t < TimeToFade; t += Time.Delta)
        {
            group.Alpha = from + Math.Clamp(t / TimeToFade, 0, 1) * (to - from);
            await Wait.NextFrame(DestroyToken);
        }
        group.Alpha = to;
    }

    public void HideAndDestroy() => HideAndDestroyAsync().Forget(this);

    public void Destroy() => Node.Destroy();

    protected override void OnCreated() => _ = Group;

    private async Task HideAndDestroyAsync()
    {
        await FadeAnimationAsync(1, 0);
        if (!IsDestroyed)
            Node.Destroy();
    }
}
