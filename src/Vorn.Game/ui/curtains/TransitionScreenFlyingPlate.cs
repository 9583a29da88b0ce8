/*
 * Fills the card from a BotUser and plays its Show and Hide states, both through Play.
 */
namespace Vorn.UI;

/// <summary>The winged card on which a raid's opponent is introduced. Switched off, it plays nothing.</summary>
public sealed class TransitionScreenFlyingPlate : Component
{
    public required Label NameText { private get; init; }
    public required Label LevelText { private get; init; }
    public required Image AvatarImage { private get; init; }
    public required Animator PlateAnimator { private get; init; }

    /// <summary>
    /// Needs a bot, while TransitionScreenModel.Bot may be null, so the caller must check first.
    /// </summary>
    public void Draw(BotUser bot)
    {
        NameText.Text = bot.Nickname;
        LevelText.Text = bot.Experience.ToString();
        AvatarImage.Sprite = bot.GetPortraitSprite();
    }

    public Task PlayShowAnimationAsync() => Play("Show");

    public Task PlayHideAnimationAsync() => Play("Hide");

    /// <summary>
    /// An inactive node yields a completed task, so awaiting callers go straight on.
    /// </summary>
    private Task Play(string state) => Node.Active ? PlateAnimator.SetTriggerByStateNameAsync(state) : Task.CompletedTask;
}
