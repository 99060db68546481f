namespace Zestra.Engine;

/// <summary>How an emitter's particles are born, move and look. Lengths are design units; a pair is a range.</summary>
public sealed record ParticleStyle
{
    /// <summary>Each particle shows one of these, at the sprite's own proportions. Without any it is a plain slip.</summary>
    public IReadOnlyList<Sprite> Sprites { get; init; } = [];

    /// <summary>Each particle takes one of these.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>Particles that are born together at the start of a round.</summary>
    public int Burst { get; init; }

    /// <summary>Particles that are born each second of a round.</summary>
    public float Rate { get; init; }

    /// <summary>The seconds of a round.</summary>
    public float Duration { get; init; } = 1;

    public bool Loops { get; init; }

    public int MaxParticles { get; init; } = 200;

    /// <summary>The size of the box, around the node's pivot, in which particles are born.</summary>
    public Vector2 Area { get; init; }

    /// <summary>In seconds.</summary>
    public (float Min, float Max) Life { get; init; } = (0.6f, 1);

    public (float Min, float Max) Width { get; init; } = (16, 28);

    public (float Min, float Max) Speed { get; init; } = (100, 300);

    /// <summary>Degrees counter-clockwise from the right; 90 is up.</summary>
    public (float Min, float Max) Direction { get; init; } = (0, 360);

    /// <summary>Degrees a second. Particles that spin also start at any angle.</summary>
    public (float Min, float Max) Spin { get; init; }

    /// <summary>The pull downwards.</summary>
    public float Gravity { get; init; }

    /// <summary>How quickly the air takes a particle's speed; at 1, about two thirds of it in a second.</summary>
    public float Drag { get; init; }

    /// <summary>Over a life from 0 to 1.</summary>
    public Curve Scale { get; init; } = Curve.Constant(1);

    /// <summary>Over a life from 0 to 1.</summary>
    public Curve Alpha { get; init; } = Curve.Linear((0.6f, 1), (1, 0));
}
