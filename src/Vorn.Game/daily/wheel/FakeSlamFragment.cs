namespace Vorn.Daily;

/// <summary>
/// The lobby's bet button, brought up under the wheel when its hammer is won, so that the player sees the bet open and
/// rise to its largest there and then.
/// </summary>
public sealed class FakeSlamFragment : Fragment
{
    public const string HolderId = "FakeSlam";

    public required BetMultiplier BetMultiplier { private get; init; }

    public void CheckUnlockBet() => BetMultiplier.CheckUnlockMultiplierVisual();
}
