namespace Vorn.Economy;

/// <summary>A mini-game's prize, announced by the mascot. Only energy may overflow.</summary>
public sealed class MiniGameMascotReward(LocalizationKey messageKey, bool needFakeProfile, CurrencyInfo info, bool allowX2)
    : IReward
{
    public LocalizationKey MessageKey => messageKey;

    /// <summary>Whether the message's placeholder takes an invented person's name.</summary>
    public bool NeedFakeProfile => needFakeProfile;

    public CurrencyInfo Info => info;

    /// <summary>Whether a rewarded video may double the prize.</summary>
    public bool AllowX2 { get; set; } = allowX2;

    public Task Acquire() => new CurrencyReward(info, isOverflow: info.Id == CurrencyID.Energy).Acquire();

    public override string ToString() => $"[{nameof(MiniGameMascotReward)}] {info}";
}
