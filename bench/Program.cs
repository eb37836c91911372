using System.CommandLine;
using Bench;

(string Name, string Description, Action Run)[] groups =
[
    ("engine", "A steady scene of animated objects, routines and tweens.", EngineBench.Run),
];

var root = new RootCommand("Measures the game and prints one figure a line: name, value, unit.");
root.SetAction(_ => Array.ForEach(groups, group => group.Run()));
foreach ((string name, string description, Action run) in groups)
{
    var command = new Command(name, description);
    command.SetAction(_ => run());
    root.Subcommands.Add(command);
}

return root.Parse(args).Invoke();
