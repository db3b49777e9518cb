/*
 * Shows the stored volumes and switches during a battle and applies each change right away.
 * OnActivated reads KeyValueStore into the widgets the first time only; afterwards Flip keeps a
 * switch, its key and the GameMgr field in step, and SetVolume does the same for a slider and the
 * sound manager. Time scale is held at 0 from opening until OnDeactivated hands back the battle's
 * speed. The defaults passed in OnActivated and in the click handlers have to agree for each key.
 */
using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The battle's settings: music and effect volumes and five switches the running battle takes at once. The
/// battle stands still while it is open.
/// </summary>
public class GameSettingPopup : Popup
{
    private static readonly Color OnColour = new(1f, 0f, 0f, 1f);
    private static readonly Color OffColour = new(1f, 1f, 1f, 1f);

    internal UiSlider? _bgmSlider;
    internal UiSlider? _sfxSlider;
    internal UiImage? _damageImage;
    internal UiText? _damageOnOffTxt;
    internal UiRect? _damageToggle;
    internal UiImage? _damageConvertImage;
    internal UiText? _damageConvertOnOffTxt;
    internal UiRect? _damageConvertToggle;
    internal UiImage? _effectImage;
    internal UiText? _effectOnOffTxt;
    internal UiRect? _effectToggle;
    internal SceneObject? _hapticObj;
    internal UiImage? _hapticImage;
    internal UiText? _hapticOnOffTxt;
    internal UiRect? _hapticToggle;
    internal UiImage? _quickImage;
    internal UiText? _quickOnOffTxt;
    internal UiRect? _quickToggle;

    /// <summary>
    /// Guards the single fill. Show places a knob by mirroring its present position, so a second
    /// run would push a switched-on knob back to the off side.
    /// </summary>
    private bool _filled;

    protected override void OnCreated()
    {
        _bgmSlider?.OnValueChanged.AddListener(_ => OnBgmValueChanged());
        _sfxSlider?.OnValueChanged.AddListener(_ => OnSfxValueChanged());
    }

    protected override void OnActivated()
    {
        GameTime.Scale = 0;
        if (_filled) return;
        _filled = true;
        // silently: a notified slider would store its value and lift the music from its default
        _bgmSlider?.SetValueSilently(KeyValueStore.GetFloat("BGM", 1f));
        _sfxSlider?.SetValueSilently(KeyValueStore.GetFloat("SFX", 1f));
        Show(KeyValueStore.GetInt("DAMAGE", 1), _damageOnOffTxt, _damageImage, _damageToggle);
        Show(KeyValueStore.GetInt("DamageConvert", 0), _damageConvertOnOffTxt, _damageConvertImage, _damageConvertToggle);
        Show(KeyValueStore.GetInt("QuickPlay", 0), _quickOnOffTxt, _quickImage, _quickToggle);
        Show(KeyValueStore.GetInt("Effect", 1), _effectOnOffTxt, _effectImage, _effectToggle);
        _hapticObj?.SetActive(false);
        Show(KeyValueStore.GetInt("Haptic", 1), _hapticOnOffTxt, _hapticImage, _hapticToggle);
    }

    // nothing may restart the battle underneath
    protected override void OnFrame() => GameTime.Scale = 0;

    /// <summary>
    /// The speed is asked from GameMgr on closing, not remembered from opening; 1 applies when
    /// there is no GameMgr.
    /// </summary>
    protected override void OnDeactivated() => GameTime.Scale = GameMgr.Instance?.GetSpeed() ?? 1;

    /// <summary>
    /// Expects the knob to be still in its off position: from x = -20, on moves it to 20 and off
    /// leaves it at -20. Any value but 1 counts as off.
    /// </summary>
    private static void Show(int v, UiText? text, UiImage? image, UiRect? knob)
    {
        bool on = v == 1;
        if (text != null) text.Text = on ? "On" : "Off";
        if (image != null) image.Color = on ? OnColour : OffColour;
        if (knob != null)
        {
            var p = knob.AnchoredPosition;
            knob.AnchoredPosition = new Vector2(on ? -p.X : p.X, 0);
        }
    }

    public void OnBgmValueChanged() => SetVolume("BGM", _bgmSlider, eAUDIOTYPE.Bgm);

    public void OnSfxValueChanged() => SetVolume("SFX", _sfxSlider, eAUDIOTYPE.Sfx);

    private static void SetVolume(string key, UiSlider? slider, eAUDIOTYPE type)
    {
        if (slider == null) return;
        // Runs on every notified slider change: the value is stored and saved first, then passed
        // on so the sound follows without reopening the popup.
        KeyValueStore.SetFloat(key, slider.Value);
        KeyValueStore.Save();
        SoundMgr.Instance?.SetVolume(type, slider.Value);
    }

    public void OnClickShowDamageTxt() => Flip("DAMAGE", 1, on => SetField(gm => gm.ShowDamageText = on), _damageOnOffTxt, _damageImage, _damageToggle);

    public void OnClickShowDamageConvertTxt() => Flip("DamageConvert", 0, on => SetField(gm => gm.UseDamageConvert = on), _damageConvertOnOffTxt, _damageConvertImage, _damageConvertToggle);

    public void OnClickShowEffect() => Flip("Effect", 1, on => SetField(gm => gm.ShowEffect = on), _effectOnOffTxt, _effectImage, _effectToggle);

    public void OnClickHaptic() => Flip("Haptic", 1, on => SetField(gm => gm.UseHaptic = on), _hapticOnOffTxt, _hapticImage, _hapticToggle);

    public void OnClickQuickPlay() => Flip("QuickPlay", 0, on => SetField(gm => gm.UseQuickPlay = on), _quickOnOffTxt, _quickImage, _quickToggle);

    /// <summary>
    /// Without a GameMgr the switch still flips and its key is stored; only the live field is
    /// skipped.
    /// </summary>
    private static void SetField(Action<GameMgr> set)
    {
        var gm = GameMgr.Instance;
        if (gm != null) set(gm);
    }

    // the key and the battle's field flip together; the knob jumps to the other side
    private static void Flip(string key, int defaultValue, Action<bool> setField, UiText? text, UiImage? image, UiRect? knob)
    {
        int v = KeyValueStore.GetInt(key, defaultValue);
        // Inverts the stored value: 1 turns off, anything else turns on, matching the test in
        // Show. An untouched DAMAGE key reads as its default 1, so the first tap switches it off
        // and stores 0.
        bool on = v != 1;
        setField(on);
        KeyValueStore.SetInt(key, on ? 1 : 0);
        KeyValueStore.Save();
        if (text != null) text.Text = on ? "On" : "Off";
        if (image != null) image.Color = on ? OnColour : OffColour;
        // Mirrors x from wherever the knob is, such as 20 to -20. This lands on the right side
        // only while the knob already shows the stored state, which the fill in OnActivated sets
        // up.
        if (knob != null) knob.AnchoredPosition = new Vector2(-knob.AnchoredPosition.X, 0);
    }
}
