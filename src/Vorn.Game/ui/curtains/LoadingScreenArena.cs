namespace Vorn.UI;

public sealed class LoadingScreenArenaModel(Node parent) : ScreenModel
{
    public Node Parent => parent;
}

/// <summary>The curtain at the end of a duel. Its view hangs under the arena's own canvas until it is called back.</summary>
public sealed class LoadingScreenArena : Screen<LoadingScreenArenaModel, LoadingScreenArenaView>
{
    private Node? _cachedParent;

    public event Action? OnLoadingScreenShow;

    public void RestoreCachedParent() => View.Node.SetParent(_cachedParent, keepWorldPose: false);

    protected override Task OnPrepareShowAsync()
    {
        _cachedParent = View.Node.Parent;
        View.Node.SetParent(Model.Parent, keepWorldPose: false);
        return Task.CompletedTask;
    }

    protected override Task OnShowAsync()
    {
        OnLoadingScreenShow?.Invoke();
        return Task.CompletedTask;
    }
}
