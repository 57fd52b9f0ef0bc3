using System.Numerics;

namespace Longshot.Engine.Ui;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> that the pointer sets by pressing and dragging
/// across the slider's rectangle (the pointer's place along the rectangle, clamped to its ends, is the value).
/// Every change of <see cref="Value"/>, from the pointer or from code, tells <see cref="OnValueChanged"/>.
/// </summary>
public sealed class Slider : Selectable
{
    private float value;
    private float minValue;
    private float maxValue = 1f;
    private bool wholeNumbers;

    public Slider() => OnValueChanged = new ValueChangedEvent<float>(this);

    public ValueChangedEvent<float> OnValueChanged { get; }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public float MinValue
    {
        get => minValue;
        set { minValue = value; Set(this.value, notify: true); }
    }

    public float MaxValue
    {
        get => maxValue;
        set { maxValue = value; Set(this.value, notify: true); }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set { wholeNumbers = value; Set(this.value, notify: true); }
    }

    /// <summary>The value as 0..1 of the range (0 when the range is empty).</summary>
    public float NormalizedValue
    {
        get
        {
            float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
            return hi > lo ? (value - lo) / (hi - lo) : 0f;
        }
        set
        {
            float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
            Value = lo + (hi - lo) * (float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
        }
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    private void Set(float newValue, bool notify)
    {
        float clamped = Clamp(newValue);
        if (clamped == value) return;
        value = clamped;
        if (notify) OnValueChanged.Invoke(clamped);
    }

    /// <summary>Into the range (either order of the bounds), rounded if whole numbers are asked for; NaN reads as the lower bound.</summary>
    private float Clamp(float v)
    {
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        if (float.IsNaN(v)) v = lo;
        v = Math.Clamp(v, lo, hi);
        if (!wholeNumbers) return v;
        float rounded = MathF.Round(v, MidpointRounding.AwayFromZero);
        if (rounded > hi) rounded = MathF.Floor(hi);
        if (rounded < lo) rounded = MathF.Ceiling(lo);
        return rounded >= lo && rounded <= hi ? rounded : v; // a range holding no whole number keeps the plain value
    }

    protected override bool KeepsPressOffTarget => true;

    internal override void OnPointerDown(Vector2 screenPoint) => FollowPointer(screenPoint);

    internal override void OnPointerDrag(Vector2 screenPoint) => FollowPointer(screenPoint);

    private void FollowPointer(Vector2 screenPoint)
    {
        var rect = Rect.ComputeRect();
        var p = Rect.ScreenToCanvas(screenPoint);
        if (float.IsNaN(p.X) || float.IsNaN(p.Y)) return;
        float along = Direction switch
        {
            SliderDirection.LeftToRight => Fraction(p.X, rect.X, rect.Width),
            SliderDirection.RightToLeft => 1f - Fraction(p.X, rect.X, rect.Width),
            SliderDirection.TopToBottom => Fraction(p.Y, rect.Y, rect.Height),
            _ => 1f - Fraction(p.Y, rect.Y, rect.Height),
        };
        NormalizedValue = along;
    }

    private static float Fraction(float at, float start, float length) =>
        length > 0f ? Math.Clamp((at - start) / length, 0f, 1f) : 0f;
}
