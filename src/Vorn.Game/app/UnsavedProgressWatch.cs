namespace Vorn.Initialization;

/// <summary>
/// Tells the player, once each time it begins, that the disk refuses the saves and why. Every change waits in memory
/// meanwhile, so a notice that is still up when the disk has taken them all says so. A close while changes wait asks
/// the player first, and goes ahead by itself once the disk has taken them.
/// </summary>
public sealed class UnsavedProgressWatch : Component
{
    private UnsavedProgressNotice? _notice;
    private UnsavedCloseDialog? _closing;
    private bool _isTold;

    public required MainCanvas Canvas { private get; init; }

    protected override void OnCreated() => Runtime.Current.QuitAsked += HoldWhileUnsaved;

    protected override void OnDestroyed() => Runtime.Current.QuitAsked -= HoldWhileUnsaved;

    private void HoldWhileUnsaved(QuitRequest request)
    {
        // A close that can ask nothing leaves what still waits to be named on the terminal as the game exits.
        var disk = BackendSet.Current.Disk;
        if (disk.Refusal is null || !request.CanHold)
            return;

        request.Hold();
        if (_closing is { IsDestroyed: false })
            return;
        _closing = LoadingLayouts.UnsavedCloseDialog.Instantiate(Canvas.Overlays);
        _closing.Show(disk);
    }

    protected override void OnUpdate()
    {
        var refusal = BackendSet.Current.Disk.Refusal;
        if (refusal is null && _closing is { IsDestroyed: false })
        {
            Runtime.Current.Quit();
            return;
        }
        if (refusal is not null && !_isTold)
        {
            _isTold = true;
            _notice?.Node.Destroy();
            _notice = LoadingLayouts.UnsavedProgressNotice.Instantiate(Canvas.Overlays);
            var folder = BackendSet.Current.Disk.RefusedFolder ?? Runtime.Current.DataFolder;
            _notice.ShowRefusal(DiskRefusal.Describe(refusal, folder));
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

    /// <param name="folder">Where the saves are refused, which is named in place of the file that the disk refused.</param>
    public static string Describe(Exception refusal, string folder) => refusal switch
    {
        IOException { HResult: PosixFull or WindowsFull or WindowsHandleFull } =>
            "The disk is full, so your progress can't be saved.",
        UnauthorizedAccessException => "The game may not write to its data folder, so your progress can't be saved.",
        _ => $"Your progress can't be saved to {folder}: {WithoutPaths(refusal.Message)}.",
    };

    /// <summary>What the player can do about it, beside the folder's name.</summary>
    public static string Cause(Exception refusal) => refusal switch
    {
        IOException { HResult: PosixFull or WindowsFull or WindowsHandleFull } => "The disk is full. Make room on it, and try again.",
        UnauthorizedAccessException => "The game may not write there. Let it, and try again.",
        _ => $"{WithoutPaths(refusal.Message)}.",
    };

    private static string WithoutPaths(string message) => RefusalWords.WithoutPaths(message);
}

/// <summary>
/// The question to a player who closes the game while the disk refuses the saves: try the disk again, which closes the
/// game once it takes them, or quit and lose them.
/// </summary>
public sealed class UnsavedCloseDialog : Component
{
    private IDisk? _disk;

    public required Label Count { private get; init; }
    public required Label Folder { private get; init; }
    public required Label Reason { private get; init; }
    public required ExtendedButton TryAgainButton { private get; init; }
    public required ExtendedButton QuitAnywayButton { private get; init; }
    public required IAnimation Animation { private get; init; }

    public void Show(IDisk disk)
    {
        _disk = disk;
        Describe(still: false);
        Animation.Forward().Forget(this);
    }

    protected override void OnCreated()
    {
        TryAgainButton.Clicked += TryAgain;
        QuitAnywayButton.Clicked += Runtime.Current.Quit;
    }

    protected override void OnDestroyed()
    {
        TryAgainButton.Clicked -= TryAgain;
        QuitAnywayButton.Clicked -= Runtime.Current.Quit;
    }

    private void TryAgain()
    {
        if (_disk is null || _disk.TryAgain())
            Runtime.Current.Quit();
        else
            Describe(still: true);
    }

    private void Describe(bool still)
    {
        if (_disk?.Refusal is not { } refusal)
            return;
        var changes = _disk.Waiting == 1 ? "1 change" : $"{_disk.Waiting} changes";
        Count.Text = still ? $"{changes} still can't be saved to:" : $"{changes} can't be saved to:";
        Folder.Text = _disk.RefusedFolder ?? Runtime.Current.DataFolder;
        Reason.Text = DiskRefusal.Cause(refusal);
    }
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
