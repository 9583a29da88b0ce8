using System.Globalization;

namespace Vorn.LiveEvents;

/// <summary>The scale under a pig: its needle and its number rise to what the pig holds, and fall as the energy flies out.</summary>
public sealed class PiggyBankStandController : Component
{
    /// <summary>A full pig turns the needle this far, in degrees; a whole turn would read as empty.</summary>
    private const float FullTurn = -355;

    public required Label EnergyFillText { private get; init; }
    public required Node ArrowTransform { private get; init; }
    public float ArrowSpeedFillTime { private get; init; } = 0.9f;
    public float TextSpeedFillTime { private get; init; } = 0.7f;
    public float TextFillDelay { private get; init; } = 0.1f;

    private PiggyBankService? _piggyBankService;
    private int _previousValueText;
    private float _arrowAngle;

    public void Initialize()
    {
        _piggyBankService = ServiceLocator.GetService<PiggyBankService>();
        EnergyFillText.Text = "0";
        ArrowTransform.LocalEulerAngles = Vector3.Zero;
        _arrowAngle = 0;
    }

    public void ScaleWeight()
    {
        if (_piggyBankService is not { } service)
            return;

        var threshold = service.AmountThreshold;
        CalculateArrowRotation(threshold == 0 ? 0 : (float)service.StorageValue / threshold);
        CalculateTextValue(service.StorageValue);
    }

    /// <summary>Counts down from what was sold: by now the service's storage is already empty.</summary>
    public void UnscaleWeight(ulong sold)
    {
        _previousValueText = (int)Math.Min(sold, int.MaxValue);
        CalculateArrowRotation(0);
        CalculateTextValue(0);
    }

    public void CalculateArrowRotation(float fill)
    {
        // The angle is kept here: read back from the node it would lose the turns, and the needle would take the short way.
        Tween.Value(_arrowAngle, Math.Clamp(fill, 0, 1) * FullTurn, ArrowSpeedFillTime, angle =>
        {
            _arrowAngle = angle;
            ArrowTransform.LocalEulerAngles = new Vector3(0, 0, angle);
        }).Eased(Ease.OutCirc).On(this);
    }

    public void CalculateTextValue(ulong value)
    {
        var from = _previousValueText;
        var to = (int)Math.Min(value, int.MaxValue);
        _previousValueText = to;
        Tween.Value(from, to, TextSpeedFillTime, count => EnergyFillText.Text = MathF.Round(count).ToString("F0", CultureInfo.InvariantCulture))
            .Eased(Ease.OutCirc).Delayed(TextFillDelay).On(this);
    }
}
