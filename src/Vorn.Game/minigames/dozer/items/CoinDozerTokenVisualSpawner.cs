/*
 * Plays one drop as a timed sequence: the claw halts and opens, the real token takes the place of
 * the one shown in the claw, then it is thrown and the claw moves on. The shown token is a single
 * node, hidden and grown back for each drop.
 */
namespace Vorn.MiniGames;

/// <summary>The claw over the table: it stops, opens, lets the token go and throws it down.</summary>
public sealed class CoinDozerTokenVisualSpawner : Component
{
    /// <summary>
    /// The sum of this and DelayToStartMove has to stay under the 0.22 seconds after which the
    /// token controller puts a restored token back, or the throw would come after its speed is
    /// cleared.
    /// </summary>
    public float DelayToHide { private get; init; } = 0.1f;
    public float DelayToStartMove { private get; init; } = 0.1f;

    /// <summary>Seconds in which the claw's next token grows back.</summary>
    public float DurationScale { private get; init; } = 0.35f;

    public required Node TokenToHide { private get; init; }
    public required Animator ClawAnimator { private get; init; }
    public required Animator MoveClawAnimator { private get; init; }
    public string ClawOpenTriggerName { private get; init; } = "Open";
    public float PowerThrow { private get; init; } = 10;
    public Vector3 DirectionThrow { private get; init; } = new(0, -1, 0);

    public async Task SpawnVisual(CoinDozerTokenItem token, bool playSound)
    {
        MoveClawAnimator.Speed = 0;
        ClawAnimator.SetTrigger(ClawOpenTriggerName);
        await Wait.Seconds(DelayToHide, DestroyToken);

        TokenToHide.Active = false;
        TokenToHide.LocalScale = Vector3.Zero;
        token.Node.Position = TokenToHide.Position;
        token.Node.Rotation = TokenToHide.Rotation;
        token.Node.Active = true;
        if (playSound)
            SoundEnums.TOKEN_FALL_DOZER.Play();
        await Wait.Seconds(DelayToStartMove, DestroyToken);

        token.Rigidbody.Velocity = DirectionThrow * PowerThrow;
        MoveClawAnimator.Speed = 1;
        TokenToHide.Active = true;
        TokenToHide.ScaleTo(Vector3.One, DurationScale).AsTask().Forget(this);
    }
}
