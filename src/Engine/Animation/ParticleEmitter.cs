/*
 * Simulates short-lived particles in memory and draws them relative to their node. The public
 * controls pass through Family and act on each emitter found there, while the private methods work
 * on one emitter alone. Begin opens a round; from then on OnFrame moves the living particles,
 * emits new ones and requests the next frame until the emitter is idle or paused. Extent and Draw
 * only read the particle list, and both size a particle through SizeOf, so the bounds match what
 * is painted.
 */
using System.Runtime.InteropServices;

namespace Zestra.Engine;

/// <summary>
/// Sparks, confetti and the like, which move with their node. Playing, pausing, stopping and clearing also reach the emitters
/// below it, so that an effect of several layers acts as one. Switching it off stops and clears it.
/// </summary>
public sealed class ParticleEmitter(ParticleStyle style) : Graphic
{
    private const float SlipHeightToWidth = 0.55f;

    private readonly List<Particle> particles = [];
    private Random? random;
    private float roundTime;
    /// <summary>
    /// Births owed but not yet made. The fraction carries over between frames: a Rate of 30 at 60
    /// frames a second adds 0.5 a frame, so one particle is born every second frame.
    /// </summary>
    private float unborn;
    private bool isPaused;

    public ParticleStyle Style { get; } = style;

    public bool PlayOnEnable { get; set; }

    /// <summary>Whether it plays also while the game is paused.</summary>
    public bool RealTime { get; set; }

    public bool IsEmitting { get; private set; }

    public int ParticleCount => particles.Count;

    /// <summary>Whether this emitter or one below it is emitting or still has particles.</summary>
    public bool IsAlive => Family.Exists(static emitter => emitter.IsBusy);

    public bool IsPlaying => !isPaused && IsAlive;

    private bool IsBusy => IsEmitting || particles.Count > 0;

    private List<ParticleEmitter> Family => Node.GetAllInChildren<ParticleEmitter>();

    /// <summary>Starts a round, or goes on after a pause. On an inactive node it does nothing.</summary>
    public void Play() => Family.ForEach(static emitter => emitter.Begin());

    /// <summary>
    /// An idle emitter is not marked as paused, because Begin would then only lift the pause and
    /// start no round.
    /// </summary>
    public void Pause() => Family.ForEach(static emitter => emitter.isPaused = emitter.IsBusy);

    /// <summary>Ends the births; the particles that live finish their lives.</summary>
    public void Stop() => Family.ForEach(static emitter => (emitter.IsEmitting, emitter.isPaused) = (false, false));

    public void Clear() => Family.ForEach(static emitter => emitter.RemoveParticles());

    protected internal override void OnEnable()
    {
        if (PlayOnEnable && !IsEmitting)
        {
            Begin();
        }
    }

    protected internal override void OnDisable()
    {
        (IsEmitting, isPaused) = (false, false);
        RemoveParticles();
    }

    protected internal override void OnFrame()
    {
        if (IsBusy && !isPaused && Clock.Delta(RealTime) is > 0 and var seconds)
        {
            // Moving comes first, so that the dead make room under MaxParticles and newborns are
            // first drawn at their birthplace.
            Move(seconds);
            Emit(seconds);
        }

        // Checked again because the step above may have removed the last particle or ended the
        // round.
        if (IsBusy && !isPaused)
        {
            Clock.RequestFrame(realTime: RealTime);
        }
    }

    protected internal override Rect Extent(Rect rect)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var particle in particles)
        {
            // Half the diagonal covers the particle at any angle, so the bounds need not follow
            // its turning.
            var reach = new Vector2(SizeOf(particle).Length() / 2);
            (min, max) = (Vector2.Min(min, particle.Position - reach), Vector2.Max(max, particle.Position + reach));
        }

        return particles.Count > 0 ? new Rect(min, max - min) : default;
    }

    protected internal override void Draw(Painter painter, Rect rect)
    {
        foreach (var particle in particles)
        {
            var color = particle.Color * ShownColor;
            color = color.WithAlpha(color.A * Style.Alpha.Evaluate(particle.Progress));
            var area = Rect.Around(default, SizeOf(particle));
            var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Angle));
            // The area is centred on the origin, so the particle turns about its own middle before
            // it is moved into place.
            using var placed = painter.Transformed(turn with { Translation = particle.Position });
            if (particle.Sprite is null)
            {
                painter.Fill(area, color);
            }
            else if (painter.PixelsFor(ShapeOf(particle) * Style.Width.Max) is { Width: > 0, Height: > 0 } pixels)
            {
                // All sizes share the pixels of the largest, or each would fill the cache with its own.
                painter.DrawImage(particle.Sprite.Pixels(pixels), area, color);
            }
        }
    }

    private static Vector2 ShapeOf(Particle particle) =>
        new(1, particle.Sprite is { } sprite ? sprite.Size.Y / sprite.Size.X : SlipHeightToWidth);

    private Vector2 SizeOf(Particle particle) => ShapeOf(particle) * particle.Width * Style.Scale.Evaluate(particle.Progress);

    private void Begin()
    {
        // After a pause the round keeps its time and owed births. Otherwise a new round starts,
        // even during a running one, and living particles stay.
        if (!isPaused && Enabled && Node.IsActive)
        {
            (IsEmitting, roundTime, unborn) = (true, 0, Style.Burst);
        }

        isPaused = false;
    }

    private void RemoveParticles()
    {
        particles.Clear();
        Invalidate();
    }

    private void Move(float seconds)
    {
        // Exponential decay makes the drag independent of the frame rate: two steps of half a
        // second keep as much speed as one of a second.
        var keptSpeed = MathF.Exp(-Style.Drag * seconds);
        // Particles are structs, so they are changed by reference in the list's own storage. The
        // list must not grow or shrink during this loop; the dead are removed after it.
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Velocity = (particle.Velocity - new Vector2(0, Style.Gravity * seconds)) * keptSpeed;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            particle.Progress += seconds / particle.Life;
            Invalidate();
        }

        particles.RemoveAll(static particle => particle.Progress >= 1);
    }

    private void Emit(float seconds)
    {
        if (!IsEmitting)
        {
            return;
        }

        // Only time within the round counts: with 0.1 seconds left, a frame of 0.3 at a Rate of 20
        // adds 2 births, not 6.
        unborn += Style.Rate * MathF.Min(seconds, Style.Duration - roundTime);
        for (var born = Math.Min((int)unborn, Style.MaxParticles - particles.Count); born > 0; born--)
        {
            particles.Add(NewParticle());
            Invalidate();
        }

        // Whole births that found no room are dropped here, not saved for later.
        unborn %= 1;
        roundTime += seconds;
        // A looping round restarts at zero, and its burst is born in the next frame.
        if (roundTime >= Style.Duration)
        {
            (IsEmitting, roundTime, unborn) = (Style.Loops, 0, unborn + Style.Burst);
        }
    }

    private Particle NewParticle()
    {
        // A generator of its own keeps the game's draws the same however many particles are born.
        var chance = random ??= Chance.NewGenerator();
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Within(Style.Direction)));
        // Colors needs at least one entry, while Sprites may be empty. Progress starts at 0.
        return new Particle
        {
            Sprite = Style.Sprites.Count > 0 ? Style.Sprites[chance.Next(Style.Sprites.Count)] : null,
            Color = Style.Colors[chance.Next(Style.Colors.Count)],
            Position = Style.Area * new Vector2(Within((-0.5f, 0.5f)), Within((-0.5f, 0.5f))),
            Velocity = new Vector2(cos, sin) * Within(Style.Speed),
            Width = Within(Style.Width),
            Life = Within(Style.Life),
            Spin = Within(Style.Spin),
            Angle = Style.Spin == default ? 0 : Within((0, 360)),
        };

        float Within((float Min, float Max) range) => float.Lerp(range.Min, range.Max, chance.NextSingle());
    }

    private struct Particle
    {
        public Sprite? Sprite;
        public Color Color;
        public Vector2 Position;
        public Vector2 Velocity;
        public float Width;
        public float Angle;
        public float Spin;
        public float Life;
        public float Progress;
    }
}
