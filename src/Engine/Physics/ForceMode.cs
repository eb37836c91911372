namespace Engine;

public enum ForceMode
{
    /// <summary>Acts through the next physics step.</summary>
    Force,

    /// <summary>As <see cref="Force"/>, whatever the mass.</summary>
    Acceleration,

    /// <summary>Changes the momentum at once.</summary>
    Impulse,
}
