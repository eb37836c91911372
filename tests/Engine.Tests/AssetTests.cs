/*
 * Writes small asset files to a temporary folder and checks that a loading error names the file at
 * fault, and that a missing translation falls back to its key. Assets.Root is shared by the whole
 * process, so the constructor points it at the folder and Dispose puts the former root back.
 */
namespace Engine.Tests;

public sealed class AssetTests : IDisposable
{
    private readonly TemporaryFolder _assets = new();
    private readonly string _shipped = Assets.Root;

    public AssetTests() => Assets.Root = _assets.Path;

    public void Dispose()
    {
        // The root is restored first, so it does not point at a folder that is already gone.
        Assets.Root = _shipped;
        _assets.Dispose();
    }

    [Fact]
    public void A_texture_of_the_wrong_size_names_its_file()
    {
        // Four bytes for each of the 8 × 4 pixels.
        new ImageFile(8, 4, new byte[8 * 4 * 4]).WritePng(_assets.PathOf("textures/tiles.png"));

        Assert.Equal(8, Texture.Load("textures/tiles.png", 8, 4).Width);
        Assets.Root = _assets.Path; // which forgets what was loaded
        var error = Assert.Throws<AssetException>(() => Texture.Load("textures/tiles.png", 16, 16));
        Assert.Equal("assets/textures/tiles.png: is 8 × 4 pixels, and must be 16 × 16", error.Message);
    }

    /// <summary>
    /// The picture has three rows of two cells. Against it the cases set no rows, two rows, four
    /// rows, a second row of one character, rows of three and a text without the question mark. A
    /// null asks for random bytes and expects no particular problem.
    /// </summary>
    [Theory]
    [InlineData("", "is empty")]
    [InlineData("\n\n", "is empty")]
    [InlineData("?a\nbc\n", "the height of assets/fonts/f.png")]
    [InlineData("?a\nbc\nde\nfg\n", "the height of assets/fonts/f.png")]
    [InlineData("?a\nb\nde\n", "row 2")]
    [InlineData("?ab\ncde\nfgh\n", "the width of assets/fonts/f.png")]
    [InlineData("xa\nbc\nde\n", "no ?")]
    [InlineData(null, "")] // random bytes
    public void A_font_that_does_not_fit_its_picture_names_its_file(string? characters, string problem)
    {
        // Three rows of two cells, each 4 × 5 pixels.
        new ImageFile(8, 15, [.. Enumerable.Repeat((byte)255, 8 * 15 * 4)]).WritePng(_assets.PathOf("fonts/f.png"));
        File.WriteAllText(_assets.PathOf("fonts/f.txt"), "?a\nbc\nde\n");
        // The fitting text loads first, which shows that the picture is sound and the later error
        // is due to the replaced text.
        Assert.True(new Font("fonts/f.png", "fonts/f.txt").Has('e'));

        byte[] contents = characters is null ? new byte[12] : System.Text.Encoding.UTF8.GetBytes(characters);
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        if (characters is null)
            new Random(11).NextBytes(contents);
        File.WriteAllBytes(_assets.PathOf("fonts/f.txt"), contents);

        var error = Assert.Throws<AssetException>(() => new Font("fonts/f.png", "fonts/f.txt"));
        Assert.StartsWith("assets/fonts/f.txt: ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void A_missing_text_shows_its_key_and_is_logged_once()
    {
        Directory.CreateDirectory(_assets.PathOf("translations/en"));
        File.WriteAllText(_assets.PathOf("translations/en/texts.json"), "{ \"Hello\": \"Hi\" }");
        using TestRun run = TestRun.OfScene();
        Translations.Language = "en";

        // "Nope" is asked for again after "Other", so remembering only the last missing key would
        // log it twice.
        string[] shown = [.. new[] { "Hello", "Nope", "Nope", "Other", "Nope" }.Select(key => Translations.Get(key))];

        Assert.Equal(["Hi", "Nope", "Nope", "Other", "Nope"], shown);
        Assert.Equal(
            ["There is no en text for the key \"Nope\"", "There is no en text for the key \"Other\""],
            run.Lines.Where(line => line.Contains("no en text"))
        );
    }
}
