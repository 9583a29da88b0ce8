/*
 * Fills in one toaster row through a shared private method, to which the player and bot variants
 * pass their own sprite and colors. Each draw sets the same parts and raises the alpha again, so a
 * row can be reused for another user or after being blanked. The placement and reputation setters
 * change only their own texts.
 */
using System.Globalization;

namespace Vorn.Notices;

/// <summary>One row of the toaster: green for the player, brown for a bot.</summary>
public sealed class LeaguesToasterUserView : Component
{
    public required Label NumberInLeagueText { private get; init; }
    public required Label UserNameText { private get; init; }
    public required Label UserReputationText { private get; init; }
    public required Image AvatarImage { private get; init; }
    public required Image UserBackgroundImage { private get; init; }
    public required Image UserAvatarBorderImage { private get; init; }
    public required Sprite GreenUserBackgroundSprite { private get; init; }
    public required Sprite BrownBotBackgroundSprite { private get; init; }
    public required Color GreenUserAvatarIconColor { private get; init; }
    public required Color BrownBotAvatarIconColor { private get; init; }
    /// <summary>
    /// Tints the placement number; the nickname's color is not set here.
    /// </summary>
    public required Color GreenUserNameTextColor { private get; init; }
    public required Color BrownBotNameTextColor { private get; init; }
    public required CanvasGroup CanvasGroup { private get; init; }

    public void DrawPlayer(PlayerUser player, int placement, int rating) =>
        Draw(player.Nickname, player.Avatar, placement, rating, GreenUserBackgroundSprite, GreenUserAvatarIconColor, GreenUserNameTextColor);

    /// <summary>
    /// Takes the rating before the placement, the reverse of DrawPlayer; both are ints, so swapped
    /// arguments still compile.
    /// </summary>
    public void DrawBot(BotUser bot, int rating, int placement) =>
        Draw(bot.Nickname, bot.GetPortraitSprite(), placement, rating, BrownBotBackgroundSprite, BrownBotAvatarIconColor, BrownBotNameTextColor);

    /// <summary>
    /// Texts and sprites stay as they were; DrawPlayer or DrawBot makes the row visible again, the
    /// setters do not.
    /// </summary>
    public void DrawEmpty() => CanvasGroup.Alpha = 0;

    /// <summary>
    /// Placement counts from zero: 0 is shown as 1.
    /// </summary>
    public void SetPlacement(int placement) => NumberInLeagueText.Text = (placement + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The clamp must precede the cast, since -1 as an unchecked ulong becomes a huge number.
    /// </summary>
    public void SetReputation(int reputation) => UserReputationText.Text = ((ulong)Math.Max(0, reputation)).FormatPrice();

    public void SetPlacementAndReputation(int placement, int reputation)
    {
        SetPlacement(placement);
        SetReputation(reputation);
    }

    private void Draw(string nickname, Sprite avatar, int placement, int rating, Sprite background, Color border, Color number)
    {
        CanvasGroup.Alpha = 1;
        SetPlacementAndReputation(placement, rating);
        UserNameText.Text = nickname;
        AvatarImage.Sprite = avatar;
        UserBackgroundImage.Sprite = background;
        UserAvatarBorderImage.Color = border;
        NumberInLeagueText.Color = number;
    }
}
