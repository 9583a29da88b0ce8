/*
 * Gives the arena its two display forms of a user: LeagueUser is a board row, and ArenaUserModel
 * is a settable model filled from a player or a bot. The player's row is made from an
 * ArenaUserModel, while a bot's row comes straight from its ArenaBotData.
 */
using System.Globalization;

namespace Vorn.Arena;

/// <summary>One row of the league's board.</summary>
public sealed record LeagueUser(string Name, ulong Coins, ulong Experience, Sprite Avatar, Identifier? AvatarId, bool IsUser)
{
    /// <summary>
    /// The bot must have been given its user first; without one this throws rather than make a row
    /// with no name.
    /// </summary>
    public static LeagueUser OfBot(ArenaBotData bot) => bot.BotUser is { } user
        ? new LeagueUser(user.Nickname, bot.Coins, user.Experience, user.GetPortraitSprite(), user.PortraitIdentifier, false)
        : throw new InvalidOperationException("A league bot has no user.");

    /// <summary>
    /// The model carries a sprite but no portrait identifier, so AvatarId is null.
    /// </summary>
    public static LeagueUser OfPlayer(ArenaUserModel player) =>
        new(player.Nickname, player.Coins, player.Experience, player.Avatar, null, true);
}

/// <summary>A user as the arena shows one.</summary>
public sealed class ArenaUserModel
{
    public required Sprite Avatar { get; set; }
    public required string Nickname { get; set; }
    public string Reputation { get; set; } = "0";
    public ulong Experience { get; set; }
    public ulong Coins { get; set; }
    public bool IsUser { get; set; }

    public static ArenaUserModel CreateUser(PlayerUser user, ulong coins) => new()
    {
        Avatar = user.GetPortraitSprite(),
        Nickname = user.Nickname,
        Reputation = user.Reputation.ToString(CultureInfo.InvariantCulture),
        Experience = user.Experience,
        Coins = coins,
        IsUser = true,
    };

    /// <summary>
    /// Experience and IsUser are not set, so they keep 0 and false.
    /// </summary>
    public static ArenaUserModel CreateBot(BotUser botUser, ulong coins) => new()
    {
        Avatar = botUser.GetPortraitSprite(),
        Nickname = botUser.Nickname,
        Reputation = botUser.Reputation.ToString(CultureInfo.InvariantCulture),
        Coins = coins,
    };
}
