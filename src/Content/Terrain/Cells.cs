/*
 * Holds a whole level as one flat array of block words and moves it between a gzipped file, a
 * World and code that edits it. Parse and ToFile mirror each other for files, as Of and CopyTo do
 * for a World. They rest on one layout: IndexOf places a cell by its coordinates and WordsOf
 * slices out a chunk by its index, and the two must agree.
 */
using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Content.Terrain;

/// <summary>The block words of a level, chunk by chunk. Its file is a signature and then the words, gzipped.</summary>
public sealed class Cells
{
    public const int Side = 128;
    public const int Height = 64;

    /// <summary>
    /// Side must be a whole multiple of the chunk size, or IndexOf would give two chunks the same
    /// number.
    /// </summary>
    private const int ChunksAlong = Side / Chunk.ChunkSize;

    private readonly ushort[] _words = new ushort[Side * Side * Height];

    private static ReadOnlySpan<byte> Signature => "RKL1"u8;

    /// <summary>Outside the grid there is air, and writing there does nothing.</summary>
    public ushort this[int x, int y, int z]
    {
        get => IndexOf(x, y, z) is >= 0 and var index ? _words[index] : (ushort)0;
        set
        {
            if (IndexOf(x, y, z) is >= 0 and var index)
                _words[index] = value;
        }
    }

    public static Cells Load(string asset) => Assets.Shared(asset, static name => Parse(Assets.ReadBytes(name), name));

    public static Cells Parse(byte[] file, string asset)
    {
        if (!file.AsSpan().StartsWith(Signature))
            throw new AssetException(asset, "is not a level file");

        var cells = new Cells();
        try
        {
            using var words = new GZipStream(new MemoryStream(file[Signature.Length..]), CompressionMode.Decompress);
            words.ReadExactly(MemoryMarshal.AsBytes(cells._words.AsSpan()));
            // ReadExactly stops once the array is full, so one more byte shows that the file is
            // longer than the grid.
            if (words.ReadByte() >= 0)
                throw new AssetException(asset, "holds too many cells");
        }
        catch (Exception error) when (error is EndOfStreamException or InvalidDataException)
        {
            throw new AssetException(asset, "is truncated or damaged", error);
        }

        foreach (ushort word in cells._words)
        {
            // Intact gzip data can still carry ids with no row in the block table, so each word is
            // checked before the grid is handed out.
            if (
                BlockTypeHelper.IdOf(word) >= BlockHelper.blockNames.Length
                || (int)BlockTypeHelper.ShapeOf(word) >= BlockTypeHelper.ShapeCount
            )
            {
                throw new AssetException(asset, $"holds the unknown block {word}");
            }
        }
        return cells;
    }

    public static Cells Of(World world)
    {
        var cells = new Cells();
        foreach (Chunk chunk in world.Chunks)
            chunk.data.CopyTo(cells.WordsOf(chunk));
        return cells;
    }

    public byte[] ToFile()
    {
        var file = new MemoryStream();
        file.Write(Signature);
        // The gzip stream has to be disposed before ToArray, since its last bytes are only written
        // then. ToArray still works on the closed MemoryStream.
        using (var words = new GZipStream(file, CompressionLevel.SmallestSize))
            words.Write(MemoryMarshal.AsBytes(_words.AsSpan()));
        return file.ToArray();
    }

    public void CopyTo(World world) => Array.ForEach(world.Chunks, chunk => WordsOf(chunk).CopyTo(chunk.data));

    /// <summary>The height just above a column's highest block.</summary>
    public int Top(int x, int z)
    {
        // Scans down from the top: a highest block at y 3 gives 4, and an empty column, or one
        // outside the grid, gives 0.
        int y = Height;
        while (y > 0 && this[x, y - 1, z] == 0)
            y--;
        return y;
    }

    /// <summary>Where feet stand on a column.</summary>
    public Vector3 Above((int X, int Z) column) => new(column.X + 0.5f, Top(column.X, column.Z), column.Z + 0.5f);

    /// <summary>Fills the box between two corners, both included.</summary>
    public Cells Fill(int x0, int y0, int z0, int x1, int y1, int z1, ushort word)
    {
        // Corners may come in any order, and the indexer drops whatever lies outside the grid.
        for (int y = Math.Min(y0, y1); y <= Math.Max(y0, y1); y++)
        {
            for (int z = Math.Min(z0, z1); z <= Math.Max(z0, z1); z++)
            {
                for (int x = Math.Min(x0, x1); x <= Math.Max(x0, x1); x++)
                    this[x, y, z] = word;
            }
        }
        return this;
    }

    private static int IndexOf(int x, int y, int z)
    {
        // Cast to uint, a negative turns into a huge number, so one comparison checks both ends.
        // It must precede the division, which would round -1 to chunk 0.
        if ((uint)x >= Side || (uint)y >= Height || (uint)z >= Side)
            return -1;

        Int3 chunk = new Int3(x, y, z) / Chunk.ChunkSize;
        Int3 cell = new Int3(x, y, z) % Chunk.ChunkSize;
        // Chunks are counted along x, then z, then y. If the chunk size were 16, (20, 0, 40) would
        // lie in chunk (1, 0, 2), number 1 + 8 * 2 = 17.
        return (chunk.X + ChunksAlong * (chunk.Z + ChunksAlong * chunk.Y)) * Chunk.ChunkSizeCubed
            + Chunk.CoordToIndex(cell);
    }

    private Span<ushort> WordsOf(Chunk chunk) =>
        _words.AsSpan(chunk.index * Chunk.ChunkSizeCubed, Chunk.ChunkSizeCubed);
}
