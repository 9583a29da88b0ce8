/*
 * Resolves names against the content folder under the application's base directory, so the working
 * directory has no say in what is found.
 */
namespace Vorn.Engine;

/// <summary>The read-only files that ship beside the executable.</summary>
public static class ContentFiles
{
    public static string Root { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static string PathOf(string name) => Path.Combine(Root, name);

    public static bool Exists(string name) => File.Exists(PathOf(name));

    public static string ReadText(string name) => File.ReadAllText(PathOf(name));
}
