/*
 * Builds the level-up screen in one template: the node tree, the clips that animate it, and the
 * view that is handed both. The stage holds prize, words, banner and icon and starts at alpha 0,
 * while the confirm button sits in a separate layer. The show clip brings in icon and banner and
 * leads by name into Reveal, which brings out prize and words; the hide clip clears both layers.
 */
namespace Vorn.Cities;

/// <summary>The level-up screen. Its stage plays while the screen is still being prepared, so it lies outside the view.</summary>
public static class LevelUpLayout
{
    /// <summary>When the icon has landed and the level ticks over, in seconds.</summary>
    private const float Landing = 0.8f;

    public static readonly Template<LevelUpScreen> Screen = new(node =>
    {
        var stage = node.Stretch().Layer("Stage").With(new CanvasGroup { Alpha = 0 });
        var dimmer = stage.Dimmer(0.82f);
        var prize = stage.Child("Prize").Size(0).At(0, -40);
        prize.Rays(Palette.Gold.Light.WithAlpha(0.75f), 980);
        prize.Glow(Palette.Cream.Light, 620);
        Fx.Ui.Sparkles(prize, 620);
        var reward = prize.Child("Reward").Size(200).Scaled(2.1f);
        var words = stage.Child("Words").Size(0).At(0, -370);
        var banner = stage.Banner("", 820).At(0, 400);
        var icon = stage.Icon("experience", 280).Named(LevelUpScreenView.ProgressIcon).At(0, 590);
        var (burst, confetti) = (Fx.Ui.StarBurst(stage, 1000).At(0, -40), Fx.Ui.Confetti(stage, 1100).At(0, -200));

        // The icon makes one full turn and overshoots to 1.3 before it rests at 0.6 s, which
        // leaves 0.2 s of stillness before Landing. Prize and words are held at zero here, so that
        // Reveal can bring them out.
        var show = new Clip(LevelUpScreenView.ShowCurrent)
            .Alpha(stage, (0, 1))
            .Alpha(dimmer, (0, 0), (0.35f, 1))
            .Scale(icon, (0, 0.37f), (0.3f, 1.3f, Ease.OutQuad), (0.6f, 1))
            .Turn(icon, (0, 0), (0.6f, -360, Ease.OutCubic))
            .Scale(banner, (0.2f, 0), (0.5f, 1, Ease.OutBack))
            .Scale(prize, (0, 0))
            .Alpha(words, (0, 0))
            .Lasting(Landing);
        // Starts with the banner at scale 1, where the show clip left it at 0.5 s, so the handover
        // has no jump.
        var reveal = new Clip("Reveal")
            .Call(0, burst.Play)
            .Call(0, confetti.Play)
            .Scale(banner, (0, 1), (0.1f, 1.15f), (0.4f, 1, Ease.OutBack))
            .Scale(prize, (0, 0), (0.45f, 1, Ease.OutBack))
            .Alpha(words, (0.15f, 0), (0.4f, 1));
        // The fade begins at 0.2 s while the prize is still shrinking until 0.35 s, so the two
        // overlap.
        var hide = new Clip(LevelUpScreenView.HideCurrent)
            .Scale(prize, (0, 1), (0.35f, 0, Ease.InBack))
            .Alpha(stage, (0.2f, 1), (0.5f, 0));

        var holder = node.TopHolder();
        var controls = node.Layer("Controls");
        // The entrance motion takes this node and the hide clip its child, so neither animation
        // writes over the other.
        var entrance = controls.Child("Confirm").Size(0).At(0, -660);
        var exit = entrance.Child("Exit").Size(0);
        // The button is not below the stage, so the stage's fade does not reach it and it needs
        // its own way out.
        hide.Scale(exit, (0, 1), (0.25f, 0, Ease.InBack));
        return new()
        {
            Condition = new GuaranteeCondition(LobbyPanels.Top),
            Holders = [holder],

            // Long enough to see the building go up.
            DelayBeforeAnimationStart = 0.9f,
            View = controls.Add(new LevelUpScreenView
            {
                Animation = Motion.Pop(entrance),
                DelayBeforeNextReward = 0.5f,
                ConfirmButton = exit.Button("ConfirmButton", Palette.Green, "COLLECT", 480).Breathing(),
                LevelText = banner.Title,
                RewardName = words.Caption("", TextStyles.Prize, 960),
                RewardDescription = words.Paragraph("", TextStyles.Body, 900, 120).At(0, -116),
                RewardHolder = reward,
                AnimatorLevelUp = stage.Add(
                    new Animator(new Clip("Waiting").Alpha(stage, (0, 0)), show.Then(reveal.Name), reveal, hide)),
                YouHaveReachedNewLevelKey = "YouHaveReachedNewLevel",
                IconFlyAnimationClip = show,
                ProgressIconRectTransform = stage.Rect,
            }),
        };
    });
}
