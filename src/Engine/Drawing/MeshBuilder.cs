using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Collects quads and boxes into one mesh.</summary>
public sealed class MeshBuilder
{
    private static readonly Rect WholeTexture = new(0, 0, 1, 1);

    private static readonly (Vector3 Normal, Vector3 Up)[] BoxFaces =
    [
        (Vector3.UnitY, Vector3.UnitZ),
        (-Vector3.UnitY, Vector3.UnitZ),
        (-Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitZ, Vector3.UnitY),
    ];

    private readonly List<Vertex> _vertices = [];
    private readonly List<uint> _indices = [];

    /// <summary>
    /// A quad whose front shows <paramref name="halfRight"/> running right and <paramref name="halfUp"/> up.
    /// </summary>
    public MeshBuilder Quad(Vector3 center, Vector3 halfRight, Vector3 halfUp, Color color, Rect? uv = null)
    {
        Rect area = uv ?? WholeTexture;
        Vector3 normal = Vector3.Cross(halfUp, halfRight).Normalized;
        uint first = (uint)_vertices.Count;
        _vertices.Add(new Vertex(center - halfRight - halfUp, normal, color, area.Min));
        _vertices.Add(new Vertex(center - halfRight + halfUp, normal, color, new Vector2(area.Min.X, area.Max.Y)));
        _vertices.Add(new Vertex(center + halfRight + halfUp, normal, color, area.Max));
        _vertices.Add(new Vertex(center + halfRight - halfUp, normal, color, new Vector2(area.Max.X, area.Min.Y)));
        _indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        return this;
    }

    /// <summary>
    /// A box turned about its own centre. <paramref name="faceUvs"/> holds one texture rectangle for all faces, or
    /// six: top, bottom, left (−x), right (+x), front (+z), back (−z).
    /// </summary>
    public MeshBuilder Box(
        Vector3 center,
        Vector3 size,
        Color color,
        Quaternion? rotation = null,
        ReadOnlySpan<Rect> faceUvs = default
    )
    {
        var box = new SolidBox(center, size, color, rotation ?? Quaternion.Identity);
        for (int face = 0; face < BoxFaces.Length; face++)
            Face(box, face, faceUvs);
        return this;
    }

    /// <summary>
    /// Boxes that always move together as one opaque body, without the faces that it never shows: those that lie
    /// wholly inside another of its boxes, or on a box's surface facing into it. Wherever an eye outside the body sees
    /// the front of such a face, another box's face stands between. The details set into a figure's surfaces are full
    /// of them.
    /// </summary>
    public MeshBuilder Solid(ReadOnlySpan<SolidBox> boxes)
    {
        for (int box = 0; box < boxes.Length; box++)
        {
            for (int face = 0; face < BoxFaces.Length; face++)
            {
                if (!IsHidden(boxes, box, face))
                    Face(boxes[box], face, boxes[box].FaceUvs);
            }
        }

        return this;
    }

    public Mesh Build() => new(CollectionsMarshal.AsSpan(_vertices), CollectionsMarshal.AsSpan(_indices));

    /// <summary>
    /// Whether the face, moved a hair outwards, lies inside another of the boxes: as they are convex, it does when its
    /// corners do. Moved so, a face on another box's surface facing out of it is outside that box, and stays.
    /// </summary>
    private static bool IsHidden(ReadOnlySpan<SolidBox> boxes, int owner, int face)
    {
        // In metres, a tenth of a millimetre; and a hundredth for the rounding in turning the corners.
        const float Hair = 1e-4f;
        const float Rounding = 1e-5f;

        (Vector3 center, Vector3 right, Vector3 top) = Frame(boxes[owner], face, Hair);
        ReadOnlySpan<Vector3> corners =
        [
            center - right - top,
            center - right + top,
            center + right + top,
            center + right - top,
        ];
        for (int other = 0; other < boxes.Length; other++)
        {
            if (other == owner)
                continue;

            SolidBox cover = boxes[other];
            Vector3 reach = cover.Size / 2 + new Vector3(Rounding);
            Quaternion undo = Quaternion.Conjugate(cover.Rotation);
            bool holdsAll = true;
            foreach (Vector3 corner in corners)
                holdsAll &= Vector3.LessThanOrEqualAll(Vector3.Abs(undo * (corner - cover.Center)), reach);
            if (holdsAll)
                return true;
        }

        return false;
    }

    private void Face(in SolidBox box, int face, ReadOnlySpan<Rect> faceUvs)
    {
        (Vector3 center, Vector3 right, Vector3 top) = Frame(box, face);
        Quad(center, right, top, box.Color, faceUvs.IsEmpty ? WholeTexture : faceUvs[face % faceUvs.Length]);
    }

    /// <summary>The middle of one face of a box, moved <paramref name="outset"/> outwards, and half its sides.</summary>
    private static (Vector3 Center, Vector3 Right, Vector3 Top) Frame(in SolidBox box, int face, float outset = 0)
    {
        (Vector3 normal, Vector3 up) = BoxFaces[face];
        Vector3 half = box.Size / 2;
        return (
            box.Center + box.Rotation * (normal * (half + new Vector3(outset))),
            box.Rotation * (Vector3.Cross(normal, up) * half),
            box.Rotation * (up * half)
        );
    }
}
