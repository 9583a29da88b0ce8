namespace Vorn.Initialization;

/// <summary>
/// Tells the player, once each time it begins, that the disk refuses the saves and why. Every change waits in memory
/// meanwhile, so a notice that is still up when the disk has taken them all says so.
/// </summary>
public sealed class UnsavedProgressWatch : Component
{
    private UnsavedProgressNotice? _notice;
    private bool _isTold;

    public required MainCanvas Canvas { private get; init; }

    protected override void OnUpdate()
    {
        var refusal = BackendSet.Current.Disk.Refusal;
        if (refusal is not null && !_isTold)
        {
            _isTold = true;
            _notice?.Node.Destroy();
            _notice = LoadingLayouts.UnsavedProgressNotice.Instantiate(Canvas.Overlays);
            _notice.ShowRefusal(DiskRefusal.Describe(refusal));
        }
        else if (refusal is null && _isTold)
        {
            _isTold = false;
            if (_notice is { IsDestroyed: false })
                _notice.ShowCaughtUp();
        }
    }
}

/// <summary>Why the disk refuses to save, in the player's words.</summary>
public static class DiskRefusal
{
    // The codes for a full disk on Linux and macOS, and the two that Windows gives.
    private const int PosixFull = 28, WindowsFull = unchecked((int)0x80070070), WindowsHandleFull = unchecked((int)0x80070027);

    public static string Describe(Exception refusal) => refusal switch
    {
        IOException { HResult: PosixFull or WindowsFull or WindowsHandleFull } =>
            "The disk is full, so your progress can't be saved.",
        UnauthorizedAccessException => "The game may not write to its data folder, so your progress can't be saved.",
        _ => $"Your progress can't be saved: {refusal.Message}",
    };
}

/// <summary>The notice that progress is waiting to be saved, and then that it has been.</summary>
public sealed class UnsavedProgressNotice : Component
{
    public required Label Title { private get; init; }
    public required Label Reason { private get; init; }
    public required Label Promise { private get; init; }
    public required Image Icon { private get; init; }
    public required Sprite Happy { private get; init; }
    public required ExtendedButton OkButton { private get; init; }
    public required IAnimation Animation { private get; init; }

    public void ShowRefusal(string reason)
    {
        Reason.Text = reason;
        Animation.Forward().Forget(this);
    }

    public void ShowCaughtUp()
    {
        Title.Text = "Saved";
        Reason.Text = "The disk takes the saves again.";
        Promise.Text = "All of your progress is saved.";
        Icon.Sprite = Happy;
    }

    protected override void OnCreated() => OkButton.Clicked += Close;

    private void Close()
    {
        OkButton.Clicked -= Close;
        CloseAsync().Forget(this);
    }

    private async Task CloseAsync()
    {
        await Animation.Backward(DestroyToken);
        Node.Destroy();
    }
}
