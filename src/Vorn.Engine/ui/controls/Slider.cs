/*
 * Keeps a number within a range and mirrors it onto the anchors of a fill and a handle. Writes
 * from code, a changed bound or the pointer all pass through SetValueWithoutNotify, which clamps,
 * rounds and redraws; the Value setter then raises the event. A press is handled as a first drag,
 * so the value jumps to the pointer at once.
 */
namespace Vorn.Engine;

/// <summary>A value along a horizontal track. One that is not interactable serves as a progress bar.</summary>
public class Slider : Selectable, IDragHandler
{
    private float _value;

    /// <summary>Stretched from the left of its parent to the value. Switched off at the minimum.</summary>
    public RectTransform? Fill { get; init; }

    /// <summary>Moved along its parent to the value.</summary>
    public RectTransform? Handle { get; init; }

    public bool WholeNumbers { get; init; }

    public float MinValue
    {
        get;
        set
        {
            field = value;
            // Clamps the stored value again under the new bound, which can raise ValueChanged.
            Value = _value;
        }
    }

    public float MaxValue
    {
        get;
        set
        {
            field = value;
            Value = _value;
        }
    } = 1;

    public float Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetValueWithoutNotify(value);
            if (_value != before)
                ValueChanged?.Invoke(_value);
        }
    }

    public float NormalizedValue
    {
        get => Maths.InverseLerp(MinValue, MaxValue, _value);
        set => Value = float.Lerp(MinValue, MaxValue, value);
    }

    public event Action<float>? ValueChanged;

    public void SetValueWithoutNotify(float value)
    {
        // The minimum wins while the bounds are crossed: with 5 and 1, a value of 0 becomes 5.
        var clamped = float.IsNaN(value) ? MinValue : Math.Max(MinValue, Math.Min(value, MaxValue));
        _value = WholeNumbers ? MathF.Round(clamped) : clamped;
        Show();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    /// <summary>
    /// Refusing while locked lets the router offer the drag to a handler further up.
    /// </summary>
    public bool AcceptsDrag(Vector2 direction) => IsInteractable;

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsInteractable)
            return;

        // Handle and fill are anchored within their parent, so the pointer is measured against
        // that parent's width.
        var track = (Handle ?? Fill)?.Node.Parent ?? Node;
        var area = track.Rect.Area;
        NormalizedValue = Maths.InverseLerp(area.Min.X, area.Max.X, Canvas.ScreenToLocal(track, pointer.Position).X);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Show();
    }

    private void Show()
    {
        var share = NormalizedValue;
        if (Fill is not null)
        {
            Fill.AnchorMin = Fill.AnchorMin with { X = 0 };
            Fill.AnchorMax = Fill.AnchorMax with { X = share };
            Fill.Node.Active = share > 0;
        }
        if (Handle is not null)
        {
            Handle.AnchorMin = Handle.AnchorMin with { X = share };
            Handle.AnchorMax = Handle.AnchorMax with { X = share };
        }
    }
}
