/*
 * Draws one reward tier of an album and pays it out on a claim. OnCreated wires both ways of
 * claiming once, so Initialize may run again at each redraw: it works out from the album's count
 * and AlbumTierClaims whether the tier is reached, claimed or claimable, and shows the video
 * button, the plain button or neither. The album id, cap count and reward it stores are what a
 * later claim pays with.
 */
namespace Vorn.Albums;

/// <summary>One reward on an album's bar: still ahead, waiting to be claimed, or claimed.</summary>
public sealed class AlbumPreviewProgressView : UIComponent
{
    private string _albumId = "";
    private int _caps;
    private int _reward;

    public required Label CapsCount { private get; init; }
    public required Label RewardText { private get; init; }
    public required Image RewardImage { private get; init; }

    /// <summary>Shown once the threshold is reached.</summary>
    public required Image Completed { private get; init; }

    /// <summary>Shown once it is claimed.</summary>
    public required Image Rewarded { private get; init; }

    public required SkipitsButton SkipitsButton { private get; init; }
    public required ExtendedButton ClaimButton { private get; init; }
    public required RectPulsationAnimation RvRewardRectPulsation { private get; init; }
    public required RectPulsationAnimation RvClaimRectPulsation { private get; init; }
    public required ParticleImage ClaimEffect { private get; init; }

    public void Initialize(AlbumRewardConfig.AlbumReward albumReward, MiniAlbumModel miniAlbumModel)
    {
        (_albumId, _caps, _reward) = (miniAlbumModel.Album.Id, albumReward.Caps, albumReward.Energy());
        CapsCount.Text = $"{_caps}";
        RewardText.Text = $"{_reward}";

        // The exact count is enough: a tier of 10 is reached with 10 active caps, not with 9.
        var reached = miniAlbumModel.ActiveCapsCount >= _caps;
        var claimed = AlbumTierClaims.IsClaimed(_albumId, _caps);
        // The prize and its amount give way to the claimed mark, so the two are not shown
        // together.
        RewardImage.Node.Active = RewardText.Node.Active = !claimed;
        Rewarded.Node.Active = claimed;
        Completed.Node.Active = reached;

        // Reaching the tier is not enough, so Completed can show while no button does.
        var claimable = reached && AlbumTierClaims.CanClaim(_albumId, _caps);
        // A claimable tier gets one button: this one if it costs a video, otherwise ClaimButton.
        if (claimable && albumReward.NeedsVideo())
            SkipitsButton.Activate(false);
        else
            SkipitsButton.Node.Active = false;
        ClaimButton.Node.Active = claimable && !albumReward.NeedsVideo();
        if (claimable)
            (albumReward.NeedsVideo() ? RvRewardRectPulsation : RvClaimRectPulsation).StartAnimation();
    }

    protected override void OnCreated()
    {
        SkipitsButton.Placement = RVPlacement.AlbumClaimMilestone;
        SkipitsButton.GetRewardAction += GetSkipitsButtonReward;
        ClaimButton.Clicked += ClaimReward;
    }

    /// <summary>
    /// An unrewarded video claims nothing and leaves the button as it was.
    /// </summary>
    private void GetSkipitsButtonReward(bool rewarded)
    {
        if (rewarded)
            ClaimReward();
    }

    private void ClaimReward() => ClaimRewardAsync().Forget();

    private async Task ClaimRewardAsync()
    {
        // Both are hidden before the await, so that a second tap cannot start another claim while
        // this one is being paid.
        SkipitsButton.Node.Active = ClaimButton.Node.Active = false;
        ClaimEffect.Play();
        SoundEnums.COLLECTION_WINFILE.Play();
        await AlbumTierClaims.ClaimAsync(_albumId, _caps, _reward, Rect);

        // The popup that is open by now may be another than this view's.
        AlbumViews.Refresh();
    }
}
