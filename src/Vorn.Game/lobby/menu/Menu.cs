namespace Vorn.Lobby;

/// <summary>Keeps exactly one of its items open; at the start, the first.</summary>
public sealed class Menu : UIComponent
{
    private MenuItem? _currentItem;
    private CancellationTokenSource? _opening;

    public required IReadOnlyList<MenuItem> Items { private get; init; }
    public required ToggleGroup ToggleGroup { private get; init; }

    public async Task Open(MenuItem item)
    {
        _opening.CancelAndDispose();
        var token = (_opening = new CancellationTokenSource()).Token;
        if (item is not DontCloseAnythingMenuItem)
            _currentItem?.Close();
        _currentItem = item;
        await Task.WhenAll(CloseExcept(item, token), item.PrepareOpen(token));

        // A killed tween ends normally, and an item that was overtaken must not open after all.
        token.ThrowIfCancellationRequested();
        item.Open();
    }

    public Task CloseExcept(MenuItem item, CancellationToken cancellationToken) =>
        Task.WhenAll(Items.Where(other => other != item).Select(other => other.PrepareClose(cancellationToken)));

    public void RebuildElements() => _currentItem?.RebuildElements(instant: false);

    protected override void OnStart()
    {
        foreach (var item in Items)
        {
            item.TabSelectedEvent += selected => Open(selected).Forget(this);
            item.Deselect();
            item.SetToggleGroup(ToggleGroup);
            item.Close();
        }
        Items[0].Select(forceRefresh: false);
        Open(Items[0]).Forget(this);
    }
}
