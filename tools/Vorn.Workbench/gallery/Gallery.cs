namespace Vorn.Workbench;

/// <summary>The pictures of one feature. Every class that implements this is part of the gallery.</summary>
public interface IGalleryChapter
{
    /// <param name="game">A new player's game that has just finished loading.</param>
    /// <param name="shot">Writes what is on screen to a PNG of the given name.</param>
    void Show(HeadlessGame game, Action<string> shot);

    /// <summary>Plays from a new player's save with the lessons given, where the lessons are what the chapter shows.</summary>
    bool WithTutorials => false;
}

/// <summary>Writes a picture of every screen and popup.</summary>
public static class Gallery
{
    /// <param name="only">Keeps the chapters whose class name starts with this.</param>
    public static void Write(string folder, string only, HeadlessOptions options)
    {
        var chapters = typeof(Gallery).Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IGalleryChapter)) && type.Name.StartsWith(only, StringComparison.OrdinalIgnoreCase))
            .OrderBy(type => type.Name)
            .Select(Activator.CreateInstance)
            .Cast<IGalleryChapter>()
            .ToList();
        if (chapters.Count == 0)
            throw new PlayException($"No chapter's name starts with \"{only}\".");

        foreach (var chapter in chapters)
        {
            using var game = new HeadlessGame(chapter.WithTutorials ? options with { WithTutorials = true } : options);
            chapter.Show(game.UntilLoaded(), name =>
            {
                var file = Path.Combine(folder, $"{name}.png");
                game.Shot(file);
                Console.WriteLine(file);
                foreach (var fault in Sight.TextFaults())
                    Console.WriteLine($"  {fault}");
            });
        }
    }
}
