namespace Castlespin.Engine.UI;

public enum CanvasRenderMode { Overlay, Camera }

/// <summary>Nine anchor positions, used for text alignment and a layout's child alignment.</summary>
public enum UiAlignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

public enum UiImageType { Simple, Filled }

public enum UiFillMethod { Horizontal, Vertical, Radial360 }

/// <summary>How text that does not fit its rectangle behaves.</summary>
public enum UiTextOverflow
{
    /// <summary>Wrap at the rectangle's width; lines may run below it.</summary>
    Wrap,
    /// <summary>No wrapping and no clipping.</summary>
    Overflow,
    /// <summary>Wrap, and drop the lines that do not fit the height.</summary>
    Truncate,
    /// <summary>Wrap, and shrink the size between the best-fit bounds until it fits.</summary>
    ShrinkToFit,
}

public enum UiFitMode { Unconstrained, PreferredSize }

public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

public enum UiSliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

public enum UiInputContentType { Standard, IntegerNumber, Alphanumeric }

public enum UiInputLineType { SingleLine, MultiLine }
