/*
 * Makes the props that the physics tests share: bounds for ground and walls, colliders at a
 * position, crates and a walker. The tests call the object makers once a scene is open, and each
 * call creates a new SceneObject.
 */
namespace Engine.Tests;

/// <summary>Props for physics tests.</summary>
internal static class Stage
{
    /// <summary>Ground whose top is at height 0.</summary>
    public static Bounds Ground { get; } = Bounds.FromCorners(new Vector3(-15, -1, -15), new Vector3(15, 0, 15));

    /// <summary>A slab across the way along +x, from <paramref name="x"/> on.</summary>
    public static Bounds Slab(float x, float thickness, float top, float bottom = 0) =>
        Bounds.FromCorners(new Vector3(x, bottom, -15), new Vector3(x + thickness, top, 15));

    /// <summary>
    /// Holds all boxes in one collider; a test may replace them later through SetBoxes.
    /// </summary>
    public static BoxSetCollider Terrain(params Bounds[] boxes)
    {
        BoxSetCollider terrain = new SceneObject("Terrain").Add<BoxSetCollider>();
        terrain.SetBoxes(boxes);
        return terrain;
    }

    /// <summary>
    /// The position is set before the collider is added, so the collider starts out in place.
    /// </summary>
    public static T At<T>(Vector3 position, T collider)
        where T : Collider => new SceneObject(typeof(T).Name) { Transform = { Position = position } }.Add(collider);

    public static RigidBody Crate(Vector3 position, float mass = 1) =>
        At(position, new BoxCollider()).SceneObject.Add(new RigidBody { Mass = mass });

    /// <summary>
    /// The centre is half of the height above the object's origin, 1.8 / 2 = 0.9, so the position
    /// given is that of the feet.
    /// </summary>
    public static CharacterController Walker(Vector3 feet) =>
        At(
            feet,
            new CharacterController
            {
                Radius = 0.35f,
                Height = 1.8f,
                Center = new Vector3(0, 0.9f, 0),
            }
        );

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.02f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, found {actual}");
}
