namespace Engine;

/// <summary>Three joints, each a descendant of the one before, that can be bent to put the hand somewhere.</summary>
public sealed record Arm(Transform Shoulder, Transform Elbow, Transform Hand)
{
    /// <summary>
    /// Puts the hand at <paramref name="position"/>, or as near as the arm reaches, with the elbow toward
    /// <paramref name="elbowHint"/>. All in world space.
    /// </summary>
    public void Reach(Vector3 position, Quaternion rotation, Vector3 elbowHint)
    {
        // From the same pose every time, or twist would build up in the joints.
        Shoulder.LocalRotation = Quaternion.Identity;
        Elbow.LocalRotation = Quaternion.Identity;

        Vector3 origin = Shoulder.Position;
        float upper = Vector3.Distance(origin, Elbow.Position);
        float lower = Vector3.Distance(Elbow.Position, Hand.Position);
        float reach = Math.Clamp(
            Vector3.Distance(origin, position),
            Math.Abs(upper - lower) + Vectors.Tiny,
            upper + lower
        );
        float along = (upper * upper - lower * lower + reach * reach) / (2 * reach);

        Vector3 toGoal = (position - origin).Normalized;
        Vector3 toHint = elbowHint - origin;
        Vector3 outward = (toHint - toGoal * Vector3.Dot(toHint, toGoal)).Normalized;
        Aim(
            Shoulder,
            Elbow,
            origin + toGoal * along + outward * MathF.Sqrt(Math.Max(0, upper * upper - along * along))
        );
        Aim(Elbow, Hand, position);
        Hand.Rotation = rotation;
    }

    private static void Aim(Transform joint, Transform tip, Vector3 goal) =>
        joint.Rotation = Quaternion.Between(tip.Position - joint.Position, goal - joint.Position) * joint.Rotation;
}
