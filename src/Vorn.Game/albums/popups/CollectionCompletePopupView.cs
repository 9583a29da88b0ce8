/*
 * Shows the finished album with its prize and turns the player's answer into a payment. The close
 * button, the claim button and a rewarded video all lead to Choose, which accepts the first answer
 * only. CloseAfterAsync then waits for any payment, hides the energy counter, refreshes the album
 * views and raises CloseEvent, after which the popup plays its exit through Animate.
 */
namespace Vorn.Albums;

/// <summary>The album's showcase cap in a ring of all its caps, with the prize below.</summary>
public sealed class CollectionCompletePopupView : PendingPopupView
{
    private const string RewardFormat = "<sprite=1> {0}";

    public required ExtendedButton CloseButton { private get; init; }
    public required ExtendedButton ClaimButton { private get; init; }
    public required SkipitsButton SkipitsButton { private get; init; }
    public required Image CollectionImage { private get; init; }
    public required CapRing CapRing { private get; init; }
    public required Label ReputationGain { private get; init; }
    public required Label CollectionName { private get; init; }
    public required IAnimation PopupAnimation { private get; init; }
    public required ClipPlayer Fireworks { private get; init; }
    public required Counter EnergyCounter { private get; init; }
    public string CapGlitterClassification { private get; init; } = ClassificationIds.Glitter;

    /// <summary>The view has finished, and the popup may close.</summary>
    public event Action? CloseEvent;

    /// <summary>
    /// Must run before Animate, because it initializes PopupAnimation and fills the ring.
    /// </summary>
    public void Initialize(CollectionCompletePopupModel model)
    {
        var album = model.CapsAddRewardModel.CapsAlbum;
        var energy = model.Reward.Energy();
        var isChosen = false;

        // Only a reward that costs a video can be passed over.
        CloseButton.Clicked += () => Choose(pays: false);
        ClaimButton.Clicked += () => Choose(pays: true);
        SkipitsButton.Placement = RVPlacement.AlbumComplete;
        SkipitsButton.GetRewardAction += rewarded =>
        {
            // An unrewarded video is no answer: the popup stays open with its buttons as they
            // were.
            if (rewarded)
                Choose(pays: true);
        };
        CloseButton.Node.Active = model.Reward.NeedsVideo();
        if (model.Reward.NeedsVideo())
            SkipitsButton.Activate(false);
        else
            SkipitsButton.Node.Active = false;
        // A prize that costs a video offers the video and the close button; a free one offers this
        // button alone.
        ClaimButton.Node.Active = !model.Reward.NeedsVideo();

        EnergyCounter.Follow();
        EnergyCounter.Display.OnShow();
        ReputationGain.Text = string.Format(RewardFormat, energy);
        CollectionName.Text = model.CollectionName;
        CollectionImage.ShowShowcaseCap(album, CapGlitterClassification);
        CapRing.Fill(album.CapData);
        PopupAnimation.Initialize(Node);

        void Choose(bool pays)
        {
            // Needed besides the disabled buttons below, because a video's callback does not come
            // through either of them.
            if (isChosen)
                return;

            isChosen = true;
            CloseButton.Interactable = ClaimButton.Interactable = false;
            // The tier is named by the album's full cap count, so a 12-cap album claims tier 12,
            // the same key that the album's bar uses for a tier of 12 caps.
            var payment = pays ? AlbumTierClaims.ClaimAsync(album.Id, album.CapData.Length, energy, ClaimButton.Rect) : null;
            // Passing the prize over awaits a finished task, so both answers close by the same
            // path.
            CloseAfterAsync(payment ?? Task.CompletedTask).Forget();
        }
    }

    public Task Animate(bool forward, CancellationToken token)
    {
        // The exit plays the popup's animation alone. The entry also starts the fireworks, and
        // ends when both the popup and the ring have finished.
        if (!forward)
            return PopupAnimation.Backward(token);

        Fireworks.Play();
        return Task.WhenAll(PopupAnimation.Forward(token), CapRing.ShowAsync(token));
    }

    /// <summary>It closes even if the payment fails: the reward can still be claimed in the album.</summary>
    private async Task CloseAfterAsync(Task payment)
    {
        try
        {
            await payment;
        }
        finally
        {
            // In the finally block because the popup waits for CloseEvent: a failed payment that
            // skipped it would leave the popup open for good.
            await EnergyCounter.Display.OnHide();
            AlbumViews.Refresh();
            CloseEvent?.Invoke();
        }
    }
}
