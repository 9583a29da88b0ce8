/*
 * Keeps a bot's name, progress and portrait identifier as fixed values, set once by the
 * constructor. The picture itself is not kept: each request looks it up by identifier in the
 * portraits service.
 */
namespace Vorn.Economy;

/// <summary>A simulated person. Features that keep one save it whole.</summary>
[Serializable]
public sealed class BotUser(string nickname, Identifier portraitIdentifier, int level, ulong experience, ulong reputation) : User
{
    private readonly string _nickname = nickname;
    private readonly int _level = level;
    private readonly ulong _experience = experience;
    private readonly ulong _reputation = reputation;
    private readonly Identifier _portraitIdentifier = portraitIdentifier;

    /// <summary>
    /// The lowest int, so at equal scores a bot comes after the player, who has int.MaxValue.
    /// </summary>
    public override int Priority => int.MinValue;
    public override string Nickname => _nickname;
    public override int Level => _level;
    public override ulong Experience => _experience;
    public override ulong Reputation => _reputation;
    public override bool IsDefaultAvatar => Portrait.Identifier.Equals(Portraits.GetDefaultPortrait().Identifier);
    public Identifier PortraitIdentifier => _portraitIdentifier;

    /// <summary>
    /// Looked up again at each read, so an identifier that is no longer known can give a different
    /// random picture each time.
    /// </summary>
    private PortraitData Portrait => Portraits.GetPortraitByIdentifier(_portraitIdentifier);

    public override Sprite GetPortraitSprite() => Portrait.Sprite;
}

/// <summary>The opponent that is carried into a transition or a raid.</summary>
public sealed record TransitionBotDataModel(BotUser Bot);
