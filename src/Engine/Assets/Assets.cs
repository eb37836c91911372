/*
 * Finds the assets folder, turns asset names into full paths under it, and reads files as bytes,
 * text or JSON. ReadText and ReadJson both go through ReadBytes, so a missing or unreadable file
 * reaches their callers as an AssetException. Shared keeps loaded objects in a dictionary, which
 * is emptied whenever Root is set.
 */
using System.Text.Json;

namespace Engine;

/// <summary>The files that ship with the game, named by their path under <c>assets/</c>.</summary>
public static class Assets
{
    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        RespectNullableAnnotations = true,
    };

    /// <summary>
    /// The type is part of the key, so one file can be loaded as two kinds of object without the
    /// cast in Shared failing.
    /// </summary>
    private static readonly Dictionary<(Type, string), object> Loaded = [];

    /// <summary>The folder beside a published executable, or the one at the top of a checkout.</summary>
    public static string Root
    {
        get;
        set
        {
            field = value;
            Loaded.Clear();
        }
    } = FindRoot();

    public static string PathOf(string asset) => Path.GetFullPath(Path.Combine(Root, asset));

    public static byte[] ReadBytes(string asset)
    {
        try
        {
            return File.ReadAllBytes(PathOf(asset));
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            // Both exception types derive from IOException, so this clause must stay ahead of the
            // next one.
            throw new AssetException(asset, "is missing", error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new AssetException(asset, "cannot be read", error);
        }
    }

    public static string ReadText(string asset) => System.Text.Encoding.UTF8.GetString(ReadBytes(asset));

    public static T ReadJson<T>(string asset)
    {
        try
        {
            // Deserialize returns null for the JSON literal null. A file of zero bytes throws
            // JsonException instead and is reported as malformed.
            return JsonSerializer.Deserialize<T>(ReadBytes(asset), JsonOptions)
                ?? throw new AssetException(asset, "is empty");
        }
        catch (JsonException error)
        {
            throw new AssetException(asset, $"is malformed: {error.Message}", error);
        }
    }

    /// <summary>Runs <paramref name="load"/> the first time and hands back the same object ever after.</summary>
    public static T Shared<T>(string asset, Func<string, T> load)
        where T : class
    {
        // When load throws, nothing is stored and the next call tries again.
        if (!Loaded.TryGetValue((typeof(T), asset), out object? loaded))
            Loaded[(typeof(T), asset)] = loaded = load(asset);
        return (T)loaded;
    }

    private static string FindRoot()
    {
        // Climbs from the executable's folder toward the drive's root; the nearest assets folder
        // wins.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, "assets");
            if (Directory.Exists(candidate))
                return candidate;
        }

        return Path.Combine(AppContext.BaseDirectory, "assets");
    }
}
