namespace Engine;

/// <summary>A collider that a move touched, with the unit direction of that whole move.</summary>
public readonly record struct ControllerHit(Collider Collider, Vector3 MoveDirection);

/// <summary>An upright capsule that walks. Nothing moves it but <see cref="Move"/> and its transform.</summary>
public sealed class CharacterController : CapsuleCollider
{
    private static readonly Walk Walk = new();

    private readonly List<Collider> _touched = [];

    /// <summary>The highest ledge that it walks up onto from the ground.</summary>
    public float StepOffset { get; set; } = 0.55f;

    /// <summary>Whether other controllers have to go round this one.</summary>
    public bool IsSolidToOthers { get; set; } = true;

    /// <summary>Whether the last move ended on something to stand on.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>How far the last move really went, over the length of its frame or step.</summary>
    public Vector3 Velocity { get; private set; }

    private protected override Vector3 Axis => Vector3.UnitY;

    /// <summary>
    /// Moves by <paramref name="displacement"/>, in world units, sliding along what it meets. A controller that starts
    /// inside something first moves to the nearest free place.
    /// </summary>
    public void Move(Vector3 displacement)
    {
        if (!IsRunning || !displacement.IsNumber)
            return;

        _touched.Clear();
        (Vector3 moved, IsGrounded) = Walk.Take(this, displacement, _touched);
        Velocity = Time.Delta > 0 ? moved / Time.Delta : Vector3.Zero;
        if (moved != Vector3.Zero)
            Transform.Position += moved;

        for (int i = 0; i < _touched.Count; i++)
        {
            Reports.Deliver(
                ReportKind.ControllerHit,
                SceneObject,
                null,
                new ControllerHit(_touched[i], displacement.Normalized),
                static (component, hit) => component.ReceiveControllerHit(hit)
            );
        }
    }
}
