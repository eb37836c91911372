namespace Engine;

/// <summary>Cuts the maskable graphics below it to its rectangle.</summary>
public sealed class WidgetMask : Component;
