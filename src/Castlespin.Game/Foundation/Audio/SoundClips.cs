namespace Castlespin.Game;

/// <summary>
/// The clip of every music, effect and interface sound, by enum member. The name is what the host plays
/// ("BGM_Lobby", "SFX_Fireball", "UI_Button"); the length is how long a play lasts, and every clip has one.
/// </summary>
public static class SoundClips
{
    public const string BgmPrefix = "BGM_";
    public const string SfxPrefix = "SFX_";
    public const string UiPrefix = "UI_";

    public static string NameOf(eAUDIOCLIP_BGM clip) => BgmPrefix + EnumName.Of(clip);
    public static string NameOf(eAUDIOCLIP_SFX clip) => SfxPrefix + EnumName.Of(clip);
    public static string NameOf(eAUDIOCLIP_UI clip) => UiPrefix + EnumName.Of(clip);

    /// <summary>Music loops; a loop of eight seconds is enough to tell the pieces apart.</summary>
    public static float LengthOf(eAUDIOCLIP_BGM clip) => clip == eAUDIOCLIP_BGM.Lobby ? 8f : 6f;

    public static float LengthOf(eAUDIOCLIP_SFX clip) => clip switch
    {
        eAUDIOCLIP_SFX.Hit_1 or eAUDIOCLIP_SFX.Hit_2 or eAUDIOCLIP_SFX.Hit_3 => 0.15f,
        eAUDIOCLIP_SFX.Explosion or eAUDIOCLIP_SFX.FieldExplosion or eAUDIOCLIP_SFX.IceMeteor or eAUDIOCLIP_SFX.IceMeteor2 => 0.6f,
        eAUDIOCLIP_SFX.Tornado or eAUDIOCLIP_SFX.FireTonado or eAUDIOCLIP_SFX.Lightbeam or eAUDIOCLIP_SFX.Flame => 0.8f,
        eAUDIOCLIP_SFX.CastleHit or eAUDIOCLIP_SFX.EnemyDie or eAUDIOCLIP_SFX.BlockBreak => 0.25f,
        _ => 0.4f,
    };

    public static float LengthOf(eAUDIOCLIP_UI clip) => clip switch
    {
        eAUDIOCLIP_UI.Spinning or eAUDIOCLIP_UI.Spinning2 => 2f,
        eAUDIOCLIP_UI.Button or eAUDIOCLIP_UI.Bloop => 0.1f,
        eAUDIOCLIP_UI.Finish or eAUDIOCLIP_UI.LevelUp1 or eAUDIOCLIP_UI.LevelUp2 or eAUDIOCLIP_UI.BossReward or eAUDIOCLIP_UI.Hero => 1.2f,
        _ => 0.35f,
    };

    public static Sound[] Bgm() => Build<eAUDIOCLIP_BGM>((int)eAUDIOCLIP_BGM.Max, c => new Sound(NameOf(c), LengthOf(c)));
    public static Sound[] Sfx() => Build<eAUDIOCLIP_SFX>((int)eAUDIOCLIP_SFX.Max, c => new Sound(NameOf(c), LengthOf(c)));
    public static Sound[] Ui() => Build<eAUDIOCLIP_UI>((int)eAUDIOCLIP_UI.Max, c => new Sound(NameOf(c), LengthOf(c)));

    private static Sound[] Build<T>(int count, Func<T, Sound> make) where T : struct, Enum
    {
        var clips = new Sound[count];
        for (int i = 0; i < count; i++) clips[i] = make((T)Enum.ToObject(typeof(T), i));
        return clips;
    }
}
