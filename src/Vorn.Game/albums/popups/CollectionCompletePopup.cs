namespace Vorn.Albums;

// PENDING: albums
public sealed class CollectionCompletePopup : Popup<CollectionCompletePopupModel, PopupView>;

public sealed class CollectionCompletePopupModel(string name, AlbumRewardConfig.AlbumReward? reward, CapsAddRewardModel caps, bool modal)
    : PopupModel
{
    public string Name => name;
    public AlbumRewardConfig.AlbumReward? Reward => reward;
    public CapsAddRewardModel Caps => caps;
    public bool Modal => modal;
}

public sealed record CapsAddRewardModel(CapsAlbum Album, PlayerAlbumsData Albums);
