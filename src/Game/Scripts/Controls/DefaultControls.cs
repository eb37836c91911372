/// <summary>The desktop action map, read from the JSON text that is embedded beside this file.</summary>
public sealed class DefaultControls
{
    private const string Resource = "DefaultControls.json";

    private readonly ActionMap _map;

    public DefaultControls()
        : this(ReadResource()) { }

    /// <exception cref="AssetException">The map is damaged, or lacks a map or action that the game needs.</exception>
    internal DefaultControls(string json)
    {
        try
        {
            _map = ActionAsset.FromJson(json).GetMap("Default");
            LookDelta = _map.GetAction("LookDelta");
            Movement = _map.GetAction("Movement");
            Fire = _map.GetAction("Fire");
            Jump = _map.GetAction("Jump");
        }
        catch (Exception error)
        {
            // Whatever goes wrong in reading it, the text is at fault, and nothing can be played without it.
            throw AssetException.BuiltInto(typeof(DefaultControls).Assembly, Resource, error.Message, error);
        }
    }

    public InputAction LookDelta { get; }

    public InputAction Movement { get; }

    public InputAction Fire { get; }

    public InputAction Jump { get; }

    public void Enable() => _map.IsEnabled = true;

    public void Disable() => _map.IsEnabled = false;

    private static string ReadResource()
    {
        using var json = new StreamReader(typeof(DefaultControls).Assembly.GetManifestResourceStream(Resource)!);
        return json.ReadToEnd();
    }
}
