/*
 * Turns a press or drag along a rectangle into a number in a range, and shows that number by
 * moving the anchors of an optional fill and handle. Pointer events become a fraction of the
 * rectangle in FollowPointer, which goes through NormalizedValue and Value to Set, where the
 * number is limited, stored, drawn and announced. Code that assigns a value joins the same path at
 * Set, so both obey the same limits.
 */
using System.Numerics;

namespace Castlespin.Engine.UI;

/// <summary>
/// A value between Min and Max, set by code or by pressing and dragging along the slider's rectangle.
/// The fill rectangle's anchors follow the value, and so does the handle.
/// </summary>
public sealed class UiSlider : UiSelectable, IDragHandler, IBeginDragHandler
{
    private float _min, _max = 1, _value;
    private bool _whole;
    private UiRect? _fill, _handle;
    private UiSliderDirection _direction;

    public UiAction<float> OnValueChanged { get; } = new();

    /// <summary>
    /// Set returns early when the value still fits, yet its fraction has changed, so ShowValue is
    /// called here as well. With value 5, raising Max from 10 to 20 moves the fill from 0.5 to
    /// 0.25.
    /// </summary>
    public float Min { get => _min; set { _min = value; Set(_value, true); ShowValue(); } }
    public float Max { get => _max; set { _max = value; Set(_value, true); ShowValue(); } }
    public bool WholeNumbers { get => _whole; set { _whole = value; Set(_value, true); } }
    public UiSliderDirection Direction { get => _direction; set { _direction = value; ShowValue(); } }
    public UiRect? FillRect { get => _fill; set { _fill = value; ShowValue(); } }
    public UiRect? HandleRect { get => _handle; set { _handle = value; ShowValue(); } }

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction of the range.</summary>
    public float NormalizedValue
    {
        // Equal ends would divide by zero, so they read as 0. A range with Min above Max still
        // works: from 10 to 0, value 2.5 gives 0.75.
        get => _max == _min ? 0 : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sets the value without telling the listeners.</summary>
    public void SetValueSilently(float value) => Set(value, false);

    private float Clamp(float v)
    {
        // NaN passes through Math.Clamp and never equals itself, so it would defeat the equality
        // check in Set.
        if (float.IsNaN(v)) v = _min;
        // Math.Clamp throws when its lower limit exceeds the upper, so the ends are sorted first.
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        v = Math.Clamp(v, lo, hi);
        if (_whole) v = MathF.Round(v);
        return v;
    }

    private void Set(float value, bool notify)
    {
        value = Clamp(value);
        if (value == _value) return;
        _value = value;
        // Stored and drawn before listeners run, so they read the new state.
        ShowValue();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowValue()
    {
        float n = NormalizedValue;
        bool vertical = _direction is UiSliderDirection.BottomToTop or UiSliderDirection.TopToBottom;
        bool reverse = _direction is UiSliderDirection.RightToLeft or UiSliderDirection.TopToBottom;
        if (_fill != null)
        {
            if (!vertical)
            {
                // Reversed, the fill grows from the far edge: n 0.25 spans 0.75 to 1.
                _fill.AnchorMin = new Vector2(reverse ? 1 - n : 0, 0);
                _fill.AnchorMax = new Vector2(reverse ? 1 : n, 1);
            }
            else
            {
                _fill.AnchorMin = new Vector2(0, reverse ? 1 - n : 0);
                _fill.AnchorMax = new Vector2(1, reverse ? 1 : n);
            }
        }
        if (_handle != null)
        {
            float at = reverse ? 1 - n : n;
            _handle.AnchorMin = vertical ? new Vector2(0, at) : new Vector2(at, 0);
            _handle.AnchorMax = vertical ? new Vector2(1, at) : new Vector2(at, 1);
        }
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        FollowPointer(e);
    }

    public void OnBeginDrag(PointerEventData e) => FollowPointer(e);
    public void OnDrag(PointerEventData e) => FollowPointer(e);

    private void FollowPointer(PointerEventData e)
    {
        if (!IsInteractable) return;
        var r = Rect;
        var local = r.ScreenToLocal(e.Position);
        var lr = r.LocalRect;
        bool vertical = _direction is UiSliderDirection.BottomToTop or UiSliderDirection.TopToBottom;
        bool reverse = _direction is UiSliderDirection.RightToLeft or UiSliderDirection.TopToBottom;
        // May fall outside 0..1 when the pointer leaves the rectangle; the NormalizedValue setter
        // limits it.
        float t = vertical
            ? (lr.Height > 0 ? (local.Y - lr.YMin) / lr.Height : 0)
            : (lr.Width > 0 ? (local.X - lr.XMin) / lr.Width : 0);
        if (reverse) t = 1 - t;
        NormalizedValue = t;
    }
}
