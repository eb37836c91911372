/*
 * Parses JSON text into named action maps, which are then looked up by exact name.
 */
using System.Text.Json;

namespace Engine;

/// <summary>Named maps of actions with their bindings, read from JSON text.</summary>
public sealed class ActionAsset
{
    private readonly List<ActionMap> _maps;

    private ActionAsset(JsonElement json)
    {
        Name = json.Text("name");
        // Spread into a list at once, because FromJson disposes the document on return and its
        // elements cannot be read after that.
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
