/*
 * Looks the configuration service up on each call and turns classification ids into priorities and
 * name keys; an id unknown to the library gives 0 or null.
 */
namespace Vorn.Pogs;

/// <summary>Shortcuts to the classifications.</summary>
public static class CapsConfigurationUtility
{
    public static CapsConfigurationService ConfigurationService => ServiceLocator.GetService<CapsConfigurationService>();

    public static ClassificationLibrary GetClassificationLibrary() => ConfigurationService.ClassificationLibrary;

    public static int GetPriority(string classificationId) =>
        GetClassificationLibrary().TryGetById(classificationId)?.Priority ?? 0;

    /// <summary>The name of the cap's strongest classification.</summary>
    public static LocalizationKey? GetClassificationName(CapData data) =>
        data.ClassificationIds.MaxBy(GetPriority) is { } id ? GetClassificationLibrary().TryGetById(id)?.NameKey : null;

    public static LocalizationKey? GetClassificationName(CapsAlbum data) =>
        GetClassificationLibrary().TryGetById(data.Name)?.NameKey;
}
