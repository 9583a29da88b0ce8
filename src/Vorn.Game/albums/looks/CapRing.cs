/*
 * Spreads caps evenly around a circle and turns them steadily, one round in 40 seconds. Fill
 * creates the images and the arrival animation that ShowAsync plays; until then the ring is empty
 * and the arrival does nothing.
 */
namespace Vorn.Albums;

/// <summary>A wheel of caps that stay upright as it turns.</summary>
public sealed class CapRing(float radius, float largestCap) : UIComponent
{
    private const float TurnSeconds = 40;
    private const float ArrivalSeconds = 0.8f;

    private Image[] _caps = [];
    private IAnimation _arrival = new EmptyAnimation();
    private float _turns;

    public void Fill(CapData[] caps)
    {
        // Each cap gets at most its share of the circumference, so that neighbours do not crowd:
        // at radius 100, 20 caps get 31.4 each, unless largestCap is smaller.
        var size = Math.Min(largestCap, MathF.Tau * radius / caps.Length);
        _caps = [.. caps.Select(_ => this.Blank(size))];
        foreach (var (cap, image) in caps.Zip(_caps))
            cap.SetSpriteAsync(image).Forget();
        _arrival = Motion.Stagger(_caps, ArrivalSeconds / caps.Length, delay: 0.2f);
        _arrival.Initialize(Node);
    }

    public Task ShowAsync(CancellationToken token) => _arrival.Forward(token);

    protected override void OnUpdate()
    {
        _turns += Time.Delta / TurnSeconds;
        for (var i = 0; i < _caps.Length; i++)
        {
            // Cap i is i/n of a round ahead: of four caps at the start, cap 0 is at (0, radius)
            // and cap 1 at (radius, 0). Only positions change, which keeps the pictures upright.
            var (sin, cos) = MathF.SinCos(MathF.Tau * (_turns + (float)i / _caps.Length));
            _caps[i].At(sin * radius, cos * radius);
        }
    }
}
