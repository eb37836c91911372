namespace Engine;

/// <summary>
/// A pixel font: a picture of equal cells and a text file that lists their characters row by row. A glyph is as wide
/// as its ink.
/// </summary>
public sealed class Font
{
    private const int SpaceWidth = 3;

    private readonly Dictionary<char, Sprite> _glyphs = [];

    /// <exception cref="AssetException">The characters do not fill the picture's cells, or lack <c>?</c>.</exception>
    public Font(string pictureAsset, string charactersAsset)
    {
        var texture = Texture.Load(pictureAsset);
        string[] rows = Assets.ReadText(charactersAsset).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Check(rows, texture, pictureAsset, charactersAsset);
        int cellWidth = texture.Width / rows[0].Length;
        LineHeight = texture.Height / rows.Length;
        for (int row = 0; row < rows.Length; row++)
        {
            for (int column = 0; column < rows[row].Length; column++)
            {
                int left = column * cellWidth;
                int bottom = texture.Height - (row + 1) * LineHeight;
                int width = Enumerable.Range(1, cellWidth).LastOrDefault(x => HasInk(left + x - 1, bottom), SpaceWidth);
                _glyphs[rows[row][column]] = new Sprite(texture, new Rect(left, bottom, width, LineHeight));
            }
        }

        bool HasInk(int x, int bottom) =>
            Enumerable.Range(bottom, LineHeight).Any(y => texture.Pixels[(x + y * texture.Width) * 4 + 3] > 0);
    }

    private static void Check(string[] rows, Texture texture, string pictureAsset, string charactersAsset)
    {
        string picture = $"assets/{pictureAsset}";
        string? problem = null;
        if (rows.Length == 0)
            problem = "is empty";
        else if (Array.FindIndex(rows, row => row.Length != rows[0].Length) is int uneven and >= 0)
            problem = $"row {uneven + 1} has {rows[uneven].Length} characters, and the first has {rows[0].Length}";
        else if (texture.Height % rows.Length != 0)
            problem = $"has {rows.Length} rows, and {texture.Height}, the height of {picture}, is no multiple of it";
        else if (texture.Width % rows[0].Length != 0)
            problem =
                $"has {rows[0].Length} columns, and {texture.Width}, the width of {picture}, is no multiple of it";
        else if (!rows.Any(row => row.Contains('?')))
            problem = "has no ?, which stands in for every character that the font lacks";

        if (problem is not null)
            throw new AssetException(charactersAsset, problem);
    }

    /// <summary>In the font's own pixels.</summary>
    public int LineHeight { get; }

    /// <summary>Pictures by the tags that stand for them in a text, such as <c>&lt;sprite=0&gt;</c>.</summary>
    public Dictionary<string, Sprite> SpriteTags { get; } = [];

    public bool Has(char character) => _glyphs.ContainsKey(character);

    /// <summary>Takes one character or tag off the front of <paramref name="text"/>.</summary>
    internal (Sprite Sprite, bool IsPicture) Read(ref ReadOnlySpan<char> text)
    {
        int length = text[0] == '<' ? text.IndexOf('>') + 1 : 0;
        if (
            length > 0
            && SpriteTags.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(text[..length], out Sprite? picture)
        )
        {
            text = text[length..];
            return (picture, true);
        }

        Sprite glyph = _glyphs.GetValueOrDefault(text[0]) ?? _glyphs['?'];
        text = text[1..];
        return (glyph, false);
    }
}
