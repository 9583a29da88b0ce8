/*
 * Loads assets by address and gives them back. Both ways in, for plain objects and for templates,
 * end in LoadAsync, which downloads the asset's label if the device lacks it and then takes the
 * asset from the catalogue. The catalogue counts loads, so each one needs its own ReleaseObject
 * before the asset is dropped. Only GetNonComponentObject waits its turn; template loads do not
 * look at the flag.
 */
namespace Vorn.Platform;

public sealed partial class ContentLoaderService
{
    private bool _loadingIsInProgress;

    /// <summary>Loads an asset, one at a time, fetching its label first if need be.</summary>
    public async Task<T> GetNonComponentObject<T>(string assetPath)
    {
        using var stopwatch = new StopwatchHelper($"{nameof(GetNonComponentObject)} {assetPath}");
        // A loop, because another waiter may have taken the turn in the same frame. No await may
        // come between this check and setting the flag.
        while (_loadingIsInProgress)
            await Wait.NextFrame();

        _loadingIsInProgress = true;
        try
        {
            return await LoadAsync<T>(assetPath);
        }
        catch (Exception exception)
        {
            Log.Error(exception.ToString());
            throw;
        }
        finally
        {
            _loadingIsInProgress = false;
        }
    }

    /// <summary>Instantiates the template at an address.</summary>
    public async Task<T?> LoadObjectAsync<T>(string assetPath, Node? parent) where T : Component =>
        (await GetSceneObjectReferenceAsync<T>(assetPath))?.Instantiate(parent);

    public async Task<ITemplate<T>?> GetSceneObjectReferenceAsync<T>(string assetPath) where T : Component
    {
        // Loaded as object so that an asset of the wrong type gives null and a log entry, not a
        // cast exception. An unknown address still throws.
        var template = await LoadAsync<object>(assetPath) as ITemplate<T>;
        if (template is null)
            Log.Error($"Can't find object of type {typeof(T).Name}");
        return template;
    }

    public void ReleaseObject<T>(T obj) => ContentCatalogue.Current.Release(obj);

    public void ReleaseObjectInstance(Node obj) => obj.Destroy();

    private async Task<T> LoadAsync<T>(string address)
    {
        await Wait.NextFrame();
        // A failed download throws in WaitAndLog, so Load is not reached. An address without a
        // label skips the download, and Load throws KeyNotFoundException.
        if (ContentCatalogue.Current.LabelOf(address) is { } label && !Delivery.IsOnDevice(label))
            await WaitAndLog(label, await _downloader.DownloadContent(label));
        return ContentCatalogue.Current.Load<T>(address);
    }
}
