/*
 * Reads the command line, runs the game until its loop ends and gives the process its exit code. A
 * parse error is reported and returns 1 before Play is reached; otherwise Invoke runs Play, or
 * prints the help if that was asked for. Play returns 0 after a normal close, and 1 when there is
 * no display or an asset is behind the error.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Content;
using Desktop;
using Rubblekeep;

var dataDir = new Option<string>("--data-dir")
{
    Description = "Where preferences, the log and the event records are kept.",
    HelpName = "DIR",
    DefaultValueFactory = _ =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.ApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Rubblekeep"
        ),
};
dataDir.Validators.Add(result =>
{
    string folder = result.GetValueOrDefault<string>();
    if (string.IsNullOrWhiteSpace(folder) || folder.Contains('\0'))
        result.AddError("--data-dir needs the path of a folder.");
});
var touch = new Option<bool>("--touch")
{
    Description = "Play with the touch interface, the mouse acting as a finger.",
};
var command = new RootCommand("Defend your keep in a world of blocks that crack, break, fall and can be thrown.")
{
    dataDir,
    touch,
};
command.SetAction(arguments => Play(arguments.GetRequiredValue(dataDir), arguments.GetValue(touch)));
ParseResult parsed = command.Parse(args);
if (parsed.Errors is [ParseError error, ..])
{
    // One line, as every start that fails ends: the help is one option away.
    Console.Error.WriteLine($"{error.Message} --help lists the options.");
    return 1;
}

// Null turns off the library's own handling of Ctrl+C and termination signals, which then act on
// the process as they would without it.
return parsed.Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });

static int Play(string dataFolder, bool touch)
{
    // Declared outside the try so that the log is still open in the catch, which runs after the
    // loop and then the window have been disposed.
    using var log = new LogWriter(dataFolder, goesOn: DesktopBackend.IsStartOver);
    try
    {
        Precompiler.Start();
        using var window = new DesktopBackend("Rubblekeep", mouseIsFinger: touch);
        window.FitToScreen();
        using var loop = new GameLoop(
            RubblekeepGame.Definition,
            window,
            new LaunchOptions(dataFolder)
            {
                Seed = (ulong)Random.Shared.NextInt64(),
                Platform = touch ? RuntimePlatform.AndroidPhone : RuntimePlatform.Desktop,
            }
        );
        loop.Run();
        Log.Info("Closing");
        return 0;
    }
    catch (Exception error) when (error is NoDisplayException || Faults.AssetBehind(error) is not null)
    {
        Log.Error((Faults.AssetBehind(error) ?? error).Message);
        return 1;
    }
}
