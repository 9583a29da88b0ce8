namespace Vorn.Lobby;

/// <summary>How large won caps are shown, and in which order.</summary>
public static class PogsDisplayUtility
{
    public const float DefaultScreenSizeFactor = 1;
    public const float ArenaScreenSizeFactor = 0.85f;

    private static readonly PerRun<float> Factor = new(() => DefaultScreenSizeFactor);

    public static float AlternativeScreenSizeFactor => Factor.Value;

    public static void SetAlternativeScreenSizeFactor(float value) => Factor.Value = value;

    /// <summary>
    /// The grids' scale for this screen, from the camera's own lens: narrower than the design it is under 1, wider over 1.
    /// The view that the camera widens for a narrow screen does not enter it.
    /// </summary>
    public static float GetProportionalScaleDependingScreenExtension(VirtualCamera camera)
    {
        var design = ServiceLocator.GetService<CameraService>().DefaultResolution;
        var designWidthFov = CameraService.CalcVerticalFov(camera.FieldOfView, design.Y / design.X);
        var neededFov = CameraService.CalcVerticalFov(designWidthFov, Display.Aspect);
        return camera.FieldOfView / neededFov * AlternativeScreenSizeFactor;
    }

    public static OrderedDictionary<string, List<Pog>> SplitPogIntoAlbums(IEnumerable<Pog> pogs) => new(pogs
        .GroupBy(pog => pog.CapData?.ClassificationIds[0] ?? "")
        .Select(album => KeyValuePair.Create(album.Key, album.ToList())));

    /// <summary>The named albums first, in the given order; then the others, fullest first.</summary>
    public static Pog[] SortPog(Pog[] pogs, string[] priorityClassifications)
    {
        var albums = SplitPogIntoAlbums(pogs);
        List<Pog> sorted = [.. priorityClassifications.SelectMany(id => albums.Remove(id, out var caps) ? caps : [])];
        return [.. sorted, .. SortByCount(albums).Values.SelectMany(caps => caps)];
    }

    public static OrderedDictionary<TKey, List<TValue>> SortByCount<TKey, TValue>(IEnumerable<KeyValuePair<TKey, List<TValue>>> dictionary)
        where TKey : notnull => new(dictionary.OrderByDescending(entry => entry.Value.Count));
}
