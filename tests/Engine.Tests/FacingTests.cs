/*
 * Checks how triangles are sorted into runs by the direction of their front, and that a whole run
 * can be passed over when it faces away. The first test counts triangles per run through RunSizes.
 * The second asks about each triangle of a mixed mesh from many viewpoints and compares the answer
 * with the triangle's own plane. It tests one direction only: a run that is not passed over may
 * still hold hidden triangles.
 */
namespace Engine.Tests;

public class FacingTests
{
    [Fact]
    public void The_faces_of_a_box_along_the_axes_fall_into_the_run_of_their_front()
    {
        Mesh upright = new MeshBuilder().Box(Vector3.Zero, new Vector3(1, 2, 3), Color.White).Build();
        Mesh turned = new MeshBuilder()
            .Box(Vector3.Zero, Vector3.One, Color.White, Quaternion.CreateFromYawPitchRoll(0.3f, 0, 0))
            .Build();

        // Each face is two triangles. The upright box fills the six axis runs; turned about the
        // vertical it keeps only top and bottom there, and its four sides put eight triangles in
        // the last run.
        Assert.Equal([2, 2, 2, 2, 2, 2, 0], RunSizes(upright));
        Assert.Equal([0, 0, 2, 2, 0, 0, 8], RunSizes(turned));
    }

    /// <summary>
    /// With w = 1 the viewpoint is a place, with 0 a direction.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_run_that_faces_away_holds_only_triangles_that_show_their_backs(float w)
    {
        // Boxes on and off the axes, seen from inside their bounds, beyond them and on their faces' planes.
        var builder = new MeshBuilder();
        for (int i = 0; i < 5; i++)
            builder.Box(new Vector3(i, i % 2, -i), new Vector3(1, 0.5f, 2), Color.White);
        Mesh mesh = builder
            .Box(new Vector3(2, 3, 0), Vector3.One, Color.White, Quaternion.CreateFromYawPitchRoll(1, 0, 0))
            .Build();
        var chance = new RandomSource(7);
        int passedOver = 0;

        for (int look = 0; look < 2000; look++)
        {
            var place = new Vector3(chance.Range(-8, 12), chance.Range(-4, 8), chance.Range(-12, 8));
            // Every fourth look snaps x and z to half units, 3.3 becoming 3.5, because random
            // places would hardly ever hit the plane of a face.
            if (look % 4 == 0)
                place = new Vector3(MathF.Round(place.X * 2) / 2, place.Y, MathF.Round(place.Z * 2) / 2);
            Vector4 viewpoint = w == 0 ? new Vector4(place.Normalized, 0) : new Vector4(place, 1);
            ReadOnlySpan<Vertex> vertices = mesh.Vertices;
            ReadOnlySpan<uint> indices = mesh.Indices;
            for (int i = 0; i < indices.Length; i += 3)
            {
                Vector3 a = vertices[(int)indices[i]].Position;
                Vector3 b = vertices[(int)indices[i + 1]].Position;
                Vector3 c = vertices[(int)indices[i + 2]].Position;
                if (!Facing.FacesAway(Facing.RunOf(a, b, c), viewpoint, mesh.Bounds))
                    continue;

                passedOver++;
                // The cross product points out of the front, so a negative dot product puts the
                // viewpoint strictly behind. For a direction, w = 0 drops the corner from the sum.
                Vector3 front = Vector3.Cross(b - a, c - a);
                foreach (Vector3 corner in (ReadOnlySpan<Vector3>)[a, b, c])
                    Assert.True(Vector3.Dot(front, viewpoint.AsVector3() - corner * w) < 0);
            }
        }

        // Without this, a FacesAway that always answered false would pass.
        Assert.True(passedOver > 1000);
    }

    /// <summary>
    /// Slot i of the result is the number of triangles in run i.
    /// </summary>
    private static int[] RunSizes(Mesh mesh)
    {
        int[] sizes = new int[Facing.RunCount];
        ReadOnlySpan<Vertex> vertices = mesh.Vertices;
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            sizes[
                Facing.RunOf(
                    vertices[(int)mesh.Indices[i]].Position,
                    vertices[(int)mesh.Indices[i + 1]].Position,
                    vertices[(int)mesh.Indices[i + 2]].Position
                )
            ]++;
        }
        return sizes;
    }
}
