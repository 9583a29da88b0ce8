namespace Vorn;

/// <summary>Throws an object's loose pieces outward, shrinks them away, and can put them back for another time.</summary>
public abstract class PartsDestroy<TPart> : Component where TPart : PartDestroy
{
    private (Vector3 Position, Quaternion Rotation)[]? _startPoses;

    public IReadOnlyList<TPart> Parts { get; set; } = [];

    /// <summary>Switches each piece off once it has shrunk.</summary>
    public bool TurnOffPart { get; init; } = true;

    public Range<float> AngularVelocity { get; init; } = new(-180, 180);
    public Range<float> AngularVelocityPower { get; init; } = new(2, 10);
    public Range<float> VelocityPower { get; init; } = new(2, 6);

    /// <summary>Seconds before a piece starts to shrink.</summary>
    public Range<float> TimeDelay { get; init; } = new(0.1f, 0.6f);

    /// <summary>Shrink progress per second.</summary>
    public float TimeCoefficient { get; init; } = 3;

    /// <summary>Added to each piece's outward direction: an upward kick.</summary>
    public Vector3 DirectionOffset { get; init; } = new(0, 1.7f, 0);

    /// <summary>The scale that a reset restores.</summary>
    public Vector3 StartLocalScale { get; init; } = Vector3.One;

    public Vector3 EndLocalScale { get; init; }

    /// <summary>Moves each piece under the given parent as it is thrown.</summary>
    public bool UnparentChild { get; init; }

    protected bool IsReady { get; private set; } = true;

    /// <summary>Completes when every piece has shrunk away. A call during a run does nothing.</summary>
    public virtual async Task StartParts(Node? newParent = null)
    {
        if (!IsReady)
            return;

        IsReady = false;
        try
        {
            _startPoses ??= [.. Parts.Select(part => (part.Node.LocalPosition, part.Node.LocalRotation))];
            await Task.WhenAll([.. Parts.Select(part => Throw(part, newParent))]);
        }
        finally
        {
            IsReady = true;
        }
    }

    public async Task DelayDestroy(Node part, float waitDelay, bool isScaleAnimation = true)
    {
        await Wait.Seconds(waitDelay);
        if (isScaleAnimation)
        {
            var start = part.LocalScale;
            for (var t = 0f; t <= 1 && part.IsAlive();)
            {
                part.LocalScale = Vector3.Lerp(start, EndLocalScale, t);
                t += Time.Delta * TimeCoefficient;
                await Wait.NextFrame();
            }
            part.LocalScale = EndLocalScale;
        }
        if (part.IsAlive() && TurnOffPart)
            part.Active = false;
    }

    /// <summary>Restores the pieces' scale, pose and activity, once any run has ended.</summary>
    public void ResetParts() => ResetAsync().Forget();

    /// <summary>Takes every active piece on and below this node.</summary>
    public void CollectParts() => Parts = Node.GetAllInChildren<TPart>();

    public void SetActive(bool value) => Node.Active = value;

    private Task Throw(TPart part, Node? newParent)
    {
        var outward = (part.Node.Position - Node.Position).Normalized;
        if (UnparentChild)
            part.Node.SetParent(newParent);

        var spin = new Vector3(AngularVelocity.Random(), AngularVelocity.Random(), AngularVelocity.Random());
        part.SetVelocities(spin * AngularVelocityPower.Random(), (outward + DirectionOffset) * VelocityPower.Random());
        return DelayDestroy(part.Node, TimeDelay.Random());
    }

    private async Task ResetAsync()
    {
        await Wait.Until(() => IsReady, DestroyToken);
        for (var i = 0; i < Parts.Count; i++)
        {
            var part = Parts[i].Node;
            part.LocalScale = StartLocalScale;
            if (_startPoses is not null)
                (part.LocalPosition, part.LocalRotation) = _startPoses[i];
            part.Active = true;
        }
    }
}

public sealed class SimplePartsDestroy : PartsDestroy<PartDestroy>;
