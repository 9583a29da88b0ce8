/*
 * Fills one panel with a message, an optional rival and a currency amount. RebuildForCurrencies
 * sets which currency ids are accepted, and UpdateCurrencies then ignores the others. A single
 * widget serves every accepted id.
 */
namespace Vorn.Lobby;

/// <summary>A message, perhaps a rival, and an amount.</summary>
public sealed class RewardPanel : Component
{
    private readonly HashSet<string> _currencyIds = [];

    public required TextWidget TextWidget { private get; init; }
    public required CurrencyWidget WidgetCurrency { private get; init; }
    public TextWidget? TextBotWidget { private get; init; }
    public Image? BotProfileIcon { private get; init; }

    public void SetRewardTypeMessage(string message) => TextWidget.SetContent(message);

    public void SetBot(BotUser botUser)
    {
        TextBotWidget?.SetContent(botUser.Nickname);
        BotProfileIcon?.Sprite = botUser.GetPortraitSprite();
    }

    public void RebuildForCurrencies(params CurrencyInfo[] infos)
    {
        // The ids are replaced before the update, because UpdateCurrencies filters by them.
        _currencyIds.Clear();
        _currencyIds.UnionWith(infos.Select(info => info.Id));
        UpdateCurrencies(infos);
    }

    /// <summary>
    /// Throws on an unknown id despite the "Try" in its name.
    /// </summary>
    public CurrencyWidget TryGetWidgetById(string id) =>
        _currencyIds.Contains(id) ? WidgetCurrency : throw new ArgumentOutOfRangeException(nameof(id), "[RewardPanel] widget not found");

    public void UpdateCurrencies(params CurrencyInfo[] infos)
    {
        // With several accepted infos, each sets the same widget in turn, so the last one remains.
        foreach (var info in infos.Where(info => _currencyIds.Contains(info.Id)))
            WidgetCurrency.SetModel(new SimpleWidgetModel<CurrencyInfo>(info));
    }
}
