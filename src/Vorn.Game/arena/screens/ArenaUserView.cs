/*
 * Draws one side of the duel, the same class serving player and bot, told apart by ArenaTurnOwner.
 * The view shows and hides it in pairs, which ties the coin display's hits to the bubble's bounce.
 * Three flags limit its motions: one drops hits that come too close together, one lets the move
 * banner play once, and one freezes the leader's badge when the match ends.
 */
namespace Vorn.Arena;

/// <summary>One side's panel on the duel's HUD: portrait, name, coins, the leader's badge, and the hit of landing coins.</summary>
public sealed class ArenaUserView : Component
{
    /// <summary>Seconds after a hit during which later hits are ignored.</summary>
    private const float ResetTriggerTime = 1.0f;

    public required ArenaTurnOwner ArenaTurnOwner { get; init; }
    public required Image UserAvatar { private get; init; }
    public required ManualRegisterCurrencyDisplay UserCoinsDisplay { private get; init; }
    public required CountTextWidget UserCoinsWidget { private get; init; }
    public required Label NameLabel { private get; init; }
    public required Node LeadingLabel { private get; init; }
    public required Node MoveBanner { private get; init; }
    public required Label MoveBannerText { private get; init; }
    public required RectTransform BubbleHolder { private get; init; }
    public Vector2 BubbleMaxHitPosition { private get; init; } = new(0, -60);
    public float BubbleHitMoveTime { private get; init; } = 0.5f;
    public float BubbleHitRecoverTime { private get; init; } = 1;

    private bool _isHittingAnimation;
    private bool _movePlayed;
    private bool _matchFinished;
    /// <summary>
    /// The leader of the whole duel as last reported, not whether this side led. It starts at
    /// Default, so an opening tie moves nothing.
    /// </summary>
    private ArenaTurnOwner _previousLeadingOwner = ArenaTurnOwner.Default;

    public ManualRegisterCurrencyDisplay CoinsDisplay => UserCoinsDisplay;
    public Image Avatar => UserAvatar;

    public void ShowDisplay()
    {
        UserCoinsDisplay.OnShow().Forget();
        // Must be matched by HideDisplay: showing twice without hiding would add the handler
        // twice.
        UserCoinsDisplay.HitEvent += PlayHitBubbleAnimation;
    }

    public void HideDisplay()
    {
        UserCoinsDisplay.OnHide().Forget();
        UserCoinsDisplay.HitEvent -= PlayHitBubbleAnimation;
    }

    /// <summary>The bot's name, on its panel and on its banner.</summary>
    public void SetName(string nickname)
    {
        SetNickname(nickname);
        MoveBannerText.Text = $"{nickname}<br>Move!";
    }

    /// <summary>The name alone: the player's banner keeps its own words.</summary>
    public void SetNickname(string nickname) => NameLabel.Text = nickname;

    public void SetUserAvatar(Sprite avatar) => UserAvatar.Sprite = avatar;

    public void SetUserCoinsProgress(ulong coinsAmount) => UserCoinsWidget.SetModel(new SimpleWidgetModel<ulong>(coinsAmount));

    /// <summary>The badge shows while this side leads; a tie hides it on both.</summary>
    public void SetLeaderBadge(ArenaTurnOwner winningOwner)
    {
        // An unchanged leader returns early, so frequent updates don't restart the tween.
        if (_matchFinished || winningOwner == _previousLeadingOwner)
            return;

        _previousLeadingOwner = winningOwner;
        var leads = winningOwner == ArenaTurnOwner;
        LeadingLabel.KillTweens();
        // Switched on before growing so that it can be seen; when shrinking, it is switched off
        // only at the end.
        if (leads)
            LeadingLabel.Active = true;
        LeadingLabel.ScaleTo(leads ? 1 : 0, 0.25f).Eased(leads ? Ease.OutBack : Ease.InBack)
            .OnComplete(() => LeadingLabel.Active = leads);
    }

    /// <summary>The side's "Move!" banner, the first time the duel turns to it.</summary>
    public void ShowMove()
    {
        if (_movePlayed)
            return;
        _movePlayed = true;
        MoveBanner.Active = true;
        MoveBanner.LocalScale = Vector3.Zero;
        Tween.Sequence()
            .Append(MoveBanner.ScaleTo(1, 0.3f).Eased(Ease.OutBack))
            .AppendInterval(1)
            .Append(MoveBanner.ScaleTo(0, 0.2f).Eased(Ease.InBack))
            .AppendCallback(() => MoveBanner.Active = false)
            .On(MoveBanner);
    }

    /// <summary>
    /// The portrait stays enlarged until AvatarFinishAnimationHide brings it back to 1.
    /// </summary>
    public void PlayHitAvatarFinishAnimation() => UserAvatar.Node.ScaleTo(1.25f, 0.3f).Eased(Ease.OutBack);

    public void HideLeadingBadgeAnimationForce()
    {
        // Set before the tween, so a later SetLeaderBadge call can't bring the badge back. Nothing
        // in this class clears it.
        _matchFinished = true;
        LeadingLabel.ScaleTo(0, 0.2f).OnComplete(() => LeadingLabel.Active = false);
    }

    public void AvatarFinishAnimationHide() => UserAvatar.Node.ScaleTo(1, 0.3f);

    private void PlayHitBubbleAnimation() => PlayHitBubbleAnimationAsync().Forget(this);

    private async Task PlayHitBubbleAnimationAsync()
    {
        if (_isHittingAnimation)
            return;

        // Raised before the first wait, so a second hit in the same frame is already refused.
        _isHittingAnimation = true;
        // The size comes from the last slam on the open duel screen; without that screen a random
        // count stands in.
        var hits = ServiceLocator.GetService<ScreensService>().TryGetOpened<ArenaScreen>(out var screen)
            ? screen.LastCapsCount
            : Rng.Range(1, 10);
        // Not awaited, so the pause between hits is ResetTriggerTime alone, whatever the bubble's
        // own times are.
        Hit(hits).Forget(this);
        await Wait.Seconds(ResetTriggerTime);
        _isHittingAnimation = false;
    }

    /// <summary>Ten caps push the bubble all the way.</summary>
    private async Task Hit(int hitsCount)
    {
        // With the default position, 5 caps give 0.5 and push the bubble to -30; 15 caps are
        // clamped to 1 and stop at -60.
        var t = Math.Clamp(hitsCount / 10f, 0, 1);
        var bubble = BubbleHolder.Node;
        await bubble.LocalMoveTo(new Vector3(BubbleMaxHitPosition * t, 0), BubbleHitMoveTime).Eased(Ease.OutCubic);
        await bubble.LocalMoveTo(Vector3.Zero, BubbleHitRecoverTime).Eased(Ease.OutQuad);
    }
}
