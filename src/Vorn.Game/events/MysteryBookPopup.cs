namespace Vorn.LiveEvents;

/// <summary>The mystery book is not open yet, and no album belongs to it.</summary>
public sealed class MysteryBookPopup : Popup<MysteryBookPopupModel, PopupView>;

public sealed class MysteryBookPopupModel(bool isStatic, MiniAlbumModel album) : PopupModel
{
    public bool IsStatic => isStatic;
    public MiniAlbumModel MiniAlbumModel => album;
}
