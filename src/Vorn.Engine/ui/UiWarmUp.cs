namespace Vorn.Engine;

/// <summary>Pays the first-use costs of vector art and text on another thread. Only a host that draws needs it.</summary>
public static class UiWarmUp
{
    private const string Sample = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8">
          <linearGradient id="g"><stop stop-color="#fff"/><stop offset="1" stop-color="#000"/></linearGradient>
          <path d="M0 0h8v8z" fill="url(#g)" stroke="#000"/>
          <text x="4" y="7" font-size="6" text-anchor="middle" stroke="#fff">A</text>
        </svg>
        """;

    public static Task Start() => Task.WhenAll(
        Task.Run(() => _ = Sprite.FromSvg("warm-up", Sample).Region),
        Task.Run(() => PrepareLetters(FontWeight.Black))
            .ContinueWith(_ => PrepareLetters(FontWeight.Bold), TaskScheduler.Default));

    /// <summary>
    /// Reads drawings that are yet to be shown, and paints the textures of those that stand in 3D, so that the frame that
    /// first shows them need only lay them out.
    /// </summary>
    /// <remarks>Each flat drawing is read on a thread of its own, so that the first that is wanted waits for no other.</remarks>
    public static Task Prepare(IEnumerable<Sprite> flat, IEnumerable<Sprite> standing) => Task.WhenAll(
        Task.WhenAll(flat.Select(sprite => Task.Run(sprite.Prepare))),
        Task.Run(() =>
        {
            foreach (var sprite in standing)
                _ = sprite.Region;
        }));

    /// <summary>
    /// Reads, side by side on other threads, the drawings of the images shown under a node that are not read yet, so that
    /// the frame that first shows them waits at most for the slowest, not for all of them one after another.
    /// </summary>
    public static Task PrepareDrawingsUnder(Node node) => Prepare(
        flat: node.GetAllInChildren<Image>().Select(image => image.Sprite).OfType<Sprite>().Where(sprite => !sprite.IsRead).Distinct(),
        standing: []);

    private static void PrepareLetters(FontWeight weight)
    {
        for (var letter = '!'; letter <= '~'; letter++)
            Font.Of(weight).GlyphOf(letter).Prepare();
    }
}
