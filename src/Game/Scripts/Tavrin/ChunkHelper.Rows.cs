using System.Runtime.Intrinsics;

// Rows of sixteen cells along x as bit masks, with which the mesher skips what cannot be seen.
public static partial class ChunkHelper
{
    private static readonly ushort[] TransparentIds =
    [
        .. Enumerable
            .Range(0, BlockHelper.isTransparent.Length)
            .Where(id => BlockHelper.isTransparent[id])
            .Select(id => (ushort)id),
    ];

    /// <summary>
    /// Bit x + 1 stands for cell x, so the cells before and after the row fit too. y and z run from −1 to 16.
    /// </summary>
    private static ref uint OpaqueRow(int y, int z) => ref OpaqueRows[(y + 1) * (Size + 2) + z + 1];

    private static void FindOpaqueRows(ushort[] cells)
    {
        const int Last = Size - 1;
        for (int row = 0; row < Size * Size; row++)
        {
            OpaqueRow(row / Size, row % Size) =
                OpaqueIn(Neighbours[2], row) >> Last
                | OpaqueIn(cells, row) << 1
                | (OpaqueIn(Neighbours[3], row) & 1) << Size + 1;
        }

        for (int i = 0; i < Size; i++)
        {
            OpaqueRow(Size, i) = OpaqueIn(Neighbours[0], i) << 1;
            OpaqueRow(-1, i) = OpaqueIn(Neighbours[1], Last * Size + i) << 1;
            OpaqueRow(i, Size) = OpaqueIn(Neighbours[4], i * Size) << 1;
            OpaqueRow(i, -1) = OpaqueIn(Neighbours[5], i * Size + Last) << 1;
        }
    }

    private static uint FilledIn(ushort[] cells, int row) =>
        Vector256.GreaterThan(Vector256.Create(cells, row * Size), Vector256<ushort>.Zero).ExtractMostSignificantBits();

    private static uint OpaqueIn(ushort[] cells, int row)
    {
        var words = Vector256.Create(cells, row * Size);
        var isOpaque = Vector256.LessThanOrEqual(words, Vector256.Create((ushort)BlockHelper.blockIdMask));
        foreach (ushort id in TransparentIds)
            isOpaque &= ~Vector256.Equals(words, Vector256.Create(id));
        return isOpaque.ExtractMostSignificantBits();
    }
}
