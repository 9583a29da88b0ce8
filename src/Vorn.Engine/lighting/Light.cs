namespace Vorn.Engine;

/// <summary>The sun: it shines along its node's Z. The one enabled last lights the world.</summary>
public sealed class Light : Component
{
    public const float UsualShadowStrength = 0.85f;

    /// <summary>From above and behind the viewer's left shoulder.</summary>
    public static readonly Vector3 UsualAngles = new(52, 38, 0);

    public static readonly Color UsualColor = Color.Hex(0xFFF4DC);

    private static readonly PerRun<List<Light>> All = new(() => []);

    public static Light? Main => All.Value is [.., var last] ? last : null;

    public Color Color { get; set; } = UsualColor;

    /// <summary>At 1, with the usual ambient light, a surface in full sun shows its own colour.</summary>
    public float Intensity { get; set; } = 1;

    /// <summary>How much of it the ground throws back onto the sides that face away.</summary>
    public float BounceIntensity { get; set; } = 1;

    /// <summary>From 0 to 1, where none of this light reaches a shadow.</summary>
    public float ShadowStrength { get; set; } = UsualShadowStrength;

    protected override void OnEnabled() => All.Value.Add(this);

    protected override void OnDisabled() => All.Value.Remove(this);
}
