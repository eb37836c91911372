namespace Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    private string FilePath => _folder.PathOf("preferences.json");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Changes_reach_the_disk_soon_and_at_exit_and_keep_their_types()
    {
        using (TestRun run = Launch(_folder.Path))
        {
            Preferences.SetInt("Coins", 40);
            Time.Scale = 0;
            run.Seconds(1);
            Assert.Contains("Coins", File.ReadAllText(FilePath));
            Preferences.SetFloat("Sensitivity", 2);
            Preferences.SetString("Name", "ñ\n");
        }

        // What a kill in the middle of a write leaves behind.
        File.WriteAllText(FilePath + ".new", "{ \"Coi");
        using TestRun again = Launch(_folder.Path);
        Assert.Equal(
            (40, 2f, "ñ\n"),
            (Preferences.GetInt("Coins"), Preferences.GetFloat("Sensitivity"), Preferences.GetString("Name"))
        );
        Assert.Equal((7, 7f), (Preferences.GetInt("Sensitivity", 7), Preferences.GetFloat("Coins", 7)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ \"Coins\": { \"int\": \"4")]
    [InlineData("{ \"Coins\": { \"int\": \"lots\" } }")]
    [InlineData("[1]")]
    public void A_damaged_file_is_set_aside_each_time_and_never_overwritten(string contents)
    {
        for (int launch = 1; launch <= 2; launch++)
        {
            File.WriteAllText(FilePath, contents);
            using TestRun run = Launch(_folder.Path);
            Assert.False(Preferences.HasKey("Coins"));
            Assert.Contains(run.Lines, line => line.Contains("set aside"));
            Preferences.SetInt("Coins", 1);
        }

        Assert.Equal([contents, contents], Directory.GetFiles(_folder.Path, "*.damaged-*").Select(File.ReadAllText));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_logged_once_and_play_goes_on()
    {
        File.WriteAllText(_folder.PathOf("file"), "");
        using TestRun run = Launch(_folder.PathOf("file/data"));
        for (int coins = 1; coins <= 3; coins++)
        {
            Preferences.SetInt("Coins", coins);
            run.Seconds(1);
        }

        Assert.Equal(3, Preferences.GetInt("Coins"));
        Assert.Single(run.Lines, line => line.Contains("cannot be saved"));
    }

    private static TestRun Launch(string dataFolder) =>
        new(
            new GameDefinition("test", [new SceneDefinition("Empty", () => { })]),
            options => options with { DataFolder = dataFolder }
        );
}
