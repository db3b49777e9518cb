namespace Castlespin.Game;

/// <summary>Plays an interface sound whenever the button on its object is clicked.</summary>
public class ButtonSoundToggle : Behaviour
{
    public eAUDIOCLIP_UI _type = eAUDIOCLIP_UI.Button;
    private UiButton? _button;
    private SoundMgr? _soundMgr;

    protected override void OnCreated()
    {
        _button = GetComponent<UiButton>();
        _soundMgr = SoundMgr.Instance;
        _button?.OnClick.AddListener(PlaySound);
    }

    private void PlaySound() => (_soundMgr ?? SoundMgr.Instance)?.PlayUISFXSound(_type);
}
