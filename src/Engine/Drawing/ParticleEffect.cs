using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Emits and moves particles in game time. They are decoration: nothing collides with them.</summary>
public sealed class ParticleEffect : Renderer
{
    // Their own numbers, so that retuning an effect does not change how a seeded run plays.
    private static readonly RandomSource Decoration = new(1);

    private readonly List<Particle> _particles = [];
    private RandomSource _random = Decoration;
    private float _emissionLeft;
    private float _owed;
    private Vector3 _lastPosition;
    private Quaternion _lastRotation;

    public ParticleEffect(ParticleSettings settings, Material material)
    {
        Settings = settings;
        SharedMaterials = [material];
    }

    public ParticleSettings Settings { get; }

    /// <summary>With a seed, every play looks the same.</summary>
    public ulong? Seed { get; set; }

    /// <summary>The frame that new particles show, as a share of the whole sheet from 0 up to 1.</summary>
    public float StartFrame { get; set; }

    public bool IsPlaying { get; private set; }

    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    /// <summary>Raised when emission has ended and the last particle has gone.</summary>
    public event Action? Stopped;

    /// <summary>Starts emitting again; particles of an earlier play live on.</summary>
    public void Play()
    {
        if (!IsPlaying)
        {
            _lastPosition = Transform.Position;
            _lastRotation = Transform.Rotation;
        }
        IsPlaying = true;
        _random = Seed is { } seed ? new RandomSource(seed) : Decoration;
        _emissionLeft = Settings.Rate > 0 ? Settings.Duration : 0;
        _owed += Settings.Burst;
    }

    /// <summary>Ends the emission; the particles that are out finish their lives.</summary>
    public void Stop()
    {
        _emissionLeft = 0;
        _owed = 0;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (Settings.PlaysWhenEnabled)
            Play();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Stop();
        _particles.Clear();
        IsPlaying = false;
    }

    // Late, so that particles leave from where the object is drawn even if it was placed after Play.
    protected override void OnLateFrame()
    {
        if (!IsPlaying)
            return;

        MoveParticles(Time.Delta);
        EmitDue(Time.Delta);
        _lastPosition = Transform.Position;
        _lastRotation = Transform.Rotation;
        if (_particles.Count == 0 && _emissionLeft <= 0)
            Finish();
    }

    private void MoveParticles(float delta)
    {
        Quaternion turn = Transform.Rotation * Quaternion.Conjugate(_lastRotation);
        Span<Particle> particles = CollectionsMarshal.AsSpan(_particles);
        int kept = 0;
        foreach (ref Particle particle in particles)
        {
            particle.Age += delta;
            if (particle.Age >= particle.Lifetime)
                continue;

            if (Settings.FollowsObject)
                particle.Position = Transform.Position + turn * (particle.Position - _lastPosition);
            float life = particle.Age / particle.Lifetime;
            particle.Velocity.Y -= Settings.Gravity * delta;
            particle.Velocity /= 1 + Settings.Drag * delta;
            particle.Position += particle.Velocity * delta;
            particle.Angle += particle.Spin * delta;
            particle.Size = particle.StartSize * float.Lerp(1, Settings.EndScale, life);
            particle.Color = Color.Lerp(Settings.StartColor, Settings.EndColor, life);
            particles[kept++] = particle;
        }

        CollectionsMarshal.SetCount(_particles, kept);
    }

    private void EmitDue(float delta)
    {
        _owed += Settings.Rate * Math.Clamp(_emissionLeft, 0, delta);
        _emissionLeft -= delta;

        // A trail is laid along the way its emitter came, not in one clump a frame.
        bool isTrail = Settings is { Rate: > 0, FollowsObject: false } && _particles.Count > 0;
        int count = (int)_owed;
        _owed -= count;
        for (int i = 1; i <= count; i++)
            Emit(Vector3.Lerp(_lastPosition, Transform.Position, isTrail ? (float)i / count : 1));
    }

    private void Emit(Vector3 origin)
    {
        float along = _random.Range(MathF.Cos(float.DegreesToRadians(Settings.Spread)), 1f);
        (float sin, float cos) = MathF.SinCos(_random.Range(0f, MathF.Tau));
        var direction = new Vector3(new Vector2(cos, sin) * MathF.Sqrt(Math.Max(0, 1 - along * along)), along);
        float size = Draw(Settings.Size);
        float spin = Draw(Settings.Spin);
        _particles.Add(
            new Particle
            {
                Position = origin + _random.InsideUnitSphere() * Settings.Radius,
                Velocity = Transform.TransformDirection(direction) * Draw(Settings.Speed) + Settings.Drift,
                Size = size,
                StartSize = size,
                Spin = spin,
                Angle = spin == 0 ? 0 : _random.Range(0f, 360f),
                Color = Settings.StartColor,
                Lifetime = Draw(Settings.Lifetime),
                Uv = DrawUv(),
            }
        );
    }

    private Rect DrawUv()
    {
        int side = Settings.SheetSize;
        int frame = (int)(StartFrame * side * side);
        var corner = new Vector2(frame % side, side - 1 - frame / side);
        corner += new Vector2(_random.Value(), _random.Value()) * (1 - Settings.FrameShare);
        return new Rect(corner / side, new Vector2(Settings.FrameShare / side));
    }

    private float Draw(Between range) => _random.Range(range.Min, range.Max);

    private void Finish()
    {
        IsPlaying = false;
        if (Settings.StopAction == ParticleStopAction.Destroy)
            SceneObject.Destroy();
        else if (Settings.StopAction == ParticleStopAction.Deactivate)
            SceneObject.SetActive(false);
        Stopped?.Invoke();
    }
}
