/*
 * Loads a WAV file whole and works out its playing time from its chunk headers. Load goes through
 * the shared cache, so the constructor runs only when no clip is stored for that path, and it
 * refuses a file that MeasureWav cannot time.
 */
using System.Buffers.Binary;

namespace Engine;

/// <summary>A sound file. The speakers decode it; the engine only needs to know how long it lasts.</summary>
public sealed class AudioClip
{
    private AudioClip(string asset)
    {
        Name = Path.GetFileNameWithoutExtension(asset);
        WavBytes = Assets.ReadBytes(asset);
        Length = MeasureWav(WavBytes) ?? throw new AssetException(asset, "is not a whole WAV file");
    }

    /// <summary>The file's name without its extension.</summary>
    public string Name { get; }

    /// <summary>Seconds at pitch 1.</summary>
    public float Length { get; }

    public byte[] WavBytes { get; }

    public static AudioClip Load(string asset) => Assets.Shared(asset, static path => new AudioClip(path));

    public override string ToString() => Name;

    private static float? MeasureWav(ReadOnlySpan<byte> file)
    {
        const int FileHeader = 12;
        const int ChunkHeader = 8;
        const int ByteRateOffset = 8;
        if (file.Length < FileHeader || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
            return null;

        uint bytesPerSecond = 0;
        for (ReadOnlySpan<byte> chunk = file[FileHeader..]; chunk.Length >= ChunkHeader; )
        {
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            // A chunk that claims more bytes than remain means a cut-off file. Passing this check
            // also keeps size within the int cast below.
            if (size > chunk.Length - ChunkHeader)
                return null;
            // With 88200 data bytes at 44100 per second the clip lasts 2 seconds. The rate must
            // have been read from an earlier chunk.
            if (chunk.StartsWith("data"u8))
                return bytesPerSecond > 0 ? (float)size / bytesPerSecond : null;
            if (chunk.StartsWith("fmt "u8) && size >= ByteRateOffset + sizeof(uint))
                bytesPerSecond = BinaryPrimitives.ReadUInt32LittleEndian(chunk[(ChunkHeader + ByteRateOffset)..]);
            // Chunks are padded to an even size, so a size of 5 advances 8 + 6 bytes. Min allows
            // for a last chunk without its padding byte.
            chunk = chunk[Math.Min(chunk.Length, ChunkHeader + (int)(size + size % 2))..];
        }

        return null;
    }
}
