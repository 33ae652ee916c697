using System.Numerics;
namespace PotatoFront.Platform;

/// <summary>
/// A burst (and optionally a stream) of short-lived particles that fly out, slow, shrink and fade. Its own
/// random numbers leave the game's seeded sequence alone.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private struct Particle
    {
        public Vector2 pos, vel;
        public float age, life, size;
        public Color tint;
    }

    // Sized at the first emission: most systems are blasts made and destroyed in a second, with one small burst.
    private Particle[] particles = [];
    private int alive;
    private float emitted;
    private float elapsed;
    private uint rng = 0x2545F491;

    // An engine that draws nothing (a headless match, a server verifying one) never shows a particle, and nothing
    // but the drawing reads them: there only the system's timing is kept (whether it plays, when it ends).
    private bool drawn;

    public Sprite? sprite;
    public Color startColor = Color.white;

    /// <summary>When set, each particle starts at a random blend between <see cref="startColor"/> and this.</summary>
    public Color? startColorMax;
    public Color endColor = new(1, 1, 1, 0);
    public float duration = 1f;
    public bool loop;
    public bool playOnAwake = true;
    public float startLifetime = 0.6f;
    public float startSpeed = 2f;
    public float startSize = 0.2f;
    public float endSize = 0.05f;
    public int burstCount = 16;
    public float emissionRate;
    public float gravity;
    public float drag = 2f;
    public float shapeRadius = 0.05f;

    public bool isPlaying { get; private set; }
    public int particleCount => alive;

    public override void OnEnable()
    {
        drawn = gameObject.engine.Options.Renderer is not null;
        rng ^= (uint)instanceId * 2654435761u;
        if (playOnAwake) Play();
    }

    public void Play()
    {
        isPlaying = true;
        elapsed = 0f;
        emitted = 0f;
        for (var i = 0; i < burstCount; i++) Emit();
    }

    public void Stop() => isPlaying = false;

    public void Clear() => alive = 0;

    public void Emit(int count)
    {
        for (var i = 0; i < count; i++) Emit();
    }

    public override void Update()
    {
        var dt = Time.deltaTime;
        if (drawn) Simulate(dt);
        if (!isPlaying) return;
        elapsed += dt;
        if (emissionRate > 0f)
        {
            emitted += emissionRate * dt;
            while (emitted >= 1f)
            {
                emitted -= 1f;
                Emit();
            }
        }
        if (elapsed < duration) return;
        if (loop) Play();
        else isPlaying = false;
    }

    internal override void Draw(IRenderer r, in CameraView view)
    {
        for (var i = 0; i < alive; i++)
        {
            ref var p = ref particles[i];
            var f = p.life <= 0 ? 1f : p.age / p.life;
            var size = Mathf.LerpUnclamped(p.size, endSize, f) * view.ppu;
            var c = Color.Lerp(startColorMax is null ? startColor : p.tint, endColor, f);
            var at = view.ToScreen(new Vector3(p.pos, 0));
            if (sprite is not null) r.DrawSprite(sprite, at, new Vector2(size, size), 0f, c, false, false);
            else r.DrawCircle(at, size / 2f, c);
        }
    }

    private void Simulate(float dt)
    {
        for (var i = 0; i < alive;)
        {
            ref var p = ref particles[i];
            p.age += dt;
            if (p.age >= p.life)
            {
                particles[i] = particles[--alive];
                continue;
            }
            p.vel *= MathF.Max(0f, 1f - drag * dt);
            p.vel.Y -= gravity * dt;
            p.pos += p.vel * dt;
            i++;
        }
    }

    private void Emit()
    {
        if (!drawn) return;
        if (alive == particles.Length) Grow();
        var angle = Next() * MathF.PI * 2f;
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var origin = transform.position;
        particles[alive++] = new Particle
        {
            pos = new Vector2(origin.X, origin.Y) + dir * shapeRadius * Next(),
            vel = dir * startSpeed * (0.5f + Next()),
            life = startLifetime * (0.7f + 0.6f * Next()),
            size = startSize * (0.7f + 0.6f * Next()),
            tint = startColorMax is { } max ? Color.Lerp(startColor, max, Next()) : startColor,
        };
    }

    private void Grow()
    {
        var shelf = gameObject.engine.Shelf<Particle>();
        var larger = shelf.Take(Math.Max(Math.Max(8, burstCount), particles.Length * 2));
        Array.Copy(particles, larger, alive);
        shelf.Give(particles);
        particles = larger;
    }

    public override void OnDestroy()
    {
        gameObject.engine.Shelf<Particle>().Give(particles);
        particles = [];
        alive = 0;
    }

    private float Next()
    {
        rng ^= rng << 13;
        rng ^= rng >> 17;
        rng ^= rng << 5;
        return (rng & 0xFFFFFF) / (float)0xFFFFFF;
    }
}
