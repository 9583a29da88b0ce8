/*
 * Builds a strip of avatar tiles, marks the saved one and keeps track of the player's choice.
 * DrawProfileAvatarContainerAsync makes the tiles, picks the saved avatar and scrolls to it. A
 * press on a tile raises its event with its id and sprite, and the container stores that pair and
 * redraws the frames. Nothing is saved here: ProfileEditPopUpView reads the pair when it closes
 * and hands it to PlayerService.
 */
namespace Vorn.Notices;

/// <summary>The strip of avatars to choose from: the player settings' portraits, and the player's own picture when offered.</summary>
public sealed class ProfileAvatarContainer : Component
{
    /// <summary>
    /// Serves both as the id of the tile for the player's own picture and as the saved avatar id
    /// that stands for it. A default portrait under the same id would win in SetSelectAvater, which
    /// looks there first.
    /// </summary>
    public const string LoadedAvatarId = "loadedAvatar";

    private List<ProfileAvatar> _tiles = [];

    public required ITemplate<ProfileAvatar> ProfileAvatarTemplate { private get; init; }
    public required ScrollView ScrollView { private get; init; }

    public Sprite? SelectAvater { get; private set; }
    /// <summary>
    /// Set together with SelectAvater. While it is empty nothing is chosen, and the editor then
    /// leaves the saved avatar alone.
    /// </summary>
    public string SelectAvaterId { get; private set; } = "";

    private RectTransform Content => ScrollView.Content;
    private static PlayerService Player => ServiceLocator.GetService<PlayerService>();

    public async Task DrawProfileAvatarContainerAsync(AvatarUploadButton avatarUpload)
    {
        var defaults = Player.DefaultPlayerAvatar;
        // A new list drops the tiles of an earlier draw, so that later frame updates do not touch
        // destroyed ones. The extra place is for the player's own picture.
        _tiles = new List<ProfileAvatar>(defaults.Count + 1);
        ClearAvatarContainer();
        if (avatarUpload == AvatarUploadButton.Enable)
            CreateProfileAvatar(LoadedAvatarId, null);
        foreach (var (id, sprite) in defaults)
            CreateProfileAvatar(id, sprite);

        // ScrollToTarget needs real widths and positions, so the new tiles get a frame and a
        // layout pass before it measures them.
        await Wait.NextFrame();
        Layout.Flush();
        await Wait.NextFrame();
        SetSelectAvater();
        // SetSelectAvater only fills in the pair; sending it through the press handler is what
        // lights the frame of the matching tile.
        OnProfileAvatarSelect(SelectAvaterId, SelectAvater);
        ScrollToTarget();
    }

    public void CreateProfileAvatar(string profileAvatarId, Sprite? icon)
    {
        var tile = ProfileAvatarTemplate.Instantiate(Content.Node);
        tile.DrawProfileAvatar(profileAvatarId, icon);
        tile.OnProfileAvatarSelect += OnProfileAvatarSelect;
        _tiles.Add(tile);
    }

    public void OnProfileAvatarSelect(string profileAvatarId, Sprite? newSelectAvatar)
    {
        (SelectAvater, SelectAvaterId) = (newSelectAvatar, profileAvatarId);
        foreach (var tile in _tiles)
            tile.UpdateAvatarFrame(tile.ProfileAvatarId == profileAvatarId);
    }

    /// <summary>The saved avatar, or the first portrait when nothing is saved.</summary>
    public void SetSelectAvater()
    {
        var defaults = Player.DefaultPlayerAvatar;
        if (Player.PlayerAvatar.Value is not { } saved)
        {
            // With no default portraits, FirstOrDefault gives a pair whose key is null, the
            // pattern fails and the choice stays as it was.
            if (defaults.FirstOrDefault() is { Key: { } firstId, Value: var first })
                (SelectAvater, SelectAvaterId) = (first, firstId);
            return;
        }

        var id = Player.PlayerAvatarId.Value;
        // An id that is neither a default portrait nor the loaded picture is logged and leaves the
        // choice unchanged, which on a first draw means empty.
        if (defaults.TryGetValue(id, out var sprite))
            (SelectAvater, SelectAvaterId) = (sprite, id);
        else if (id == LoadedAvatarId)
            (SelectAvater, SelectAvaterId) = (saved, LoadedAvatarId);
        else
            Log.Error("[ProfileAvatarContainer]: Incorrect setting of default player avatars, check Player Settings");
    }

    /// <summary>Brings the chosen tile to the middle of the strip.</summary>
    public void ScrollToTarget()
    {
        if (SelectAvater is null || _tiles.Find(tile => tile.ProfileAvatarId == SelectAvaterId) is not { } selected)
            return;

        Layout.Flush();
        var (viewport, content) = (ScrollView.Viewport.Area.Width, Content.Area.Width);
        // Content that fits has nowhere to scroll, and equal widths would make the division below
        // one by zero.
        if (content <= viewport)
            return;

        // The content hangs from its left edge, so a tile's own position is its centre's distance from that edge.
        var position = (selected.Node.LocalPosition.X - viewport / 2) / (content - viewport);
        // With a viewport of 400 and content of 1000, a tile at 500 gives (500 - 200) / 600 = 0.5.
        // One at 100 gives about -0.17, which the clamp turns into 0, the left end.
        ScrollView.NormalizedPosition = ScrollView.NormalizedPosition with { X = Math.Clamp(position, 0, 1) };
    }

    public void ClearAvatarContainer()
    {
        // Works on a copy of the list, so destroying a child cannot disturb the loop.
        foreach (var child in Content.Node.Children.ToList())
            child.Destroy();
    }
}

/// <summary>One avatar of the strip, with a frame that marks it chosen.</summary>
public sealed class ProfileAvatar : Component
{
    public required Image AvatarImage { private get; init; }
    public required Image LoadedAvatarImage { private get; init; }
    public required ExtendedButton SelectButton { private get; init; }
    public required Node DefaultFrame { private get; init; }
    public required Node SelectedFrame { private get; init; }
    public required Node DefaultAvatarBackground { private get; init; }
    public required Node AvatarBackground { private get; init; }

    /// <summary>
    /// What a press hands to the container. It is kept apart from the images because the picture
    /// may sit in either AvatarImage or LoadedAvatarImage.
    /// </summary>
    private Sprite? _sprite;

    public string ProfileAvatarId { get; private set; } = "";

    public event Action<string, Sprite?>? OnProfileAvatarSelect;

    public void DrawProfileAvatar(string profileAvatarId, Sprite? profileAvatarSprite)
    {
        ProfileAvatarId = profileAvatarId;
        var isDefault = profileAvatarSprite is null;
        UpdateAvatarFrame(false);
        DefaultAvatarBackground.Active = isDefault;
        AvatarBackground.Active = !isDefault;
        AvatarImage.Sprite = _sprite = profileAvatarSprite;
        // Must follow the line above, which sets the sprite to null for the player's own tile;
        // this call may then put the saved picture in its place.
        UpdateDefaultProfileAvatar(isDefault);
    }

    public void UpdateAvatarFrame(bool isProfileAvatarSelect)
    {
        SelectedFrame.Active = isProfileAvatarSelect;
        DefaultFrame.Active = !isProfileAvatarSelect;
    }

    /// <summary>
    /// Acts only on a tile drawn without a sprite, and only while the saved avatar is the loaded
    /// picture.
    /// </summary>
    public void UpdateDefaultProfileAvatar(bool isDefaultProfileAvatar)
    {
        var player = ServiceLocator.GetService<PlayerService>();
        if (isDefaultProfileAvatar && player.PlayerAvatarId.Value == ProfileAvatarContainer.LoadedAvatarId)
            SetProfileAvatarIcon(ProfileAvatarContainer.LoadedAvatarId, player.PlayerAvatar.Value);
    }

    public void SetProfileAvatarIcon(string profileAvatarId, Sprite? icon)
    {
        _sprite = LoadedAvatarImage.Sprite = icon;
        LoadedAvatarImage.Color = Color.White;
        ProfileAvatarId = profileAvatarId;
    }

    public void OnSelect() => OnProfileAvatarSelect?.Invoke(ProfileAvatarId, _sprite);

    protected override void OnCreated() => SelectButton.Clicked += OnSelect;
}
