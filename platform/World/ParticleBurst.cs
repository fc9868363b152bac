/*
 * Simulates a burst in a reusable array whose first m_Alive slots are the live particles. Play
 * seeds the random generator and fills those slots, OnFrame ages and moves them and drops the
 * expired ones, and Stop, Clear or hiding the object empties the burst by resetting the count
 * alone.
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
    private Particle[] m_Particles = Array.Empty<Particle>();
    private int m_Alive;
    private uint m_State = 2463534242u;

    public Sprite? Sprite { get; set; }
    public int Count { get; set; } = 24;
    public float Lifetime { get; set; } = 1f;
    public float Speed { get; set; } = 3f;

    /// <summary>Edge length of one particle in world units.</summary>
    public float ParticleSize { get; set; } = 0.2f;

    /// <summary>Downward pull in world units per second squared.</summary>
    public float Gravity { get; set; }

    public int Seed { get; set; } = 1;

    public bool IsPlaying => m_Alive > 0;
    internal ReadOnlySpan<Particle> Alive => m_Particles.AsSpan(0, m_Alive);

    public void Play()
    {
        // The array only grows; a smaller Count reuses it and leaves the tail unused.
        if (m_Particles.Length < Count)
            m_Particles = new Particle[Count];
        // Reseeding on each call makes equal seeds give the same burst. The low bit is forced on
        // because the shift-and-xor steps in Next would turn a zero state into zero for good.
        m_State = (uint)Seed * 2654435761u | 1u;
        var origin = Placement.WorldPosition;
        for (var i = 0; i < Count; i++)
        {
            var angle = Next() * MathF.Tau;
            // Between half and full Speed: with Speed 3, from 1.5 up to just under 3. The draws
            // run angle, speed, life, and reordering them changes what a given seed looks like.
            var speed = Speed * (0.5f + 0.5f * Next());
            var (sin, cos) = MathF.SinCos(angle);
            m_Particles[i] = new Particle(new Vector2(origin.X, origin.Y), new Vector2(cos, sin) * speed, Lifetime * (0.7f + 0.3f * Next()));
        }
        m_Alive = Count;
    }

    public void Stop() => m_Alive = 0;

    public void Clear() => m_Alive = 0;

    protected internal override void OnFrame()
    {
        var dt = Time.DeltaTime;
        var i = 0;
        while (i < m_Alive)
        {
            ref var p = ref m_Particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                // The last live particle fills the gap and i stays put, so the moved one is still
                // updated this frame. With 3 alive and slot 0 expired, slot 2 moves to 0 and the
                // count becomes 2; slot order is not kept.
                m_Particles[i] = m_Particles[--m_Alive];
                continue;
            }
            // Velocity changes before position, so gravity already counts in this frame's step.
            p.Velocity.Y -= Gravity * dt;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    protected internal override void OnBecameInactive() => Clear();

    private float Next()
    {
        m_State ^= m_State << 13;
        m_State ^= m_State >> 17;
        m_State ^= m_State << 5;
        // The low 24 bits divided by 2^24 give 0 up to but not including 1; a float holds 24 bits
        // exactly, so the result can't round up to 1.
        return (m_State & 0xFFFFFF) / (float)0x1000000;
    }

    /// <summary>
    /// Settings are copied but live particles are not, so a new copy shows nothing until Play is
    /// called.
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
