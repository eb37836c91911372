namespace Engine;

/// <summary>What a widget looks like. An object has at most one.</summary>
public abstract class Graphic : Component
{
    public Widget Widget => field ??= SceneObject.Get<Widget>();

    public Color Color { get; set; } = Color.White;

    /// <summary>The colour's alpha. Values beyond 0 and 1 show as those.</summary>
    public float Opacity
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public bool IsMaskable { get; set; } = true;

    public bool BlocksPointer { get; set; }

    internal abstract void Draw(in Brush brush);
}
