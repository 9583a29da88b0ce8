/*
 * Shows one wedge of the prize wheel and plays its win. Initialize picks the sprites, amount and
 * icon for a prize and stores its id. Activate reads that id after the blink to decide whether the
 * hammer swings, so Initialize must come first. The blink runs under the wedge's own cancellation
 * source, while the hammer's moves are started without being awaited and are killed on
 * destruction.
 */
namespace Vorn.Daily.Wheel;

/// <summary>The looks of one prize on the wheel.</summary>
public readonly record struct Prize(string Key, Sprite Default, Sprite Light, Sprite Active);

/// <summary>One of the wheel's ten wedges: its prize, its amount, and the lights that run over it.</summary>
public sealed class Sector : UIComponent
{
    /// <summary>
    /// Prize ids are matched by exact, case-sensitive text with the keys of Prizes and
    /// Step2PrizeIcons, so an id changed here must change there too.
    /// </summary>
    public const string HAMMER_ID = "Hammer";
    public const string ENERGY_ID = "Energy";
    public const string BIG_ENERGY_ID = "Big Energy";
    public const string COINS_ID = "Coins";
    public const string COMMON_PACK_ID = "Common Pack";
    public const string UNIQUE_PACK_ID = "Unique Pack";
    public const string EPIC_PACK_ID = "Epic Pack";
    public const string GET_REWARD = "GetReward";

    private const float SCALE_DURATION = 0.5f;
    private const float BLINK_TIME = 0.25f;
    /// <summary>
    /// The negative x mirrors the hammer's mount from left to right while its size stays the same.
    /// </summary>
    private static readonly Vector3 HAMMER_ANIMATION_SCALE = new(-1, 1, 1);

    private readonly CancellationTokenSource _cts = new();

    public required Image Default { private get; init; }
    public required Image Light { private get; init; }
    public required Image Active { private get; init; }

    /// <summary>Looks by prize for the first step.</summary>
    public required Prize[] Prizes { private get; init; }

    /// <summary>The two looks that alternate round the wheel on later steps.</summary>
    public required Prize[] Step2Prizes { private get; init; }

    /// <summary>Icons by prize for later steps; only their default sprite is used.</summary>
    public required Prize[] Step2PrizeIcons { private get; init; }

    public required Animator Hammer { private get; init; }
    public required Label AmountText { private get; init; }
    public required Image PrizeIcon { private get; init; }
    public required Image BigEnergyIcon { private get; init; }

    /// <summary>Seconds that the won sector stays lit after its blinks.</summary>
    public float ACTIVE_SECTOR_IDLE_TIME { private get; init; } = 1;

    public ulong Amount { get; private set; }
    public string PrizeId { get; private set; } = "";

    /// <summary>The coins that one energy is worth at the player's city level.</summary>
    public static CurrencyInfo GetCoinsCurrencyInfo() =>
        ServiceLocator.GetService<EconomicsService>().TryGetConversionRate(PlayerService.CityLevel, out var rate)
            ? rate
            : throw new InvalidOperationException($"City level {PlayerService.CityLevel} has no rate of coins to energy.");

    public void Initialize(string prizeId, float amount, int step, int index)
    {
        // Prize is a struct, so a failed Find gives a default value with a null Key, which the
        // pattern turns into an exception. Later steps ignore the prize and go by the wedge's
        // place: index 4 takes look 0 and index 5 look 1. With ten wedges, the last and the first
        // differ too.
        var look = step == 0
            ? Array.Find(Prizes, prize => prize.Key == prizeId) is { Key: not null } found
                ? found
                : throw new InvalidOperationException($"The wheel has no look for \"{prizeId}\".")
            : Step2Prizes[index % 2];
        (Default.Sprite, Light.Sprite, Active.Sprite) = (look.Default, look.Light, look.Active);
        Hammer.Node.Active = prizeId == HAMMER_ID;

        // For coins the amount counts energy and is multiplied by the city's rate: 1.5 at a rate
        // of 500 gives 750. Halves round to the even number, so 2.5 becomes 2 and 3.5 becomes 4.
        Amount = (ulong)(int)Math.Round(prizeId == COINS_ID ? GetCoinsCurrencyInfo().Amount * amount : amount, MidpointRounding.ToEven);
        // Packs and the hammer show no number.
        var counted = prizeId is ENERGY_ID or BIG_ENERGY_ID or COINS_ID;
        AmountText.Node.Active = counted;
        if (counted)
            AmountText.Text = Amount.FormatPrice();
        if (prizeId == BIG_ENERGY_ID)
            (PrizeIcon.Enabled, BigEnergyIcon.Enabled) = (false, true);

        // This lookup runs on step 0 as well, so every prize but the hammer needs an entry in
        // Step2PrizeIcons or Initialize throws.
        if (prizeId != HAMMER_ID)
        {
            PrizeIcon.Enabled = true;
            PrizeIcon.Sprite = Array.Find(Step2PrizeIcons, prize => prize.Key == prizeId) is { Key: not null } icon
                ? icon.Default
                : throw new InvalidOperationException($"The wheel has no icon for \"{prizeId}\".");
        }
        PrizeId = prizeId;
    }

    public void SwitchLight(bool active) => Light.Enabled = active;

    /// <summary>
    /// The returned task ends when the hammer's moves begin, not when they finish.
    /// </summary>
    public async Task Activate()
    {
        Active.Enabled = true;
        await AnimateActiveAlphaAsync();
        if (PrizeId != HAMMER_ID)
            return;

        // The hammer turns upright, whatever the wheel's angle, and swings.
        var mount = Hammer.Node.Parent!;
        mount.ScaleTo(HAMMER_ANIMATION_SCALE, SCALE_DURATION).Forget(DestroyToken);
        var angles = mount.LocalEulerAngles;
        // Taking away the parent's world angle cancels the wheel's turn: with the parent at 72
        // degrees and the mount at 0, the target is -72, which is 0 in the world.
        mount.LocalRotateTo(angles with { Z = angles.Z - (mount.Parent?.EulerAngles.Z ?? 0) }, SCALE_DURATION).Forget(DestroyToken);
        Hammer.SetTrigger(GET_REWARD);
    }

    /// <summary>
    /// The last fade ends at full alpha, so the wedge stays lit through the idle time. With the
    /// default idle second the whole sequence takes 3 × 0.25 + 1 = 1.75 seconds.
    /// </summary>
    public Task AnimateActiveAlphaAsync() => Tween.Sequence()
        .Append(Active.FadeTo(1, BLINK_TIME))
        .Append(Active.FadeTo(0, BLINK_TIME))
        .Append(Active.FadeTo(1, BLINK_TIME))
        .AppendInterval(ACTIVE_SECTOR_IDLE_TIME)
        .AsTask(_cts.Token);

    protected override void OnDestroyed()
    {
        // The mount's scale and turn do not use the token of _cts, so they are stopped here by
        // themselves.
        Hammer.Node.Parent?.KillTweens();
        _cts.Cancel();
        _cts.Dispose();
    }
}
