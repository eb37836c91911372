/*
 * Hides the whole cube and sheds its pieces one at a time over a given span. DestroyIn starts the
 * routine, and Detach either deletes each piece or turns it into a small burning body that soon
 * vanishes. SetMaterials reskins the whole and the pieces alike, so call it before they start to
 * leave.
 */
namespace Game.Scripts;

/// <summary>
/// A cube that falls apart into burning lumps. Its first child is the whole cube; the others are the pieces.
/// </summary>
public sealed class ShutteredCube : Component
{
    private const float LumpScale = 0.3f;
    private const float LumpMass = 0.01f;
    private const float LumpLifetime = 4;

    public Template<SceneObject> FireFX = null!;
    public Material coal = null!;
    public bool dropCoal = true;

    public void DestroyIn(float t, Collider? dontCollideWith)
    {
        Transform.Children[0].SceneObject.SetActive(false);
        // The count includes the whole cube: with five children and t = 10 the period is 2, and
        // the four pieces leave at 0, 2, 4 and 6 seconds.
        StartRoutine(FallApart(t / Transform.Children.Length, dontCollideWith));
    }

    /// <summary>
    /// Wherever a child has the whole cube's material number n, it gets <paramref name="materials"/>[n].
    /// </summary>
    public void SetMaterials(Material[] materials)
    {
        // Read before the loop, whose first pass replaces the whole cube's own materials. Slots
        // that match nothing in it, or lie beyond the shorter array, stay as they are.
        Material[] reference = Transform.Children[0].SceneObject.Get<Renderer>().SharedMaterials;
        foreach (Transform child in Transform.Children)
        {
            var renderer = child.SceneObject.Get<Renderer>();
            renderer.SharedMaterials = Array.ConvertAll(
                renderer.SharedMaterials,
                slot =>
                    reference
                        .Zip(materials)
                        .Aggregate(slot, (current, swap) => current == swap.First ? swap.Second : current)
            );
        }
    }

    private IEnumerator<Wait> FallApart(float period, Collider? dontCollideWith)
    {
        while (Transform.Children.Length > 1)
        {
            // Index 1 is the next piece each time, because Detach takes the previous one out of
            // the children.
            Detach(Transform.Children[1].SceneObject, dontCollideWith);
            yield return Wait.Seconds(period);
        }
    }

    private void Detach(SceneObject piece, Collider? dontCollideWith)
    {
        if (dontCollideWith is not null)
            Physics.IgnoreCollision(piece.Get<Collider>(), dontCollideWith);
        if (!dropCoal)
        {
            piece.Destroy();
            return;
        }

        piece.Transform.SetParent(null);
        piece.Transform.LocalScale *= LumpScale;
        piece.Add(new RigidBody { Mass = LumpMass });
        var renderer = piece.Get<Renderer>();
        // Fills every slot with coal, keeping the number of slots.
        renderer.SharedMaterials = Array.ConvertAll(renderer.SharedMaterials, _ => coal);
        FireFX.Create(piece.Transform);
        piece.DestroyAfter(LumpLifetime);
    }
}
