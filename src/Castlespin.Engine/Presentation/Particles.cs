using System.Numerics;

namespace Castlespin.Engine.Presentation;

/// <summary>
/// A particle effect simulated in the engine (so headless runs and the window agree), on the presentation random
/// stream so it never changes the battle. Particles live in a fixed array; nothing is allocated while it runs.
/// A cycle lasts Duration: a burst at its start, then EmissionRate particles per second; looping repeats cycles.
/// </summary>
public sealed class Particles : Component
{
    private static readonly LiveList<Particles> _live = new(1024); // room for a crowd: growing in a frame would allocate
    internal static int MakeRoom() => _live.MakeRoom();

    public Particles() => _live.Made();

    private Particle[] _particles = new Particle[100];
    private int _count;
    private float _duration = 5f;
    private float _cycleTime;
    private float _emitCarry;
    private bool _burstDue;

    public bool Loop { get; set; } = true;
    public bool PlayOnAwake { get; set; } = true;
    public bool UnscaledTime { get; set; }

    /// <summary>Seconds of one emission cycle (at least 0.01).</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = float.IsNaN(value) ? 0.01f : Math.Max(0.01f, value);
    }

    /// <summary>Seconds each particle lives; 0 or less emits nothing.</summary>
    public float StartLifetime { get; set; } = 1f;
    public float StartSpeedMin { get; set; } = 1f;
    public float StartSpeedMax { get; set; } = 1f;
    public float StartSizeMin { get; set; } = 0.1f;
    public float StartSizeMax { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    /// <summary>Colour at the end of a particle's life; null keeps the start colour.</summary>
    public Color? EndColor { get; set; }
    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;
    /// <summary>Particles emitted at once at the start of each cycle.</summary>
    public int BurstCount { get; set; }
    /// <summary>Tiles in the texture sheet and how many times a particle runs through them over its life.</summary>
    public int SheetFrames { get; set; } = 1;
    public int SheetCycles { get; set; } = 1;
    /// <summary>Downward acceleration in world units per second squared.</summary>
    public float Gravity { get; set; }
    /// <summary>Particles start within this distance of the object.</summary>
    public float EmitRadius { get; set; }
    /// <summary>Direction of travel in degrees from +x (turned with the object), and the spread about it.</summary>
    public float DirectionAngle { get; set; } = 90f;
    public float SpreadAngle { get; set; } = 360f;
    public Sprite? Sprite { get; set; }
    public string SortingLayer { get; set; } = "Default";
    public int SortingOrder { get; set; }

    /// <summary>Most particles alive at once; emission beyond it is dropped.</summary>
    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value == _particles.Length) return;
            Array.Resize(ref _particles, value);
            _count = Math.Min(_count, value);
        }
    }

    /// <summary>True from Play until stopped, or until a non-looping effect has emitted and its last particle died.</summary>
    public bool IsPlaying { get; private set; }
    public bool IsEmitting { get; private set; }
    public int AliveCount => _count;
    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _cycleTime;
    public ReadOnlySpan<Particle> Alive => _particles.AsSpan(0, _count);

    public static IReadOnlyList<Particles> Live => _live.Items;

    /// <summary>Starts from the top of a cycle; does nothing while already playing.</summary>
    public void Play()
    {
        if (IsPlaying && IsEmitting) return;
        IsPlaying = true;
        IsEmitting = true;
        _cycleTime = 0f;
        _emitCarry = 0f;
        _burstDue = true;
    }

    /// <summary>Stops emitting; what is alive lives out its life unless cleared too.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        IsEmitting = false;
        if (clear) Clear();
    }

    public void Clear() => _count = 0;

    /// <summary>Tile of the texture sheet a particle shows now.</summary>
    public int SheetFrame(in Particle p)
    {
        int frames = Math.Max(1, SheetFrames);
        int f = (int)(p.NormalizedAge * Math.Max(0, SheetCycles) * frames);
        return Math.Min(f, frames * Math.Max(1, SheetCycles) - 1) % frames;
    }

    public Color ColorOf(in Particle p) => EndColor is { } end ? Color.Lerp(StartColor, end, p.NormalizedAge) : StartColor;

    internal void Step(float realDelta, float scaledDelta)
    {
        float dt = UnscaledTime ? realDelta : scaledDelta;
        if (dt < 0f) dt = 0f;
        Age(dt);
        if (IsEmitting) Emit(dt);
        else if (IsPlaying && _count == 0) IsPlaying = false;
    }

    private void Age(float dt)
    {
        if (dt == 0f) return;
        var g = new Vector2(0f, -Gravity * dt);
        for (int i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity += g;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    private void Emit(float dt)
    {
        if (_burstDue)
        {
            _burstDue = false;
            Spawn(BurstCount);
        }
        _cycleTime += dt;
        float end = Math.Min(_cycleTime, _duration);
        _emitCarry += Math.Max(0f, EmissionRate) * (dt - Math.Max(0f, _cycleTime - end));
        int n = (int)_emitCarry;
        _emitCarry -= n;
        Spawn(n);
        if (_cycleTime < _duration) return;
        if (Loop)
        {
            _cycleTime -= _duration;
            if (_cycleTime >= _duration) _cycleTime = 0f;
            _burstDue = true;
            return;
        }
        IsEmitting = false;
        if (_count == 0) IsPlaying = false;
    }

    private void Spawn(int n)
    {
        if (n <= 0 || StartLifetime <= 0f) return;
        var rng = GameRandom.Presentation;
        var p3 = Transform.Position;
        var origin = new Vector2(p3.X, p3.Y);
        float baseAngle = DirectionAngle + Transform.Rotation;
        float half = Math.Clamp(SpreadAngle, 0f, 360f) * 0.5f;
        for (int k = 0; k < n && _count < _particles.Length; k++)
        {
            float angle = baseAngle + rng.Range(-half, half);
            var dir = VectorMath.FromAngle(angle);
            var pos = origin;
            if (EmitRadius > 0f)
            {
                float a = rng.Range(0f, 360f), r = EmitRadius * MathF.Sqrt(rng.Value);
                pos += VectorMath.FromAngle(a) * r;
            }
            _particles[_count++] = new Particle
            {
                Position = pos,
                Velocity = dir * rng.Range(StartSpeedMin, StartSpeedMax),
                Age = 0f,
                Lifetime = StartLifetime,
                Size = rng.Range(StartSizeMin, StartSizeMax),
            };
        }
    }

    protected internal override void OnBecameLive()
    {
        _live.Add(this);
        if (PlayOnAwake) Play();
    }

    protected internal override void OnBecameDormant()
    {
        _live.Remove(this);
        Stop(true);
    }

    protected internal override void OnRemoved()
    {
        _live.Gone();
        _live.Remove(this);
        Stop(true);
    }

    internal static void ResetAll() => _live.Clear();
}
