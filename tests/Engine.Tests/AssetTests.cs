namespace Engine.Tests;

public sealed class AssetTests : IDisposable
{
    private readonly TemporaryFolder _assets = new();
    private readonly string _shipped = Assets.Root;

    public AssetTests() => Assets.Root = _assets.Path;

    public void Dispose()
    {
        Assets.Root = _shipped;
        _assets.Dispose();
    }

    [Fact]
    public void A_texture_of_the_wrong_size_names_its_file()
    {
        new ImageFile(8, 4, new byte[8 * 4 * 4]).WritePng(_assets.PathOf("textures/tiles.png"));

        Assert.Equal(8, Texture.Load("textures/tiles.png", 8, 4).Width);
        Assets.Root = _assets.Path; // which forgets what was loaded
        var error = Assert.Throws<AssetException>(() => Texture.Load("textures/tiles.png", 16, 16));
        Assert.Equal("assets/textures/tiles.png: is 8 × 4 pixels, and must be 16 × 16", error.Message);
    }

    [Fact]
    public void A_missing_text_shows_its_key_and_is_logged_once()
    {
        Directory.CreateDirectory(_assets.PathOf("translations/en"));
        File.WriteAllText(_assets.PathOf("translations/en/texts.json"), "{ \"Hello\": \"Hi\" }");
        using TestRun run = TestRun.OfScene();
        Translations.Language = "en";

        string[] shown = [.. new[] { "Hello", "Nope", "Nope", "Other", "Nope" }.Select(key => Translations.Get(key))];

        Assert.Equal(["Hi", "Nope", "Nope", "Other", "Nope"], shown);
        Assert.Equal(
            ["There is no en text for the key \"Nope\"", "There is no en text for the key \"Other\""],
            run.Lines.Where(line => line.Contains("no en text"))
        );
    }
}
