using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>How a body's mass lies in its colliders, each taken as the box around it.</summary>
internal static class MassSpread
{
    /// <summary>Keeps a body without colliders, or a very thin one, from spinning without bound.</summary>
    private const float LeastInertiaPerMass = 0.002f;

    /// <summary>The centre of mass in the frame of <paramref name="body"/>, unscaled.</summary>
    public static Vector3 CenterOf(ReadOnlySpan<Collider> colliders, Transform body)
    {
        Vector3 moment = Vector3.Zero;
        float volume = 0;
        foreach (Collider collider in colliders)
        {
            moment += (collider.Solid.Center - body.Position) * VolumeOf(collider.Solid);
            volume += VolumeOf(collider.Solid);
        }

        return volume > 0 ? body.InverseTransformDirection(moment / volume) : Vector3.Zero;
    }

    public static JSymmetricMatrix InertiaOf(Jitter2.Dynamics.RigidBody body, float mass)
    {
        // The second moments of the volume, Σ v·r·rᵀ, from which the inertia tensor follows.
        Vector3 squares = Vector3.Zero;
        Vector3 products = Vector3.Zero;
        float volume = 0;
        foreach (RigidBodyShape shape in body.Shapes)
        {
            Solid solid = ((SolidShape)shape).Solid;
            float share = VolumeOf(solid);
            volume += share;
            Add(solid.Center, share);
            for (int axis = 0; axis < 3; axis++)
                Add(solid.Rotation * Vector3.Zero.WithElement(axis, solid.Half[axis] + solid.Radius), share / 3);
        }

        float density = volume > 0 ? mass / volume : 0;
        Vector3 diagonal =
            (new Vector3(Vector3.Sum(squares)) - squares) * density + new Vector3(LeastInertiaPerMass * mass);
        products *= -density;
        return new JSymmetricMatrix
        {
            M11 = diagonal.X,
            M22 = diagonal.Y,
            M33 = diagonal.Z,
            M12 = products.X,
            M13 = products.Y,
            M23 = products.Z,
        };

        void Add(Vector3 r, float weight)
        {
            squares += r * r * weight;
            products += new Vector3(r.X * r.Y, r.X * r.Z, r.Y * r.Z) * weight;
        }
    }

    private static float VolumeOf(in Solid solid) =>
        8 * (solid.Half.X + solid.Radius) * (solid.Half.Y + solid.Radius) * (solid.Half.Z + solid.Radius);
}
