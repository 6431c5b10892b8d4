using SkiaSharp;

namespace Velquin.Engine;

/// <summary>Throws copies of one picture, in its object's space, each time the object is shown.</summary>
public sealed class ParticleEmitter(string picture) : Renderer
{
    struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Size;
        public float Rotation;
        public float Spin;
        public Colour Colour;
    }

    List<Particle> m_particles = [];
    Texture? m_texture;
    double m_time;
    int m_emitted;

    public float Delay { get; init; }

    /// <summary>How many are thrown at once at the beginning.</summary>
    public int Burst { get; init; }

    /// <summary>How many more are thrown each second, for <see cref="Duration"/>.</summary>
    public float Rate { get; init; }
    public float Duration { get; init; } = float.PositiveInfinity;

    /// <summary>The size of the rectangle in which they appear.</summary>
    public Vector2 Area { get; init; }

    /// <summary>How far from there, along its direction, each one starts.</summary>
    public Spread Radius { get; init; }

    /// <summary>Degrees; 0 is right and 90 up.</summary>
    public Spread Direction { get; init; } = (0, 360);
    public Spread Speed { get; init; }
    public Vector2 Gravity { get; init; }

    /// <summary>The share of its speed that a particle loses, per second.</summary>
    public float Drag { get; init; }
    public Spread Life { get; init; } = 1;

    /// <summary>The width at birth.</summary>
    public Spread Size { get; init; } = 24;

    /// <summary>The width at death, as a factor of that at birth.</summary>
    public float EndScale { get; init; } = 1;
    public Spread StartRotation { get; init; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; init; }

    /// <summary>The shares of its life over which a particle appears and vanishes.</summary>
    public float FadeIn { get; init; }

    /// <inheritdoc cref="FadeIn"/>
    public float FadeOut { get; init; } = 0.4f;

    /// <summary>Each particle takes one of these tints.</summary>
    public IReadOnlyList<Colour> Palette { get; init; } = [Colour.White];

    /// <summary>Adds light instead of covering.</summary>
    public bool Glows { get; init; }

    protected override void OnEnable()
    {
        m_texture ??= Resources.FindPicture(picture);
        if (m_texture is null)
            EngineLog.Missing($"There is no picture {picture}.");
        m_particles.Clear();
        (m_time, m_emitted) = (-Delay, 0);
    }

    protected override void OnUpdate()
    {
        var delta = Time.UnscaledDelta;
        m_time += delta;
        for (; m_time >= 0 && m_emitted < Burst + (int)(Rate * Math.Min(m_time, Duration)); m_emitted++)
            m_particles.Add(NewParticle());

        foreach (ref var particle in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(m_particles))
        {
            particle.Age += delta;
            particle.Velocity = (particle.Velocity + Gravity * delta) * MathF.Exp(-Drag * delta);
            particle.Position += particle.Velocity * delta;
            particle.Rotation += particle.Spin * delta;
        }
        m_particles.RemoveAll(particle => particle.Age >= particle.Life);
    }

    protected internal override void OnCloned() => m_particles = [];

    protected internal override void Draw(SKCanvas canvas, float opacity)
    {
        if (m_texture is null)
            return;
        foreach (var particle in m_particles)
        {
            var t = particle.Age / particle.Life;
            var fade = Math.Min(1, Math.Min(t / FadeIn, (1 - t) / FadeOut));
            var width = particle.Size * float.Lerp(1, EndScale, Ease.OutQuad.At(t));
            var paint = TintPaint.For(
                particle.Colour * Colour,
                opacity * fade,
                Glows ? SKBlendMode.Plus : SKBlendMode.SrcOver
            );
            canvas.Save();
            canvas.Translate(particle.Position.X, -particle.Position.Y);
            canvas.RotateDegrees(-particle.Rotation);
            TintPaint.DrawCentred(canvas, m_texture, Vector2.Zero, m_texture.Size * (width / m_texture.Size.X), paint);
            canvas.Restore();
        }
    }

    Particle NewParticle()
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Direction.Draw()));
        var heading = new Vector2(cos, sin);
        return new Particle
        {
            Position = Area * new Vector2(Rng.Value - 0.5f, Rng.Value - 0.5f) + heading * Radius.Draw(),
            Velocity = heading * Speed.Draw(),
            Life = Life.Draw(),
            Size = Size.Draw(),
            Rotation = StartRotation.Draw(),
            Spin = Spin.Draw(),
            Colour = Palette[Rng.Range(0, Palette.Count)],
        };
    }
}
