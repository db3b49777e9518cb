/*
 * Checks when SoundPlayer stops reporting a sound as playing. HeadlessHost.RunFor moves time on by
 * a number of seconds, and the tests look at the player just before and just after a clip should
 * end.
 */
namespace Castlespin.EngineTests;

[Collection("Engine")]
public class AudioTests
{
    [Fact]
    public void A_player_plays_for_the_clip_length_over_its_pitch()
    {
        using var host = new HeadlessHost(1);
        var player = new SceneObject("sfx").AddComponent<SoundPlayer>();
        Assert.Contains(player, SoundPlayer.Live);
        player.Clip = new Sound("Explosion", 0.5f);
        player.Play();
        // The clip lasts 0.5 s: at 0.45 it still plays, at 0.55 it has ended.
        host.RunFor(0.45);
        Assert.True(player.IsPlaying);
        host.RunFor(0.1);
        Assert.False(player.IsPlaying);

        player.Pitch = 2f;
        player.Play();
        // At pitch 2 the clip takes 0.5 / 2 = 0.25 s, so 0.3 s is past its end.
        host.RunFor(0.3);
        Assert.False(player.IsPlaying);

        player.Loop = true;
        player.Play();
        host.RunFor(2);
        Assert.True(player.IsPlaying);
        player.Stop();
        Assert.False(player.IsPlaying);

        // real time: a paused game still lets sounds end
        player.Loop = false;
        player.Pitch = 1f;
        GameTime.Scale = 0;
        player.Play();
        host.RunFor(0.6);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_and_end_by_themselves()
    {
        using var host = new HeadlessHost(1);
        var player = new SceneObject("sfx").AddComponent<SoundPlayer>();
        player.Volume = 0.5f;
        var hit = new Sound("Hit", 0.2f);
        player.PlayOneShot(hit, 0.5f);
        host.RunFor(0.1);
        player.PlayOneShot(new Sound("Coin", 0.3f));
        Assert.Equal(2, player.ActiveOneShots.Count);
        // The player's volume times the shot's own: 0.5 * 0.5 = 0.25.
        Assert.Equal(0.25f, player.ActiveOneShots[0].Volume);
        // Now at 0.25 s: Hit ended at 0.2, while Coin began at 0.1 and runs until 0.4.
        host.RunFor(0.15);
        Assert.Equal("Coin", Assert.Single(player.ActiveOneShots).Clip.Name);

        player.SceneObject.SetActive(false); // a switched-off player falls silent
        Assert.Empty(player.ActiveOneShots);
        Assert.DoesNotContain(player, SoundPlayer.Live);
        player.PlayOneShot(hit);
        Assert.Empty(player.ActiveOneShots);
    }
}
