/*
 * Parses the arguments, runs the command they name and returns its exit code, with logged errors
 * going to standard error.
 */
using System.CommandLine;
using Designer.Commands;

Log.Written += entry => (entry.Level == LogLevel.Error ? Console.Error : Console.Out).WriteLine(entry.Message);

var root = new RootCommand("The designers' commands for Rubblekeep.")
{
    BakeCommand.Create(),
    BlocksCommand.Create(),
    CheckCommand.Create(),
    FilmCommand.Create(),
    ViewCommand.Create(),
};
return root.Parse(args).Invoke();
