/*
 * Builds its actions from JSON, then hands each binding to the action it names.
 */
using System.Text.Json;

namespace Engine;

public sealed class ActionMap
{
    private readonly List<InputAction> _actions;

    internal ActionMap(JsonElement json)
    {
        Name = json.Text("name");
        _actions = [.. json.GetProperty("actions").EnumerateArray().Select(action => new InputAction(this, action))];
        // Runs after the actions are built, since each binding looks its action up; an unknown
        // name throws and stops the load.
        foreach (JsonElement binding in json.GetProperty("bindings").EnumerateArray())
            GetAction(binding.Text("action")).Bind(binding);
    }

    public string Name { get; }

    /// <summary>The actions of a disabled map read as zero.</summary>
    public bool IsEnabled { get; set; }

    /// <summary>
    /// If two actions share a name, the first is returned.
    /// </summary>
    public InputAction GetAction(string name) =>
        _actions.Find(action => action.Name == name)
        ?? throw new ArgumentException($"{Name} has no action named {name}");
}
