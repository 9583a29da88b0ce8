namespace Vorn.Albums;

/// <summary>
/// The book of caps: archived albums, active ones, and a list of those to come. It opens on the first active album.
/// </summary>
public sealed class PageCaps : BookPage
{
    // Each is raised just after a turn into its section has begun.
    public event Action? NextActive;
    public event Action? NextArchived;
    public event Action? NextFuture;

    public void ToActiveCaps() => CurrentFlipPage?.ToActive();

    public void ToFutureCaps() => CurrentFlipPage?.ToFuture();

    public void ToArchivedCaps() => CurrentFlipPage?.ToArchived();

    protected override Task OnPrepareShowAsync()
    {
        CreatePage();
        return Task.CompletedTask;
    }

    protected override void CreatePapers()
    {
        var collection = Player.Albums;
        var activeFirst = collection.ArchivedCount;
        var futureFirst = activeFirst + collection.ActiveCount;
        var futurePapers = PapersFor(collection.GetFutureAlbumIds().Count, FlipPreviewPage.CountPreviewsOnPage);
        var papers = futureFirst + futurePapers;
        foreach (var id in collection.GetArchiveAlbumIds().Concat(collection.GetActiveAlbumIds()))
        {
            AddPaper<FlipCapsPage>(0, papers, paper =>
            {
                paper.SetCapsAlbum(CapsLibraryUtility.GetAlbumById(id));
                Join(paper);
            });
        }

        for (var i = 0; i < futurePapers; i++)
            AddPaper<FlipPreviewPage>(futureFirst + i * FlipPreviewPage.CountPreviewsOnPage, papers, Join);
        ToActiveCaps();

        void Join(FlipPage paper)
        {
            paper.SetFutureFirstIndexAndArchivedLast(futureFirst, activeFirst - 1, activeFirst);
            paper.NextFuture += () => NextFuture?.Invoke();
            paper.NextActive += () => NextActive?.Invoke();
            paper.NextArchived += () => NextArchived?.Invoke();
        }
    }
}
