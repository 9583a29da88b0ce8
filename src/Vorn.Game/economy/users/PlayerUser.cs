/*
 * Presents the local player through the same members as a bot, but stores nothing itself. Each
 * read goes to the player service for name and avatar or to the currency service for level,
 * experience and reputation, so two reads can differ.
 */
namespace Vorn.Economy;

/// <summary>The local player as a user, read live from the balances and the profile.</summary>
[Serializable]
public sealed class PlayerUser : User
{
    public const string DefaultNickname = "Player";

    /// <summary>The avatar id of a picture that the player brought.</summary>
    public const string LoadedAvatarId = "loadedAvatar";

    public override int Priority => int.MaxValue;
    public override string Nickname => Player.Initialized ? Player.PlayerNickname.Value : DefaultNickname;
    public override int Level => (int)Balance(CurrencyID.Level);
    public override ulong Experience => Balance(CurrencyID.Experience);
    public override ulong Reputation => Balance(CurrencyID.Reputation);
    public override bool IsDefaultAvatar => Avatar == Portraits.GetDefaultUserPortrait().Sprite;
    /// <summary>
    /// Without a picture of their own the player gets the default sprite, which also makes
    /// IsDefaultAvatar true.
    /// </summary>
    public Sprite Avatar => Player.PlayerAvatar.Value ?? Portraits.GetDefaultUserPortrait().Sprite;

    private static PlayerService Player => ServiceLocator.GetService<PlayerService>();

    public override Sprite GetPortraitSprite() => Avatar;

    public override void CollectWidgetsModels(WidgetsModelsContainer container)
    {
        base.CollectWidgetsModels(container);
        container.AddSimple<PlayerLabelWidget, bool>(true);
    }

    /// <summary>
    /// A missing currency throws instead of counting as 0, so the currencies must exist before any
    /// progress is read.
    /// </summary>
    private static ulong Balance(string id) => CurrencyUtility.CurrencyService.TryGetCurrency(id, out var currency)
        ? currency.Value
        : throw new InvalidOperationException($"PlayerUser player does not have such {id} currency");
}
