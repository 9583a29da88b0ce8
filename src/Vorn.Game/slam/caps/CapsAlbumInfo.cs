namespace Vorn.Pogs;

/// <summary>Caps of one album that are handed over together, as in a pack.</summary>
[Serializable]
public sealed class CapsAlbumInfo(string albumId, string[] caps)
{
    private readonly string _albumId = albumId;
    private string[] _caps = caps;

    public string AlbumId => _albumId;
    public string[] Caps => _caps;

    public void AddCap(string capId) => _caps = [.. _caps, capId];

    public override string ToString() => string.Join(' ', _caps.Prepend(_albumId));
}
