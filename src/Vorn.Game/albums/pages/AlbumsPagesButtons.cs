namespace Vorn.Albums;

/// <summary>
/// The tabs of the caps book's three sections. The current one stands in front of the book, and the others behind it.
/// </summary>
public sealed class AlbumsPagesButtons : Component
{
    /// <summary>Archive, active and future, in this order.</summary>
    public required SectionTab[] Buttons { private get; init; }

    public required Node HolderShow { private get; init; }
    public required Node HolderHide { private get; init; }

    public void SetButtonArchiveShow() => SetButtonShow(0);

    public void SetButtonActiveShow() => SetButtonShow(1);

    public void SetButtonFutureShow() => SetButtonShow(2);

    protected override void OnCreated() => Array.ForEach(Buttons, tab => tab.Animation.Initialize(tab.Button.Node));

    private void SetButtonShow(int index)
    {
        foreach (var (place, tab) in Buttons.Index())
        {
            if (place == index || !tab.IsHidden)
                MoveAsync(tab, shown: place == index).Forget(this);
        }
    }

    private async Task MoveAsync(SectionTab tab, bool shown)
    {
        tab.IsHidden = !shown;
        tab.Button.Node.SetParent(HolderHide);
        await tab.Animation.Forward(DestroyToken);
        await tab.Animation.Backward(DestroyToken);

        // Another section may have been chosen meanwhile.
        if (!tab.IsHidden && this.IsAlive())
            tab.Button.Node.SetParent(HolderShow);
    }

    public sealed class SectionTab(ExtendedButton button, IAnimation animation)
    {
        public ExtendedButton Button => button;
        public IAnimation Animation => animation;
        public bool IsHidden { get; set; }
    }
}
