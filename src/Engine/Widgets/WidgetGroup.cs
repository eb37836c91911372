namespace Engine;

/// <summary>Opacity and input switches for everything at and below its object.</summary>
public sealed class WidgetGroup : Component
{
    public float Opacity { get; set; } = 1;

    public bool IsInteractive { get; set; } = true;

    /// <summary>Without it the pointer passes through.</summary>
    public bool BlocksPointer { get; set; } = true;
}
