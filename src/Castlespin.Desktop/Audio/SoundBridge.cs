using Castlespin.Engine.Audio;

namespace Castlespin.Desktop.Audio;

/// <summary>
/// Plays what the sound players list: a main clip when its play count moves on (replayed while it loops), each
/// one-shot once, silence when a player stops. Nothing here decides when a sound plays.
/// </summary>
public sealed class SoundBridge(AudioOutput output)
{
    private sealed class Seen
    {
        public int PlayCount;
        public double LastOneShot = double.NegativeInfinity;
        public bool Playing;
        public string? Clip;
    }

    private readonly Dictionary<SoundPlayer, Seen> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly List<SoundPlayer> _gone = new();

    public void Update()
    {
        var live = SoundPlayer.Live;
        for (int i = 0; i < live.Count; i++)
        {
            var p = live[i];
            if (!_seen.TryGetValue(p, out var s)) _seen[p] = s = new Seen { PlayCount = 0 };
            var clip = p.Clip;
            bool playing = p.IsPlaying && clip != null;
            if (playing && (p.PlayCount != s.PlayCount || s.Clip != clip!.Name))
            {
                if (s.Clip != null) output.Stop(s.Clip);
                if (!p.Mute) output.Play(clip!.Name, clip.Length, p.Volume, p.Pitch);
                s.Clip = clip!.Name;
            }
            else if (playing && p.Loop && !p.Mute && !output.IsPlaying(clip!.Name))
                output.Play(clip.Name, clip.Length, p.Volume, p.Pitch);
            else if (!playing && s.Playing && s.Clip != null)
                output.Stop(s.Clip);
            s.PlayCount = p.PlayCount;
            s.Playing = playing;

            var shots = p.ActiveOneShots;
            double newest = s.LastOneShot;
            for (int k = 0; k < shots.Count; k++)
            {
                var shot = shots[k];
                if (shot.StartTime <= s.LastOneShot) continue;
                if (!p.Mute) output.PlayOver(shot.Clip.Name, shot.Clip.Length, shot.Volume, shot.Pitch);
                newest = Math.Max(newest, shot.StartTime);
            }
            s.LastOneShot = newest;
        }
        // players gone or switched off: stop what they played
        foreach (var (p, s) in _seen)
            if (!p.IsActiveAndEnabled || !p.IsAlive) _gone.Add(p);
        for (int i = 0; i < _gone.Count; i++)
        {
            // a player switched off falls silent; one-shots share voices with other players and ring out
            var s = _seen[_gone[i]];
            if (s.Playing && s.Clip != null) output.Stop(s.Clip);
            _seen.Remove(_gone[i]);
        }
        _gone.Clear();
    }
}
