namespace Vorn.Monetisation;

/// <summary>Unlocking a cap with a video is not open yet: no offer is ever placed.</summary>
public sealed class CapsAlbumOpenRVController : Component
{
    public void Initialize() { }

    public void SetTriggersConditions() { }

    public bool CheckCapTrigger(string albumId) => false;

    public bool CheckRVTriggersAndConditions() => false;

    public void SetAlbumInfo(CapData cap, string albumId, AlbumPreviewPogsHolder holder) { }

    public bool TrySpawnRVButton() => false;
}
