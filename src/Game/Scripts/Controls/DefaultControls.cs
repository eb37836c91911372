/// <summary>The desktop action map, read from the JSON text that is embedded beside this file.</summary>
public sealed class DefaultControls
{
    private readonly ActionMap _map;

    public DefaultControls()
    {
        using var json = new StreamReader(
            typeof(DefaultControls).Assembly.GetManifestResourceStream("DefaultControls.json")!
        );
        _map = ActionAsset.FromJson(json.ReadToEnd()).GetMap("Default");
        LookDelta = _map.GetAction("LookDelta");
        Movement = _map.GetAction("Movement");
        Fire = _map.GetAction("Fire");
        Jump = _map.GetAction("Jump");
    }

    public InputAction LookDelta { get; }

    public InputAction Movement { get; }

    public InputAction Fire { get; }

    public InputAction Jump { get; }

    public void Enable() => _map.IsEnabled = true;

    public void Disable() => _map.IsEnabled = false;
}
