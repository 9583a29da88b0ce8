/*
 * Builds a book's papers and keeps them in a list that runs parallel to the book, so that the
 * current paper number also finds its FlipPage. CreatePage clears the old papers and calls
 * CreatePapers, where a subclass works out how many it needs and calls AddPaper for each. BatsPage
 * and PreviewPage do this on initialization, PageCaps each time it prepares to show.
 */
namespace Vorn.Albums;

/// <summary>A page that is a book of papers.</summary>
public abstract class BookPage : BasePage
{
    private readonly List<FlipPage> _flipPages = [];

    public required PageCurlBook Book { get; init; }

    protected static PlayerService Player => ServiceLocator.GetService<PlayerService>();
    /// <summary>
    /// Null when the book has no paper at the current number, as when it is empty.
    /// </summary>
    protected FlipPage? CurrentFlipPage => _flipPages.ElementAtOrDefault(Book.CurrentPaper);

    public sealed override void CreatePage()
    {
        foreach (var (front, back) in Book.Papers)
        {
            front.Destroy();
            back.Destroy();
        }

        _flipPages.Clear();
        (Book.Papers, Book.CurrentPaper) = ([], 0);
        CreatePapers();
    }

    /// <summary>
    /// Division rounded up: 7 entries at 3 per paper give (7 + 2) / 3 = 3 papers, and 0 entries
    /// give none.
    /// </summary>
    protected static int PapersFor(int entries, int perPaper) => (entries + perPaper - 1) / perPaper;

    protected abstract void CreatePapers();

    /// <param name="prepare">Runs before the paper fills itself.</param>
    protected void AddPaper<TFlipPage>(int albumsStartIndex, int papers, Action<TFlipPage>? prepare = null)
        where TFlipPage : FlipPage
    {
        // Taken before the paper joins the list, so it is the paper's own zero-based place; the
        // counter adds one, and the first of four reads 1/4.
        var index = _flipPages.Count;
        var paper = Book.Node.Require<AddPagesDynamically>().AddPaper<TFlipPage>(Book);
        prepare?.Invoke(paper);
        paper.CreatePage(Player, Book.Node.Require<AutoFlip>(), index, albumsStartIndex, papers);
        paper.AddEvents();
        paper.SetCounter($"{index + 1}/{papers}");
        _flipPages.Add(paper);
    }
}

/// <summary>The book of smasher skins.</summary>
public sealed class BatsPage : BookPage
{
    protected override Task OnInitializeAsync()
    {
        CreatePage();
        return Task.CompletedTask;
    }

    protected override void CreatePapers()
    {
        var papers = PapersFor(Player.PogsSkins.Count, FlipBatsPage.CountBatsOnPage);
        // Every paper gets start index 0, so papers differ only by the place that AddPaper gives
        // them.
        for (var i = 0; i < papers; i++)
            AddPaper<FlipBatsPage>(0, papers);
    }
}

/// <summary>The catalogue of albums, which grows with the player's archive.</summary>
public sealed class PreviewPage : BookPage
{
    protected override Task OnInitializeAsync()
    {
        CreatePage();
        return Task.CompletedTask;
    }

    protected override void CreatePapers()
    {
        var papers = PapersFor(Player.Albums.ArchivedCount, FlipPreviewPage.CountPreviewsOnPage);
        // Here the start index moves on by a full paper each time, so the third paper starts at
        // twice CountPreviewsOnPage.
        for (var i = 0; i < papers; i++)
            AddPaper<FlipPreviewPage>(i * FlipPreviewPage.CountPreviewsOnPage, papers);
    }
}
