using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Effects;

/// <summary>
/// A burst of particles: <see cref="Count"/> of them emitted over <see cref="EmitDuration"/>
/// seconds (all at once when 0), flying out from the object's origin, pulled by gravity, turning,
/// growing or shrinking and fading from the start colour to the end colour over their lives.
/// It holds particle state only; a renderer draws <see cref="Particles"/> with the object's
/// transform. Set the fields, then <see cref="Play"/> (or PlayOnEnable).
/// </summary>
public sealed class ParticleBurst : Behaviour
{
    private readonly List<Particle> particles = new();
    private Random random = new();
    private float emitClock;
    private int emitted;
    private bool emitting;

    public int Count { get; set; } = 20;

    public float EmitDuration { get; set; }

    public FloatRange Lifetime { get; set; } = new(0.6f, 1f);

    /// <summary>Units per second.</summary>
    public FloatRange Speed { get; set; } = new(200f, 400f);

    /// <summary>The direction of flight in degrees (90 is up) and how far either side it may stray.</summary>
    public float Direction { get; set; } = 90f;

    public float Spread { get; set; } = 180f;

    /// <summary>Units per second squared, y up.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -600f);

    public FloatRange StartScale { get; set; } = 1f;

    /// <summary>Scale at the end of a life, as a factor of the particle's start scale.</summary>
    public float EndScale { get; set; } = 1f;

    public FloatRange StartRotation { get; set; } = new(0f, 360f);

    public FloatRange AngularVelocity { get; set; } = new(-180f, 180f);

    public Color StartColor { get; set; } = Color.White;

    /// <summary>The colour a particle fades to; by default the start colour made transparent.</summary>
    public Color? EndColor { get; set; }

    public string Sprite { get; set; } = "";

    public bool PlayOnEnable { get; set; }

    /// <summary>Runs on real time, so it plays while the game is paused.</summary>
    public bool UnscaledTime { get; set; } = true;

    public IReadOnlyList<Particle> Particles => particles;

    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsAlive => emitting || particles.Count > 0;

    /// <summary>Makes the burst repeatable, for tests and replays.</summary>
    public void SetSeed(int seed) => random = new Random(seed);

    /// <summary>Starts a new burst; particles of an earlier one live on.</summary>
    public void Play()
    {
        emitting = true;
        emitClock = 0f;
        emitted = 0;
        EmitDue();
    }

    /// <summary>Stops emitting; what is in the air flies on.</summary>
    public void Stop() => emitting = false;

    public void Clear()
    {
        emitting = false;
        particles.Clear();
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Clear();

    protected override void Update()
    {
        var dt = UnscaledTime ? World.Clock.UnscaledDeltaTime : World.Clock.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }

        Simulate(dt);
        if (emitting)
        {
            emitClock += dt;
            EmitDue();
        }

        if (IsAlive)
        {
            World.MarkDirty();
        }
    }

    private void Simulate(float dt)
    {
        var endColor = EndColor ?? StartColor.WithAlpha(0f);
        for (var i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles.RemoveAt(i);
                continue;
            }

            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            var t = p.Progress;
            p.Scale = p.BirthScale * Lerp(1f, EndScale, t);
            p.Color = Color.Lerp(StartColor, endColor, t);
            particles[i] = p;
        }
    }

    private void EmitDue()
    {
        var due = EmitDuration <= 0f
            ? Count
            : (int)Math.Min(Count, Math.Floor(Count * (emitClock / EmitDuration)));
        due = Math.Max(due, emitted);
        while (emitted < due)
        {
            particles.Add(Spawn());
            emitted++;
        }

        if (emitted >= Count)
        {
            emitting = false;
        }
    }

    private Particle Spawn()
    {
        var angle = (Direction + (((random.NextSingle() * 2f) - 1f) * Spread)) * MathF.PI / 180f;
        var scale = StartScale.Pick(random);
        return new Particle
        {
            Position = Vector2.Zero,
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Speed.Pick(random),
            Lifetime = Math.Max(0.001f, Lifetime.Pick(random)),
            Scale = scale,
            BirthScale = scale,
            Rotation = StartRotation.Pick(random),
            AngularVelocity = AngularVelocity.Pick(random),
            Color = StartColor,
            Sprite = Sprite,
        };
    }

    private static float Lerp(float a, float b, float t) => (a * (1f - t)) + (b * t);
}
