/*
 * Offers each benchmark group as a subcommand. Without one, the root starts this same assembly
 * again for one group after another and waits for each, so the figures come in the order of the
 * list.
 */
using System.CommandLine;
using Bench;

(string Name, string Description, Action Run)[] groups =
[
    ("engine", "A steady scene of animated objects, routines and tweens.", EngineBench.Run),
    ("world", "Meshing, breaking and dropping blocks on the island.", WorldBench.Run),
    ("units", "Path searches and crowds on the island.", UnitsBench.Run),
    ("frame", "Loading and a battle, drawn in a real window.", FrameBench.Run),
];

var root = new RootCommand("Measures the game and prints one figure a line: name, value, unit.");
root.SetAction(_ => Array.ForEach(groups, group => RunAlone(group.Name)));
foreach ((string name, string description, Action run) in groups)
{
    var command = new Command(name, description);
    command.SetAction(_ => run());
    root.Subcommands.Add(command);
}

// The soak is not among the groups, so a bare run leaves it out. Its result becomes the exit code.
root.Subcommands.Add(Soak.CreateCommand());
return root.Parse(args).Invoke();

// In a process of its own, so that no group warms the code or fills the memory of another.
static void RunAlone(string group) =>
    System.Diagnostics.Process.Start("dotnet", [typeof(Measure).Assembly.Location, group]).WaitForExit();
