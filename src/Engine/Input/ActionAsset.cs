using System.Text.Json;

namespace Engine;

/// <summary>Named maps of actions with their bindings, read from JSON text.</summary>
public sealed class ActionAsset
{
    private readonly List<ActionMap> _maps;

    private ActionAsset(JsonElement json)
    {
        Name = json.Text("name");
        _maps = [.. json.GetProperty("maps").EnumerateArray().Select(map => new ActionMap(map))];
    }

    public string Name { get; }

    public static ActionAsset FromJson(string json)
    {
        using var document = JsonDocument.Parse(json);
        return new ActionAsset(document.RootElement);
    }

    public ActionMap GetMap(string name) =>
        _maps.Find(map => map.Name == name) ?? throw new ArgumentException($"{Name} has no map named {name}");
}

public sealed class ActionMap
{
    private readonly List<InputAction> _actions;

    internal ActionMap(JsonElement json)
    {
        Name = json.Text("name");
        _actions = [.. json.GetProperty("actions").EnumerateArray().Select(action => new InputAction(this, action))];
        foreach (JsonElement binding in json.GetProperty("bindings").EnumerateArray())
            GetAction(binding.Text("action")).Bind(binding);
    }

    public string Name { get; }

    /// <summary>The actions of a disabled map read as zero.</summary>
    public bool IsEnabled { get; set; }

    public InputAction GetAction(string name) =>
        _actions.Find(action => action.Name == name)
            ?? throw new ArgumentException($"{Name} has no action named {name}");
}

internal static class ActionJson
{
    public static string Text(this JsonElement json, string property) => json.GetProperty(property).GetString() ?? "";
}
