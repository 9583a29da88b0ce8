namespace Vorn.MiniGames;

/// <summary>Turns its target to fixed angles when it starts.</summary>
public sealed class CoinDozerTridentOrient : Component
{
    public Node? TargetObject { private get; init; }

    /// <summary>Degrees.</summary>
    public Vector3 RotationAngles { private get; init; }

    protected override void OnStart()
    {
        if (TargetObject is null)
        {
            Log.Warning("Target object is not assigned!");
            return;
        }
        TargetObject.Rotation = Quaternion.Euler(RotationAngles);
    }
}
