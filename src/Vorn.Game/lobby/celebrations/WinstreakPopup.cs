namespace Vorn.Lobby;

/// <summary>The stage of a celebration. It has no controls and lets the pointer through.</summary>
/// <remarks>Repeatable, because in fast auto-play the last celebration may still be fading when the next is due.</remarks>
[PopupTraits(Repeatable = true)]
public sealed class WinstreakPopup : PendingPopup<WinstreakPopupModel, WinstreakPopupView>
{
    public void ForceClose()
    {
        if (Model.AutoClose)
            Log.Warning("WinstreakPopup ForceClose: possible unexpected operation");
        CloseWithResult(true);
    }

    public Task ForceCloseAsync()
    {
        ForceClose();
        return Model.AwaitClose();
    }

    protected override Task OnInitializeAsync()
    {
        if (ServiceLocator.GetService<ArenaService>() is { IsArenaActive: true } arena)
        {
            if (arena.Context?.ActiveTransform is { } half)
                StandOn(half);
            View.PogWinstreakInstantiated += OnPogWinstreakInstantiated;
        }
        return Task.CompletedTask;
    }

    /// <summary>
    /// Lays the stage on a half of the split screen: in the plane of the half's canvas and covering the half, drawn as much
    /// smaller than on the lobby's screen as the half's camera shows the table, so that it stands round that half's caps.
    /// </summary>
    private void StandOn(Node half)
    {
        Node.SetParent(half, keepWorldPose: false);
        if (UICameraUtility.WorldCameraOf(half) is not { } camera || Node.RectOrNull is not { } stage)
            return;

        var zoom = UICameraUtility.ZoomAgainstMain(camera);
        Node.LocalScale = new Vector3(zoom);
        (stage.AnchorMin, stage.AnchorMax, stage.AnchoredPosition) = (new(0.5f), new(0.5f), Vector2.Zero);
        stage.Resize(camera.PixelRect.Size / Canvas.PixelsPerUnit / zoom);
    }

    protected override Task OnShowAsync()
    {
        PlayWinstreak().Forget(this);
        return Task.CompletedTask;
    }

    private void OnPogWinstreakInstantiated()
    {
        View.PogWinstreakInstantiated -= OnPogWinstreakInstantiated;
        if (!Model.Winstrick.Contains("strike", StringComparison.OrdinalIgnoreCase))
            return;

        // Across the half only: along its camera's axis the move would just draw the stage smaller than the lobby's.
        var offset = ServiceLocator.GetService<ArenaService>().ArenaSettings.WinstreakOffsetFactor;
        if (Node.Parent is { } half)
            offset -= Vector3.Dot(offset, half.Forward) * half.Forward;
        Node.Position += offset;
    }

    private async Task PlayWinstreak()
    {
        try
        {
            await Display();
        }
        finally
        {
            // The prize is paid on this signal, so even a broken effect must give it.
            Model.SetWinstreakResult();
            if (Model.AutoClose)
                CloseWithResult(true);
        }
    }

    private Task Display()
    {
        var library = ServiceLocator.GetService<WinstreakService>();
        var scale = PogsDisplayUtility.AlternativeScreenSizeFactor;
        if (Model is not PogsWinstreakPopupModel caps)
            return library.TryGetWinstreak<Winstreak>(Model.Winstrick, out var plain) ? View.Display(plain, scale) : Task.CompletedTask;

        return caps.Pogs.All(pog => pog.IsAlive()) && library.TryGetWinstreak<PogWinstreak>(Model.Winstrick, out var effect)
            ? View.Display(effect, scale, instance => instance.Initialize(caps.PogsGridInfo, caps.Pogs, caps.MiniGame))
            : Task.CompletedTask;
    }
}

public sealed class WinstreakPopupView : PendingPopupView
{
    private BaseWinstreak? _instance;

    public event Action? PogWinstreakInstantiated;

    public Task Display<T>(ITemplate<T> winstreak, float newScale, Action<T>? initialize = null) where T : BaseWinstreak
    {
        var instance = winstreak.Instantiate(Node);
        _instance = instance;
        instance.Node.LocalScale *= newScale;
        initialize?.Invoke(instance);
        PogWinstreakInstantiated?.Invoke();
        return instance.Play();
    }

    public override async Task HideAsync()
    {
        await base.HideAsync();
        if (_instance is null)
            return;

        await _instance.Stop();
        await _instance.Hide();
    }
}
