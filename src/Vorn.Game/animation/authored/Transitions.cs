/*
 * Maps the name of each side mode to the mascot mood and the transition that lead into it.
 */
namespace Vorn.AnimationSystem;

/// <summary>The ways into the side modes. Only the raids have an opponent to introduce.</summary>
public static class Transitions
{
    public const string Steal = "steal";
    public const string Robbery = "robbery";
    public const string GoldRush = "gold_rush";
    public const string CoinDozer = "coin_dozer";

    /// <summary>
    /// Builds new settings on every read. Gold rush and coin dozer switch the flying plate off; the
    /// two raids leave it at its default.
    /// </summary>
    public static TransitionSettings Settings => new(
        new(Steal, new AnimationTransition(MascotEmotion.Robber, "transition_steal")),
        new(Robbery, new AnimationTransition(MascotEmotion.Hammer, "transition_robbery")),
        new(GoldRush, new AnimationTransition(MascotEmotion.Pirate, "transition_gold_rush") { UseFlyingPlateWithWings = false }),
        new(CoinDozer,
            new AnimationTransition(MascotEmotion.Happy, "transition_coin_dozer") { UseFlyingPlateWithWings = false }));
}
