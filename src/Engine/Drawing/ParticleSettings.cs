namespace Engine;

/// <summary>What an effect does once it has stopped emitting and its last particle has gone.</summary>
public enum ParticleStopAction
{
    None,
    Deactivate,
    Destroy,
}

/// <summary>The design of a particle effect. Particles leave along the object's forward direction.</summary>
public sealed record ParticleSettings
{
    /// <summary>Particles let out at once by each play.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second, for <see cref="Duration"/> seconds after each play.</summary>
    public float Rate { get; init; }

    public float Duration { get; init; } = float.PositiveInfinity;

    public Between Lifetime { get; init; } = 1;

    public Between Speed { get; init; }

    /// <summary>Half the opening of the cone they leave in, in degrees; 180 is every direction.</summary>
    public float Spread { get; init; } = 180;

    /// <summary>Radius of the ball they start in.</summary>
    public float Radius { get; init; }

    /// <summary>Added to every particle's starting velocity, in world space.</summary>
    public Vector3 Drift { get; init; }

    /// <summary>Downward acceleration; smoke rises with a negative one.</summary>
    public float Gravity { get; init; }

    /// <summary>Share of the velocity lost each second.</summary>
    public float Drag { get; init; }

    public Between Size { get; init; } = 0.1f;

    /// <summary>Size at the end of life, as a share of the starting size.</summary>
    public float EndScale { get; init; } = 1;

    /// <summary>Degrees a second; a spinning particle starts at a random angle.</summary>
    public Between Spin { get; init; }

    public Color StartColor { get; init; } = Color.White;

    public Color EndColor { get; init; } = Color.White;

    /// <summary>Frames along each side of the texture, counted in rows from its upper left.</summary>
    public int SheetSize { get; init; } = 1;

    /// <summary>Each particle shows a random square of its frame that is this share of the frame's side.</summary>
    public float FrameShare { get; init; } = 1;

    /// <summary>Particles are carried along when the object moves, as a muzzle flash must be.</summary>
    public bool FollowsObject { get; init; }

    public bool PlaysWhenEnabled { get; init; } = true;

    public ParticleStopAction StopAction { get; init; }
}
