/*
 * Simulates a burst of particles in a reusable array whose first _Alive slots are the live ones.
 * Play reseeds the generator and fills the slots, OnFrame ages, moves and removes particles, and
 * Alive hands the live slots to the drawing code. Removal reorders the slots, so nothing may rely
 * on a particle keeping its index.
 */
using System.Numerics;
using Platform.Assets;
using Platform.Core;
using Platform.SceneGraph;

namespace Platform.World;

/// <summary>
/// A burst of particles flying out from the object's world position, moved in scaled time. It plays only
/// when told (never on activation) and is cleared when its object is hidden.
/// </summary>
public sealed class ParticleBurst : WorldVisual
{
    private Particle[] _Particles = Array.Empty<Particle>();
    private int _Alive;
    private uint _State = 2463534242u;

    public Sprite? Sprite { get; set; }
    public int Count { get; set; } = 24;
    public float Lifetime { get; set; } = 1f;
    public float Speed { get; set; } = 3f;

    /// <summary>Edge length of one particle in world units.</summary>
    public float ParticleSize { get; set; } = 0.2f;

    /// <summary>Downward pull in world units per second squared.</summary>
    public float Gravity { get; set; }

    public int Seed { get; set; } = 1;

    public bool IsPlaying => _Alive > 0;
    internal ReadOnlySpan<Particle> Alive => _Particles.AsSpan(0, _Alive);

    public void Play()
    {
        // The array only grows; a smaller Count reuses it and leaves the slots past _Alive stale.
        if (_Particles.Length < Count)
            _Particles = new Particle[Count];
        // Setting the lowest bit keeps the state from being zero, which the xorshift in Next could
        // never leave. The same Seed repeats the same burst.
        _State = (uint)Seed * 2654435761u | 1u;
        var origin = Placement.WorldPosition;
        for (var i = 0; i < Count; i++)
        {
            // Each particle takes three draws in the order angle, speed, life; changing that order
            // changes what every seed looks like. With the defaults, speed falls between 1.5 and 3
            // and life between 0.7 and 1.
            var angle = Next() * MathF.Tau;
            var speed = Speed * (0.5f + 0.5f * Next());
            var (sin, cos) = MathF.SinCos(angle);
            _Particles[i] = new Particle(new Vector2(origin.X, origin.Y), new Vector2(cos, sin) * speed, Lifetime * (0.7f + 0.3f * Next()));
        }
        _Alive = Count;
    }

    public void Stop() => _Alive = 0;

    public void Clear() => _Alive = 0;

    protected internal override void OnFrame()
    {
        var dt = Time.DeltaTime;
        var i = 0;
        while (i < _Alive)
        {
            ref var p = ref _Particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                // The last live particle fills the gap, and i stays put because that particle has
                // not been moved yet this frame.
                _Particles[i] = _Particles[--_Alive];
                continue;
            }
            p.Velocity.Y -= Gravity * dt;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    protected internal override void OnBecameInactive() => Clear();

    /// <summary>
    /// Takes the low 24 bits over 2^24, which a float holds exactly, so the result can be 0 but
    /// never 1.
    /// </summary>
    private float Next()
    {
        _State ^= _State << 13;
        _State ^= _State >> 17;
        _State ^= _State << 5;
        return (_State & 0xFFFFFF) / (float)0x1000000;
    }

    /// <summary>
    /// Copies the settings only; live particles stay behind, so a fresh copy is not playing.
    /// </summary>
    protected internal override void CopyStateFrom(SceneComponent source, CopyMap map)
    {
        base.CopyStateFrom(source, map);
        var s = (ParticleBurst)source;
        Sprite = s.Sprite;
        Count = s.Count;
        Lifetime = s.Lifetime;
        Speed = s.Speed;
        ParticleSize = s.ParticleSize;
        Gravity = s.Gravity;
        Seed = s.Seed;
    }

    internal struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        /// <summary>
        /// Alpha stays 1 until Age passes two thirds of this: with a Life of 0.9, age 0.75 gives
        /// 0.15 / 0.3 = 0.5.
        /// </summary>
        public float Life;
        public float Age;

        public Particle(Vector2 position, Vector2 velocity, float life)
        {
            Position = position;
            Velocity = velocity;
            Life = life;
            Age = 0f;
        }

        /// <summary>Fades out over the last third of its life.</summary>
        public readonly float Alpha => Math.Clamp((Life - Age) / (Life / 3f), 0f, 1f);
    }
}
