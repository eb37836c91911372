/*
 * Launches the engine over a temporary data folder and checks how Preferences loads, saves and
 * recovers its JSON file. Each test prepares the file on disk, starts a TestRun through Launch,
 * then compares Preferences, the run's log lines and the files in the folder. Preferences is
 * reached through static members, so a read answers for the run that is open at that moment. A run
 * has to be disposed before the next launch, because that is when its last changes reach the disk.
 */
using System.Text;

namespace Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so no case sees a file that another
    /// left.
    /// </summary>
    private readonly TemporaryFolder _folder = new();

    private string FilePath => _folder.PathOf("preferences.json");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Changes_reach_the_disk_soon_and_at_exit_and_keep_their_types()
    {
        using (TestRun run = Launch(_folder.Path))
        {
            Preferences.SetInt("Coins", 40);
            // With the time scale at zero scaled time stands still, so the save expected within
            // this second must not depend on it.
            Time.Scale = 0;
            run.Seconds(1);
            Assert.Contains("Coins", File.ReadAllText(FilePath));
            // No frame runs between these two calls and the end of the block, so only the exit can
            // save them. The float is a whole number to show that its type is stored, and the text
            // needs both a non-ASCII letter and an escape.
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
        // Reading a key as the other type gives the caller's default, not a conversion:
        // Sensitivity holds the float 2 and Coins the int 40, yet both reads return 7.
        Assert.Equal((7, 7f), (Preferences.GetInt("Sensitivity", 7), Preferences.GetFloat("Coins", 7)));
    }

    /// <summary>
    /// None of these contents yields a usable entry: nothing at all, a cut inside the first value,
    /// a sole entry that is no number, and a root that is an array.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"Coins\": { \"int\": \"4")]
    [InlineData("{ \"Coins\": { \"int\": \"lots\" } }")]
    [InlineData("[1]")]
    public void A_damaged_file_is_set_aside_each_time_and_never_overwritten(string contents)
    {
        for (int launch = 1; launch <= 2; launch++)
        {
            // The pass before ended by saving Coins = 1, so the damaged contents are put back for
            // the second launch.
            File.WriteAllText(FilePath, contents);
            using TestRun run = Launch(_folder.Path);
            Assert.False(Preferences.HasKey("Coins"));
            Assert.Contains(run.Lines, line => line.Contains("set aside"));
            // A change makes the run save at exit, which is the moment when the damaged contents
            // could be lost.
            Preferences.SetInt("Coins", 1);
        }

        // Two copies must exist side by side, so the second one may not take the name of the
        // first.
        Assert.Equal([contents, contents], Directory.GetFiles(_folder.Path, "*.damaged-*").Select(File.ReadAllText));
    }

    /// <summary>
    /// The bad entry follows two good ones: an unknown type, an int above 2147483647, a second
    /// Coins, a decimal comma, NaN, a bare number where a string belongs, and an entry cut short.
    /// </summary>
    [Theory]
    [InlineData("\"Mood\": { \"colour\": \"red\" }", "Mood")]
    [InlineData("\"Best\": { \"int\": \"99999999999\" }", "Best")]
    [InlineData("\"Coins\": { \"int\": \"7\" }", "Coins")]
    [InlineData("\"Sensitivity\": { \"float\": \"1,5\" }", "Sensitivity")]
    [InlineData("\"Sensitivity\": { \"float\": \"NaN\" }", "Sensitivity")]
    [InlineData("\"Sensitivity\": { \"float\": 1.5 }", "Sensitivity")]
    [InlineData("\"Sensitivity\": { \"flo", null)]
    public void One_bad_entry_costs_only_itself(string badEntry, string? dropped)
    {
        // For the cut entry the text has to stop right at "flo, so the root object is left open;
        // the other cases get their closing brace.
        string end = dropped is null ? "" : " }";
        File.WriteAllText(
            FilePath,
            $"{{ \"Coins\": {{ \"int\": \"500\" }}, \"Name\": {{ \"text\": \"Ada\" }}, {badEntry}{end}"
        );
        // The second launch must find a file already rid of the bad entry: the same good values,
        // no new warning and no second copy.
        for (int launch = 1; launch <= 2; launch++)
        {
            using TestRun run = Launch(_folder.Path);
            Assert.Equal((500, "Ada"), (Preferences.GetInt("Coins"), Preferences.GetString("Name")));
            Assert.False(Preferences.HasKey("Mood") || Preferences.HasKey("Best") || Preferences.HasKey("Sensitivity"));
            string[] warnings = [.. run.Lines.Where(line => line.Contains("dropped"))];
            // A cut file has no whole entry to name, so it logs no drop even at the first launch.
            // The others log exactly one, such as "Mood in".
            if (launch == 1 && dropped is not null)
                Assert.Contains($"{dropped} in", Assert.Single(warnings));
            else
                Assert.Empty(warnings);
        }

        Assert.Single(Directory.GetFiles(_folder.Path, "*.damaged-*"));
    }

    /// <summary>
    /// Entries are built as bytes because a C# string cannot carry invalid UTF-8. The label only
    /// tells the cases apart when one fails.
    /// </summary>
    public static TheoryData<string, byte[]> UndecodableEntries()
    {
        // 0xFF never occurs in UTF-8, 0xC3 and 0xE2 0x82 start sequences that the next letter
        // breaks off, and 0xBF continues a sequence that never began. The surrogate cases are
        // valid bytes whose JSON escapes name half a pair.
        TheoryData<string, byte[]> entries = new()
        {
            { "bad UTF-8 in a name", [.. "\"Mo"u8, 0xFF, .. "od\": { \"text\": \"red\" }"u8] },
            { "bad UTF-8 in a type", [.. "\"Mood\": { \"te"u8, 0xC3, .. "xt\": \"red\" }"u8] },
            { "bad UTF-8 in a value", [.. "\"Mood\": { \"text\": \"r"u8, 0xE2, 0x82, .. "d\" }"u8] },
            { "bad UTF-8 in a nested value", [.. "\"Mood\": { \"text\": [\"r"u8, 0xBF, .. "d\"] }"u8] },
            { "a lone surrogate in a name", [.. "\"\\ud800\": { \"text\": \"red\" }"u8] },
            { "a lone surrogate in a value", [.. "\"Mood\": { \"text\": \"\\udc00\" }"u8] },
        };

        // Bytes that never stand alone in UTF-8, in random places of the entry's name, type and value.
        var random = new Random(105);
        byte[] entry = [.. "\"Mood\": { \"text\": \"red\" }"u8];
        // Only letters are hit, so quotes, braces and the colon survive and the damage stays
        // inside the name, type or value.
        int[] letters = [.. Enumerable.Range(0, entry.Length).Where(at => char.IsAsciiLetter((char)entry[at]))];
        for (int damage = 1; damage <= 4; damage++)
        {
            byte[] damaged = [.. entry];
            // One to three hits, since the upper bound is exclusive. A letter hit twice is still
            // damaged, as each byte written lies in 0x80 to 0xBF.
            for (int bytes = random.Next(1, 4); bytes > 0; bytes--)
                damaged[letters[random.Next(letters.Length)]] = (byte)random.Next(0x80, 0xC0);
            entries.Add($"random damage {damage}", damaged);
        }

        return entries;
    }

    [Theory]
    [MemberData(nameof(UndecodableEntries))]
    public void An_entry_that_is_not_text_costs_only_itself(string damage, byte[] badEntry)
    {
        // The bad entry stands between two good ones, so finding Name shows that reading went on
        // after it.
        byte[] contents =
        [
            .. "{ \"Coins\": { \"int\": \"500\" }, "u8,
            .. badEntry,
            .. ", \"Name\": { \"text\": \"Ada\" } }"u8,
        ];
        File.WriteAllBytes(FilePath, contents);

        using TestRun run = Launch(_folder.Path);

        Assert.Equal((500, "Ada"), (Preferences.GetInt("Coins"), Preferences.GetString("Name")));
        Assert.False(Preferences.HasKey("Mood"), damage);
        Assert.Single(run.Lines, line => line.Contains("dropped"));
        // Compared as bytes, because decoding would turn invalid sequences into replacement
        // characters and hide a difference.
        Assert.Equal(contents, File.ReadAllBytes(Assert.Single(Directory.GetFiles(_folder.Path, "*.damaged-*"))));
    }

    [Fact]
    public void A_byte_order_mark_is_no_damage()
    {
        // UTF8Encoding(true) makes the writer put the byte order mark before the opening brace.
        File.WriteAllText(FilePath, "{ \"Coins\": { \"int\": \"500\" } }", new UTF8Encoding(true));
        using TestRun run = Launch(_folder.Path);
        Assert.Equal(500, Preferences.GetInt("Coins"));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.damaged-*"));
    }

    [Fact]
    public void A_folder_in_the_files_place_is_reported_at_start_and_once()
    {
        Directory.CreateDirectory(FilePath);
        using TestRun run = Launch(_folder.Path);
        Assert.Single(run.Lines, line => line.Contains("is a folder"));
        Preferences.SetInt("Coins", 1);
        run.Seconds(1);
        // The line from the start is still the only one about Preferences, though a value has
        // changed and a second has passed since.
        Assert.Single(run.Lines, line => line.Contains("Preferences"));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_logged_once_and_play_goes_on()
    {
        // A plain file stands where the parent folder would have to be, so file/data cannot be
        // created.
        File.WriteAllText(_folder.PathOf("file"), "");
        using TestRun run = Launch(_folder.PathOf("file/data"));
        // Each change gets a second of its own, which gives saving three occasions to fail and to
        // be logged.
        for (int coins = 1; coins <= 3; coins++)
        {
            Preferences.SetInt("Coins", coins);
            run.Seconds(1);
        }

        Assert.Equal(3, Preferences.GetInt("Coins"));
        Assert.Single(run.Lines, line => line.Contains("cannot be saved"));
    }

    /// <summary>
    /// Starts a game with one empty scene whose data folder is the given one. The caller owns the
    /// run and ends it by disposing it.
    /// </summary>
    private static TestRun Launch(string dataFolder) =>
        new(
            new GameDefinition("test", [new SceneDefinition("Empty", () => { })]),
            options => options with { DataFolder = dataFolder }
        );
}
