/*
 * Shows a pack's look in two places, both taken from its PackVisual. The header is set at once by
 * SetupUI, is blended into a better look by ReplaceUIAsync, and leaves the screen by Hide. The
 * preview shows the pack's sprite in a reward list or holder and plays an animation on it.
 */
namespace Vorn.RewardSystem;

/// <summary>The pack's rarity, in its colours, which slides away to make room for the reputation.</summary>
public sealed class PogPackRewardHeader : Component
{
    private const float HideDuration = 0.3f;
    private const float HideYDirection = 700;
    private const float UpgradeDuration = 0.5f;

    public required Label HeaderText { private get; init; }
    public required Image HeaderImage { private get; init; }
    public required Image RibbonImage { private get; init; }

    /// <summary>Clear copies that lie over the pictures, and fade in with an upgrade.</summary>
    public required Image HeaderImageUpgrade { private get; init; }

    public required Image RibbonImageUpgrade { private get; init; }
    public required Image BackgroundImage { private get; init; }

    public void SetupUI(PackVisual look) =>
        (RibbonImage.Sprite, HeaderImage.Sprite, HeaderText.Text, BackgroundImage.Color) =
        (look.RibbonSprite, look.HeaderSprite, look.HeaderText, look.BgColor);

    public async Task ReplaceUIAsync(PackVisual look)
    {
        (RibbonImageUpgrade.Sprite, HeaderImageUpgrade.Sprite) = (look.RibbonSprite, look.HeaderSprite);
        // The three tweens are joined and run together for half a second. The copies end opaque
        // over the base pictures, which keep their old sprites, and the text changes only after
        // the blend.
        await Tween.Sequence()
            .Append(BackgroundImage.ColorTo(look.BgColor, UpgradeDuration))
            .Join(RibbonImageUpgrade.FadeTo(1, UpgradeDuration))
            .Join(HeaderImageUpgrade.FadeTo(1, UpgradeDuration))
            .AsTask();
        HeaderText.Text = look.HeaderText;
    }

    public async Task Hide()
    {
        // The move is relative to the present position, and the node is switched off only when it
        // has ended, so the slide stays visible.
        await this.LocalMoveTo(Node.LocalPosition + Vector3.UnitY * HideYDirection, HideDuration).AsTask();
        Node.Active = false;
    }
}

public sealed class PogPackPreview(Image graphic, AnimationContainer container) : RewardPreview<PogPackReward>
{
    protected override void OnPreview(PogPackReward reward)
    {
        graphic.Sprite = ServiceLocator.GetService<PacksVisualService>().GetPackVisual(reward.PackId).Sprite;
        container.Initialize(graphic.Node);
        container.PlayAnimation().Forget(this);
    }
}
