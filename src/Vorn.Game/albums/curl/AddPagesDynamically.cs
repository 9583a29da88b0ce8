namespace Vorn.Albums;

/// <summary>The two sides of one kind of paper.</summary>
public sealed record FlipPageSettings(ITemplate<FlipPage> Front, ITemplate<Node> Back)
{
    public Type PageType => Front.Kind;
}

/// <summary>Makes papers by their class, and binds them into a book.</summary>
public sealed class AddPagesDynamically(params FlipPageSettings[] settings) : Component
{
    private readonly Dictionary<Type, FlipPageSettings> _pageSettingsMap = settings.ToDictionary(entry => entry.PageType);

    public TFlipPage AddPaper<TFlipPage>(PageCurlBook book) where TFlipPage : FlipPage
    {
        if (!_pageSettingsMap.TryGetValue(typeof(TFlipPage), out var entry))
            throw new ArgumentOutOfRangeException(typeof(TFlipPage).Name);

        var front = (TFlipPage)entry.Front.Instantiate(book.Node);
        book.Papers = [.. book.Papers, new Paper(front.Node, entry.Back.Instantiate(book.Node))];
        book.EndFlippingPaper = book.Papers.Length - 1;
        book.UpdatePages();
        return front;
    }
}
