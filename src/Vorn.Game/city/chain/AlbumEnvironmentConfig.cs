namespace Vorn.Cities;

/// <summary>An album and the city from which on its caps are found.</summary>
public sealed record AlbumEnvironmentPair(string Album, int Environment);

/// <summary>Which album belongs to which city.</summary>
public sealed class AlbumEnvironmentConfig(params AlbumEnvironmentPair[] albums)
{
    public IReadOnlyList<AlbumEnvironmentPair> Albums => albums;

    /// <summary>The city's own album, else the last one listed for an earlier city, else empty.</summary>
    public string Album(int environment) =>
        Array.Find(albums, pair => pair.Environment == environment)?.Album
        ?? Array.FindLast(albums, pair => pair.Environment < environment)?.Album
        ?? "";

    /// <summary>Whether this is the album of the first city.</summary>
    public bool IsDefault(string album) => Array.Find(albums, pair => pair.Album == album) is { Environment: 1 };

    /// <summary>The album's place in the table, from 1; also 1 when it is not listed.</summary>
    public int Index(string album) => Math.Max(Array.FindIndex(albums, pair => pair.Album == album), 0) + 1;
}
