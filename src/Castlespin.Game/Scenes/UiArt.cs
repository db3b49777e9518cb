namespace Castlespin.Game;

/// <summary>The art keys and colours of the shared dialogs, the toast and the placeholder screens.</summary>
public static class UiArt
{
    public const string PopupPanel = "UI_PopupPanel";
    public const string PopupHeader = "UI_PopupHeader";
    public const string ButtonOk = "UI_ButtonOk";
    public const string ButtonCancel = "UI_ButtonCancel";
    public const string ButtonClose = "UI_ButtonClose";
    public const string ToastPanel = "UI_ToastPanel";
    public const string IconSlot = "UI_IconSlot";

    /// <summary>Every interface key these screens draw, for the recipe check.</summary>
    public static readonly string[] Keys = [PopupPanel, PopupHeader, ButtonOk, ButtonCancel, ButtonClose, ToastPanel, IconSlot];

    public static readonly Color Ink = Color.FromBytes(48, 36, 28);
    /// <summary>Writing on the light green and grey buttons, where white does not read.</summary>
    public static readonly Color ButtonInk = Color.FromBytes(20, 20, 28);
    public static readonly Color Dim = new(0f, 0f, 0f, 0.6f);
    public static readonly Color BlindDim = new(0f, 0f, 0f, 0.8f);

    public static Sprite Sprite(string key) => new(key);
}
