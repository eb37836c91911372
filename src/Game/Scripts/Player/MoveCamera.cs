/*
 * Each physics step shifts the player's sampled position back by one, and each late frame blends
 * the two samples, so the picture trails physics by up to a step.
 */
namespace Game.Scripts;

/// <summary>Keeps the camera at eye height, between the body's last two physics positions.</summary>
public sealed class MoveCamera : Component
{
    public Transform player = null!;

    private Vector3 previousPosition;
    private Vector3 currentPosition;

    /// <summary>
    /// Equal samples keep the first frames from blending from the origin.
    /// </summary>
    protected override void OnStart() => previousPosition = currentPosition = player.Position;

    protected override void OnPhysicsStep()
    {
        previousPosition = currentPosition;
        currentPosition = player.Position;
    }

    protected override void OnLateFrame()
    {
        if (!Player.Instance.IsLost && Time.Scale != 0)
        {
            Transform.Position =
                Vector3.Lerp(previousPosition, currentPosition, Time.StepFraction)
                + Vector3.Up * Player.Instance.CharacterController.height / 2;
        }
    }
}
