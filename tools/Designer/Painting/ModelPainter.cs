/*
 * Draws a model in software: TrianglesOf turns its meshes into view space, Fill rasterises each
 * triangle into a picture four times as fine, and Average shrinks that to the final size. In view
 * space the viewer stands at +z, so x and y give the place in the picture and a greater z is
 * nearer. The fine picture and its array of depths are filled together, which lets the triangles
 * come in any order.
 */
using Content;
using Content.Figures;

namespace Designer.Painting;

/// <summary>Paints models into icons, without a display.</summary>
internal static class ModelPainter
{
    /// <summary>Samples along each side of a pixel, so that thin things such as a blade leave their mark.</summary>
    private const int Fineness = 4;

    /// <summary>
    /// Share of a pixel's 16 samples that must be covered: 0.3 * 16 = 4.8, so five samples paint it
    /// and four leave it empty.
    /// </summary>
    private const float LeastCover = 0.3f;
    /// <summary>
    /// A face turned away from the sun gets 0.68 of its colour, and one facing it squarely 0.68 +
    /// 0.42 = 1.1.
    /// </summary>
    private const float Ambient = 0.68f;
    private const float Sunlight = 0.42f;

    /// <summary>
    /// Compared with normals already in view space, so the light falls from the upper left of the
    /// icon whatever the yaw and pitch.
    /// </summary>
    private static readonly Vector3 ToSun = Vector3.Normalize(new Vector3(0.35f, 0.7f, 0.65f));

    /// <summary>
    /// The model, without its ground shadow, fitted into an outlined square. At 0 and 0 it is seen from +z;
    /// <paramref name="yaw"/> turns it and <paramref name="pitch"/> looks down on it, both in degrees.
    /// </summary>
    public static Picture Paint(Template<SceneObject> model, int size, float yaw, float pitch)
    {
        // The right-hand rotation applies first: the model turns about its own upright axis and is
        // then tilted towards the viewer.
        Quaternion view = Quaternion.Euler(pitch, 0, 0) * Quaternion.Euler(0, yaw, 0);
        Triangle[] triangles =
        [
            .. model
                .Prototype.FindAllInChildren<MeshRenderer>()
                .Where(renderer => renderer.Enabled && renderer.SceneObject.Name != Figure.ShadowName)
                .SelectMany(renderer => TrianglesOf(renderer, view)),
        ];
        // Without triangles the Aggregate below would throw an error that does not name the model.
        if (triangles.Length == 0)
            throw new ArgumentException($"{model.Prototype} has no mesh to paint.", nameof(model));

        Bounds extent = triangles.Select(triangle => triangle.Bounds).Aggregate((all, next) => all.Enclosing(next));
        var fine = new Picture(size * Fineness, size * Fineness);
        // Leaves one final pixel free on each side for the outline. At size 64 the longer side of
        // the model takes 62 * 4 = 248 of the 256 fine pixels.
        float scale = (size - 2) * Fineness / Math.Max(extent.Size.X, extent.Size.Y);
        // Starts at the lowest value, so the first triangle to cover a sample always counts as
        // nearer.
        float[] nearest = [.. Enumerable.Repeat(float.MinValue, fine.Width * fine.Height)];
        foreach (Triangle triangle in triangles)
            Fill(fine, nearest, triangle, ToPicture);
        // The outline comes after the shrinking, so averaging cannot thin it.
        return new Picture(size, size).Paint((x, y) => Average(fine, x, y)).Outlined(Palette.Ink);

        // Seen from +z, the world's +x is on the left.
        Vector2 ToPicture(Vector3 point) => new Vector2(fine.Width / 2f) - (point - extent.Center).AsVector2() * scale;
    }

    private static IEnumerable<Triangle> TrianglesOf(MeshRenderer renderer, Quaternion view)
    {
        if (renderer.Mesh is not { } mesh)
            yield break;

        // Pairs submeshes with materials by position; a submesh beyond the last material is not
        // drawn.
        foreach ((SubMesh part, Material material) in mesh.SubMeshes.Zip(renderer.SharedMaterials))
        {
            for (int i = part.FirstIndex; i < part.FirstIndex + part.IndexCount; i += 3)
                yield return new Triangle(Corner(i), Corner(i + 1), Corner(i + 2), material);
        }

        Vertex Corner(int index)
        {
            Vertex vertex = mesh.Vertices[(int)mesh.Indices[index]];
            return vertex with
            {
                Position = view * renderer.Transform.TransformPoint(vertex.Position),
                Normal = view * renderer.Transform.TransformDirection(vertex.Normal),
            };
        }
    }

    private static void Fill(Picture picture, float[] nearest, Triangle triangle, Func<Vector3, Vector2> toPicture)
    {
        Vector2 a = toPicture(triangle.A.Position);
        Vector2 b = toPicture(triangle.B.Position);
        Vector2 c = toPicture(triangle.C.Position);
        // Twice the signed area. Zero or less means a triangle seen edge-on or from behind, and
        // skipping it also keeps the division below from dividing by zero. ToPicture flips both
        // axes, which is a half turn and leaves the winding as it was.
        float area = Vector2.Cross(b - a, c - a);
        if (area <= 0)
            return;

        // The flipped axes swap the corners: the greatest x and y in view space land at the
        // smallest in the picture. The margin left by the scale keeps both loops inside the
        // picture, so no bounds are checked.
        Vector2 min = toPicture(triangle.Bounds.Max);
        Vector2 max = toPicture(triangle.Bounds.Min);
        var depths = new Vector3(triangle.A.Position.Z, triangle.B.Position.Z, triangle.C.Position.Z);
        for (int y = (int)min.Y; y <= max.Y; y++)
        {
            for (int x = (int)min.X; x <= max.X; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                // Each weight is the share of the area opposite its corner. They add up to 1, and
                // at corner A they are 1, 0, 0.
                Vector3 weights =
                    new Vector3(Vector2.Cross(b - p, c - p), Vector2.Cross(c - p, a - p), Vector2.Cross(a - p, b - p))
                    / area;
                float depth = Vector3.Dot(weights, depths);
                // A reference into the array, so that the assignment below stores the new depth.
                ref float nearestHere = ref nearest[x + y * picture.Width];
                // A negative weight puts the sample outside the triangle. At equal depth the later
                // triangle wins.
                if (Vector3.LessThanAny(weights, Vector3.Zero) || depth < nearestHere)
                    continue;

                if (triangle.ColorAt(weights) is { A: > 0 } color)
                {
                    // Stored fully opaque, so each covered sample counts as exactly 1 in Average.
                    // A fully transparent texel changes neither colour nor depth, and what lies
                    // behind shows through.
                    picture[x, y] = color.WithAlpha(1);
                    nearestHere = depth;
                }
            }
        }
    }

    private static Color? Average(Picture fine, int x, int y)
    {
        const int Samples = Fineness * Fineness;
        Vector4 sum = default;
        // Walks the 4 by 4 block row by row: i = 6 is column 2 of row 1.
        for (int i = 0; i < Samples; i++)
            sum += fine[x * Fineness + i % Fineness, y * Fineness + i / Fineness].ToVector4();
        // Divides by the covered samples and not by 16, so a half-covered edge keeps its full
        // colour instead of darkening.
        return sum.W < Samples * LeastCover ? null : new Color(sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W);
    }

    private sealed record Triangle(Vertex A, Vertex B, Vertex C, Material Material)
    {
        public Bounds Bounds =>
            Bounds.FromCorners(
                Vector3.Min(A.Position, Vector3.Min(B.Position, C.Position)),
                Vector3.Max(A.Position, Vector3.Max(B.Position, C.Position))
            );

        /// <summary>
        /// Only the texture coordinates are blended across the triangle; tint and normal come from
        /// corner A, which shades each triangle evenly.
        /// </summary>
        public Color ColorAt(Vector3 weights)
        {
            Color texel = Texel(Material.Texture, A.Uv * weights.X + B.Uv * weights.Y + C.Uv * weights.Z);
            Color tint = Material.Shader == ShaderKind.Blocks ? Color.White : A.Color;
            float light =
                Material.Shader == ShaderKind.Unlit
                    ? 1
                    : Ambient + Sunlight * Math.Max(0, Vector3.Dot(A.Normal, ToSun));
            return (texel * tint * Material.Color).Shaded(light);
        }

        private static Color Texel(Texture texture, Vector2 uv)
        {
            int index = Wrap(uv.X, texture.Width) + Wrap(uv.Y, texture.Height) * texture.Width;
            ReadOnlySpan<byte> bytes = texture.Pixels;
            // R8 has one byte per texel, repeated as grey; other formats are read as four bytes
            // per texel.
            return texture.Format == PixelFormat.R8
                ? new Color32(bytes[index], bytes[index], bytes[index])
                : new Color32(bytes[index * 4], bytes[index * 4 + 1], bytes[index * 4 + 2], bytes[index * 4 + 3]);

            // Repeats the texture beyond 0 to 1: with length 16, -0.25 becomes 0.75 and gives 12.
            // The remainder catches a tiny negative place whose fraction rounds up to 1, which
            // would otherwise give 16.
            static int Wrap(float place, int length) => (int)((place - MathF.Floor(place)) * length) % length;
        }
    }
}
