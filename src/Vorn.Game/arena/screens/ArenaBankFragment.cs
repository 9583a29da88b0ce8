namespace Vorn.Arena;

/// <summary>
/// The bank's panel on the duel's HUD, a shared panel that the HUD asks for: a flag for the side that owns the larger
/// share, with a puff at each change, and the counters of its template, which take flights while it is linked.
/// </summary>
public sealed class ArenaBankFragment : FragmentWithCurrencyDisplays
{
    public const string HolderId = "ArenaBank";

    public required ParticleImage PoofParticleImage { private get; init; }
    public required CanvasGroup FlagYou { private get; init; }
    public required CanvasGroup FlagOpponent { private get; init; }
    public required CanvasGroup FlagDefault { private get; init; }

    /// <summary>The player's own energy, beside the duel's.</summary>
    public required Counter EnergyCounter { private get; init; }

    /// <summary>Seconds that a flag takes to fade in or out.</summary>
    public float UpdateFlagTime { private get; init; } = 0.25f;

    private ArenaTurnOwner _lastArenaTurnOwner = ArenaTurnOwner.Default;

    public override Task OnLink()
    {
        EnergyCounter.Follow();
        return base.OnLink();
    }

    public void SetLeverageProgress(float leverageValue, ArenaTurnOwner arenaTurnOwner)
    {
        var leader = leverageValue > 0.5f ? ArenaTurnOwner.User : leverageValue < 0.5f ? ArenaTurnOwner.Bot : ArenaTurnOwner.Default;
        if (leader == _lastArenaTurnOwner)
            return;

        _lastArenaTurnOwner = leader;
        var (even, you, opponent) = leader switch
        {
            ArenaTurnOwner.User => (0f, 1f, 0f),
            ArenaTurnOwner.Bot => (0f, 0f, 1f),
            _ => (1f, 0f, 0f),
        };
        UpdateFlag(even, you, opponent);
    }

    public void UpdateFlag(float defaultValue, float youValue, float opponentValue)
    {
        PoofParticleImage.Play();
        FlagDefault.FadeTo(defaultValue, UpdateFlagTime);
        FlagYou.FadeTo(youValue, UpdateFlagTime);
        FlagOpponent.FadeTo(opponentValue, UpdateFlagTime);
    }
}
