namespace Engine;

/// <summary>Rotations in degrees. In <c>a * b</c>, b is applied first.</summary>
public static class Rotations
{
    extension(Quaternion rotation)
    {
        /// <summary>Pitch, yaw and roll as x, y and z, each from 0 up to 360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var axes = Matrix4x4.CreateFromQuaternion(rotation);
                float level = MathF.Sqrt(axes.M31 * axes.M31 + axes.M33 * axes.M33);
                float pitch = MathF.Atan2(-axes.M32, level);

                // Straight up or down, yaw and roll turn about the same axis: all of it counts as yaw.
                return level < 1e-3f
                    ? new Vector3(Degrees(pitch), Degrees(MathF.Atan2(-axes.M13, axes.M11)), 0)
                    : new Vector3(
                        Degrees(pitch),
                        Degrees(MathF.Atan2(axes.M31, axes.M33)),
                        Degrees(MathF.Atan2(axes.M12, axes.M22))
                    );
            }
        }

        /// <summary>
        /// Roll about z, then pitch about x (positive looks down), then yaw about y (positive turns right).
        /// </summary>
        public static Quaternion Euler(float pitch, float yaw, float roll) =>
            Quaternion.CreateFromYawPitchRoll(
                float.DegreesToRadians(yaw),
                float.DegreesToRadians(pitch),
                float.DegreesToRadians(roll)
            );

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        /// <summary>
        /// Points +z along <paramref name="forward"/> without rolling; no direction gives no rotation.
        /// </summary>
        public static Quaternion Looking(Vector3 forward) =>
            Quaternion.CreateFromYawPitchRoll(
                MathF.Atan2(forward.X, forward.Z),
                MathF.Atan2(-forward.Y, forward.Horizontal.Length()),
                0
            );

        /// <summary>The shortest turn that takes one direction to another.</summary>
        public static Quaternion Between(Vector3 from, Vector3 to)
        {
            from = from.Normalized;
            to = to.Normalized;
            float w = 1 + Vector3.Dot(from, to);
            return w > 1e-6f
                ? Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), w))
                : new Quaternion(Quaternion.Looking(from) * Vector3.UnitY, 0);
        }

        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        public float AngleTo(Quaternion other) =>
            float.RadiansToDegrees(2 * MathF.Acos(Math.Min(Math.Abs(Quaternion.Dot(rotation, other)), 1)));

        /// <summary>
        /// This rotation turned toward <paramref name="target"/> by at most <paramref name="maxDegrees"/>.
        /// </summary>
        public Quaternion Towards(Quaternion target, float maxDegrees) =>
            rotation.AngleTo(target) is var angle && angle <= maxDegrees
                ? target
                : Quaternion.Normalize(Quaternion.Slerp(rotation, target, maxDegrees / angle));
    }

    private static float Degrees(float radians) => (float.RadiansToDegrees(radians) + 360) % 360;
}
