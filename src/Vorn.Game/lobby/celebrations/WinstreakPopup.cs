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
            Node.SetParent(arena.Context?.ActiveTransform ?? Node.Parent);
            View.PogWinstreakInstantiated += OnPogWinstreakInstantiated;
        }
        return Task.CompletedTask;
    }

    protected override Task OnShowAsync()
    {
        PlayWinstreak().Forget(this);
        return Task.CompletedTask;
    }

    private void OnPogWinstreakInstantiated()
    {
        View.PogWinstreakInstantiated -= OnPogWinstreakInstantiated;
        if (Model.Winstrick.Contains("strike", StringComparison.OrdinalIgnoreCase))
            Node.Position += ServiceLocator.GetService<ArenaService>().ArenaSettings.WinstreakOffsetFactor;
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
