using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>
/// A light particle effect: coloured quads (or a sprite) born at the object's position with a
/// random speed inside a cone, pulled by gravity, slowed by drag, fading and shrinking over
/// their life. It emits continuously, in bursts, or both; fireworks are bursts at random
/// points of an area, each burst in one colour. Every random draw goes through the runtime's
/// generator, so a seeded run shows the same sparks.
/// </summary>
public class ParticleEffect : Renderer
{
    private Particle[] _particles = new Particle[64];
    private int _count;
    private float _emitDebt;
    private float _burstClock;
    private float _playedFor;
    private bool _burstDue;

    // ----- emission -----

    /// <summary>Particles born per second while playing; 0 for none.</summary>
    public float EmissionRate { get; set; }

    /// <summary>Particles in each burst; 0 for no bursts.</summary>
    public int BurstCount { get; set; }

    /// <summary>Seconds between bursts; 0 bursts once when played.</summary>
    public float BurstInterval { get; set; }

    /// <summary>Half extents of the area around the object in which each burst is centred.</summary>
    public Vector2 BurstArea { get; set; }

    /// <summary>Seconds the effect emits after Play; 0 emits until stopped.</summary>
    public float Duration { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Destroys the object once the effect has stopped and its last particle died.</summary>
    public bool DestroyWhenDone { get; set; }

    /// <summary>Most particles alive at once; births beyond it are skipped.</summary>
    public int MaxParticles { get; set; } = 400;

    /// <summary>Runs on real time, so effects keep moving while the game is paused.</summary>
    public bool UseUnscaledTime { get; set; }

    // ----- each particle -----

    /// <summary>Seconds a particle lives, drawn between the two values.</summary>
    public Vector2 Lifetime { get; set; } = new(0.6f, 1f);

    /// <summary>Start speed in world units per second, drawn between the two values.</summary>
    public Vector2 Speed { get; set; } = new(1f, 3f);

    /// <summary>Middle of the emission cone, degrees counter-clockwise from +x (90 is up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Width of the emission cone in degrees; 360 sends particles every way.</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>Acceleration in world units per second squared (negative y falls).</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag { get; set; }

    /// <summary>Start size (side of the quad) in world units, drawn between the two values.</summary>
    public Vector2 StartSize { get; set; } = new(0.08f, 0.16f);

    /// <summary>Size at death as a fraction of the start size: 0 shrinks to nothing, 1 keeps it.</summary>
    public float EndSizeFactor { get; set; } = 1f;

    /// <summary>Alpha falls to 0 over a particle's life.</summary>
    public bool FadeOut { get; set; } = true;

    /// <summary>Colours to pick from; white when empty.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    /// <summary>All particles of one burst share a colour (fireworks) instead of each picking its own.</summary>
    public bool ColorPerBurst { get; set; }

    /// <summary>Drawn for each particle, tinted; a plain quad when null.</summary>
    public Sprite? Sprite { get; set; }

    // ----- state -----

    public bool IsPlaying { get; private set; }

    /// <summary>Playing or with particles still alive.</summary>
    public bool IsAlive => IsPlaying || _count > 0;

    public int ParticleCount => _count;

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Size of a particle now.</summary>
    public float SizeOf(in Particle p) => p.StartSize * (1f + (EndSizeFactor - 1f) * p.LifeFraction);

    /// <summary>Colour of a particle now (straight alpha), faded.</summary>
    public Color ColorOf(in Particle p) => FadeOut ? p.Color.WithAlpha(p.Color.A / 255f * (1f - p.LifeFraction)) : p.Color;

    /// <summary>An effect taken from a pool and switched on plays afresh, as a new one would.</summary>
    protected override void OnRendererEnabled()
    {
        if (!PlayOnAwake) return;
        Clear();
        Play();
    }

    /// <summary>Starts emitting (again) from now.</summary>
    public void Play()
    {
        IsPlaying = true;
        _playedFor = 0f;
        _emitDebt = 0f;
        _burstClock = 0f;
        _burstDue = BurstCount > 0;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear) Clear();
    }

    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now around the object (plus <paramref name="offset"/>).</summary>
    public void Emit(int count, Vector2 offset = default)
    {
        var random = GameObject.Runtime.CosmeticRandom;
        Color burstColor = PickColor(random);
        Vector2 origin = Transform.Position + offset;
        for (int i = 0; i < count; i++)
            Spawn(random, origin, ColorPerBurst ? burstColor : PickColor(random));
    }

    protected internal override void Update()
    {
        var time = GameObject.Runtime.Time;
        float dt = UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime;
        if (dt <= 0f) return;
        Simulate(dt);
        if (IsPlaying) EmitFor(dt);
        if (DestroyWhenDone && !IsAlive) GameObject.Destroy(GameObject);
    }

    private void EmitFor(float dt)
    {
        var random = GameObject.Runtime.CosmeticRandom;
        _playedFor += dt;
        bool ending = Duration > 0f && _playedFor >= Duration;

        if (EmissionRate > 0f)
        {
            _emitDebt += EmissionRate * dt;
            int n = (int)_emitDebt;
            _emitDebt -= n;
            if (n > 0) Emit(n);
        }

        if (BurstCount > 0)
        {
            if (BurstInterval > 0f)
            {
                _burstClock += dt;
                while (_burstClock >= BurstInterval)
                {
                    _burstClock -= BurstInterval;
                    _burstDue = true;
                }
            }
            if (_burstDue)
            {
                _burstDue = false;
                var offset = new Vector2(random.Range(-BurstArea.X, BurstArea.X), random.Range(-BurstArea.Y, BurstArea.Y));
                Emit(BurstCount, offset);
            }
        }

        if (ending || (BurstCount > 0 && BurstInterval <= 0f && EmissionRate <= 0f && !_burstDue)) IsPlaying = false;
    }

    private void Simulate(float dt)
    {
        float keep = Drag > 0f ? MathF.Max(0f, 1f - Drag * dt) : 1f;
        int write = 0;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity = (p.Velocity + Gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            if (write != i) _particles[write] = p;
            write++;
        }
        _count = write;
    }

    private void Spawn(RandomSource random, Vector2 origin, Color color)
    {
        if (_count >= MaxParticles) return;
        if (_count == _particles.Length) Array.Resize(ref _particles, Math.Min(_particles.Length * 2, Math.Max(MaxParticles, 1)));
        float angle = MathHelper.ToRadians(Direction + random.Range(-Spread / 2f, Spread / 2f));
        float speed = random.Range(Speed.X, Speed.Y);
        _particles[_count++] = new Particle
        {
            Position = origin,
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Age = 0f,
            Lifetime = MathF.Max(0.01f, random.Range(Lifetime.X, Lifetime.Y)),
            StartSize = random.Range(StartSize.X, StartSize.Y),
            Color = color,
        };
    }

    private Color PickColor(RandomSource random) => Colors.Length == 0 ? Color.White : Colors[random.Range(0, Colors.Length)];
}
