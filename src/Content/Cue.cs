namespace Content;

/// <summary>Lets a scene act when an object first appears, or whenever it is switched off.</summary>
internal sealed class Cue : Component
{
    public Action? Appeared { get; init; }

    /// <summary>Also comes when the scene is left.</summary>
    public Action? Vanished { get; init; }

    protected override void OnStart() => Appeared?.Invoke();

    protected override void OnDisabled() => Vanished?.Invoke();
}
