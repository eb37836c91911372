namespace Game.Scripts;

/// <summary>A marker without behaviour.</summary>
public sealed class ChildObjectsHandler : Component;
