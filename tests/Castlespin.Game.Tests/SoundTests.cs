/*
 * Checks the sound manager through a PopupWorld: how many plays of one effect clip may overlap,
 * when that count falls, how effect volume gates plays, when music restarts and when stored
 * volumes reach the channels. Each test builds its own world, moves it on with Host.Step or
 * RunFor, then reads counts and channel state. Two clocks matter: SoundingCount falls with game
 * time, which GameTime.Scale speeds up or stops, while a player's one-shots end on the real clock.
 * The tests share the "Engine" collection because GameTime, KeyValueStore and AudioDevice are
 * static, so they must not run in parallel.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class SoundTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void An_effect_clip_sounds_at_most_five_times_until_a_play_has_run_its_length_in_game_time(float speed)
    {
        using var w = new PopupWorld();
        var s = w.Sound;
        GameTime.Scale = speed;
        w.Host.Step();
        var clip = eAUDIOCLIP_SFX.Fireball;
        // Six plays in one frame against a limit of five: the sixth is refused, so neither the
        // count nor the list of one-shots goes past five.
        for (int i = 0; i < 6; i++) s.PlaySFXSound(clip);
        Assert.Equal(5, s.SoundingCount(clip));
        Assert.Equal(5, s._sfxPlayer.ActiveOneShots.Count);

        // the count comes down after the clip's length of game time: sooner at a higher speed
        double realNeeded = s.GetSoundClipLength(clip) / speed;
        // The two runs bracket the end of the clip: 0.05 s before it all five still count, 0.05 s
        // after it none do. At speed 2 a clip needs only half its length in real time.
        w.Host.RunFor(realNeeded - 0.05);
        Assert.Equal(5, s.SoundingCount(clip));
        w.Host.RunFor(0.1);
        Assert.Equal(0, s.SoundingCount(clip));
        // The limit is on overlap, not on total plays, so the clip is accepted again once the
        // count is down.
        s.PlaySFXSound(clip);
        Assert.Equal(1, s.SoundingCount(clip));
    }

    [Fact]
    public void Counts_of_plays_made_while_paused_stay_up_until_the_game_runs_again()
    {
        using var w = new PopupWorld();
        var s = w.Sound;
        GameTime.Scale = 0;
        w.Host.Step();
        for (int i = 0; i < 7; i++) s.PlaySFXSound(eAUDIOCLIP_SFX.Hit_1);
        // Two real seconds pass but no game time, so the five accepted plays of the seven stay
        // counted.
        w.Host.RunFor(2);
        Assert.Equal(5, s.SoundingCount(eAUDIOCLIP_SFX.Hit_1));
        s.PlaySFXSound(eAUDIOCLIP_SFX.Hit_1);
        Assert.Empty(s._sfxPlayer.ActiveOneShots); // the earlier plays have ended on the real clock; this one was refused
        GameTime.Scale = 1;
        // Half a second of game time has to cover the whole of Hit_1, so a longer clip would break
        // this step.
        w.Host.RunFor(0.5);
        Assert.Equal(0, s.SoundingCount(eAUDIOCLIP_SFX.Hit_1));
    }

    [Fact]
    public void Zero_effect_volume_silences_effects_and_interface_sounds_without_counting()
    {
        using var w = new PopupWorld();
        w.Host.RunFor(1); // the title's pieces have popped in, with their sounds
        var s = w.Sound;
        s.SetVolume(eAUDIOTYPE.Sfx, 0);
        s.PlaySFXSound(eAUDIOCLIP_SFX.Log);
        s.PlayUISFXSound(eAUDIOCLIP_UI.Button);
        Assert.Equal(0, s.SoundingCount(eAUDIOCLIP_SFX.Log));
        Assert.Empty(s._sfxPlayer.ActiveOneShots);
        // Both lists can be empty only because the opening second let the title's own sounds end.
        Assert.Empty(s._uiPlayer.ActiveOneShots);
        Assert.Equal(0f, s._machinePlayer.Volume);
    }

    [Fact]
    public void PlayBGM_keeps_the_playing_clip_going_and_restarts_a_stopped_one()
    {
        using var w = new PopupWorld(); // the title placeholder plays the lobby music
        var bgm = w.Sound._bgmPlayer;
        Assert.True(bgm.IsPlaying);
        // The title has already started the music, so later plays are measured against this number
        // and not against zero.
        int plays = bgm.PlayCount;
        w.Sound.PlayBGM(eAUDIOCLIP_BGM.Lobby);
        Assert.Equal(plays, bgm.PlayCount);
        w.Sound.StopBGMPlayer();
        w.Sound.PlayBGM(eAUDIOCLIP_BGM.Lobby);
        Assert.Equal(plays + 1, bgm.PlayCount);
        w.Sound.PlayBGM(eAUDIOCLIP_BGM.Chapter1);
        Assert.Equal("BGM_Chapter1", bgm.Clip!.Name);
    }

    [Fact]
    public void First_start_stores_the_default_volumes_and_every_scene_load_reads_them_again()
    {
        using var w = new PopupWorld();
        // The fallback of -1 would show up if a key were missing, so these values prove that the
        // defaults were really written.
        Assert.Equal(0.5f, KeyValueStore.GetFloat("BGM_Setting", -1));
        Assert.Equal(1f, KeyValueStore.GetFloat("SFX_Setting", -1));
        Assert.Equal(0.5f, w.Sound._bgmPlayer.Volume);

        w.Sound.SoundAdsPause(); // channels silent, store untouched
        Assert.Equal(0f, w.Sound._bgmPlayer.Volume);
        KeyValueStore.SetFloat("SFX_Setting", 0.3f);
        // The load brings music back from 0 to its stored 0.5, and the interface channel takes the
        // new 0.3 because it shares the effects key.
        w.LoadScene(eSCENESTATE.Main);
        Assert.Equal(0.5f, w.Sound._bgmPlayer.Volume);
        Assert.Equal(0.3f, w.Sound._uiPlayer.Volume);
    }

    [Fact]
    public void A_reopened_audio_device_gets_the_stored_volumes_again_while_the_manager_is_live()
    {
        using var w = new PopupWorld();
        w.Sound.SoundAdsPause();
        AudioDevice.NotifyConfigurationChanged(true);
        Assert.Equal((0.5f, 1f), (w.Sound._bgmPlayer.Volume, w.Sound._sfxPlayer.Volume));

        w.Sound.SoundAdsPause();
        w.Sound.SceneObject.SetActive(false);
        // With the manager's object inactive the notice changes nothing and the music stays at 0;
        // once active again, it restores the volume even when the argument is false.
        AudioDevice.NotifyConfigurationChanged(true);
        Assert.Equal(0f, w.Sound._bgmPlayer.Volume);
        w.Sound.SceneObject.SetActive(true);
        AudioDevice.NotifyConfigurationChanged(false);
        Assert.Equal(0.5f, w.Sound._bgmPlayer.Volume);
    }

    [Fact]
    public void Every_clip_has_a_name_of_its_family_and_a_length()
    {
        var all = SoundClips.Bgm().Concat(SoundClips.Sfx()).Concat(SoundClips.Ui()).ToList();
        // Each Max member stands for the size of its enum, so a clip left out or a name used twice
        // makes the distinct count fall short.
        Assert.Equal((int)eAUDIOCLIP_BGM.Max + (int)eAUDIOCLIP_SFX.Max + (int)eAUDIOCLIP_UI.Max, all.Select(c => c.Name).Distinct().Count());
        Assert.All(all, c => Assert.True(c.Length > 0, c.Name));
        Assert.All(SoundClips.Sfx(), c => Assert.StartsWith("SFX_", c.Name));
        Assert.All(SoundClips.Ui(), c => Assert.StartsWith("UI_", c.Name));
    }
}
