namespace Game.Scripts;

/// <summary>Lets the water's surface rise and fall.</summary>
public sealed class Water : Component
{
    public Transform meshRoot = null!;
    public float height;
    public float amplitude = 1;

    /// <summary>Radians a second.</summary>
    public float frequency = 1;

    protected override void OnFrame() =>
        meshRoot.LocalPosition = Vector3.Up * (height + amplitude * MathF.Sin(Time.Now * frequency));
}
