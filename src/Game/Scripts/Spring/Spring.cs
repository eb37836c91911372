namespace Tavrin;

/// <summary>A damped spring that eases a value toward a target. Steps are implicit, so no frame is too long.</summary>
/// <param name="value">Where it starts.</param>
/// <param name="velocity">Its starting rate of change, per second.</param>
/// <param name="target">Where it settles.</param>
/// <param name="damping">The damping ratio: 1 settles without overshooting.</param>
/// <param name="frequency">Cycles a second.</param>
public sealed class Spring(float value, float velocity, float target, float damping, float frequency)
{
    private const float _epsilon = 0.001f;

    private float _value = value;
    private float _velocity = velocity;
    private float _target = target;
    private readonly float _damping = damping;
    private readonly float _frequency = frequency;
    private bool _isFinished;

    public Spring(float frequency, float damping)
        : this(0, 0, 0, damping, frequency) { }

    public Spring(Spring other)
        : this(other._value, other._velocity, other._target, other._damping, other._frequency) { }

    public float Value
    {
        get => _value;
        set
        {
            _value = value;
            _isFinished = false;
        }
    }

    public float Velocity
    {
        get => _velocity;
        set
        {
            _velocity = value;
            _isFinished = false;
        }
    }

    public float Target
    {
        get => _target;
        set
        {
            _target = value;
            _isFinished = false;
        }
    }

    public float Damping => _damping;

    public float Frequency => _frequency;

    public bool IsFinished => _isFinished;

    public bool IsAtRest() => _isFinished || Math.Abs(_target - _value) < _epsilon && Math.Abs(_velocity) < _epsilon;

    public void Update(float deltaTime)
    {
        _isFinished = IsAtRest();
        if (_isFinished)
        {
            _value = _target;
            _velocity = 0;
            return;
        }

        float omega = 2 * MathF.PI * _frequency;
        float friction = 1 + 2 * deltaTime * _damping * omega;
        float stiffness = omega * omega * deltaTime * deltaTime;
        float scale = 1 / (friction + stiffness);
        (_value, _velocity) = (
            (friction * _value + deltaTime * _velocity + stiffness * _target) * scale,
            (_velocity + omega * omega * deltaTime * (_target - _value)) * scale
        );
    }
}
