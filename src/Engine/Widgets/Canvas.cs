namespace Engine;

/// <summary>The root of a tree of widgets: over the whole screen, or standing in the world.</summary>
public sealed class Canvas : Component
{
    /// <summary>The screen that layouts are made for. A canvas is scaled so that at least this much fits.</summary>
    public static readonly Vector2 ReferenceSize = new(1280, 720);

    private static readonly RunningSet<Canvas> Running = new();
    private static readonly List<Canvas> OnScreen = [];

    public bool IsInWorld { get; init; }

    /// <summary>Higher canvases are drawn over lower ones, and get the pointer first.</summary>
    public int SortOrder { get; init; }

    /// <summary>While input is captured, only such canvases get the pointer.</summary>
    public bool HearsCapturedInput { get; init; }

    /// <summary>
    /// Adds the quads of every screen canvas, or of every canvas in the world after laying it out. On the loop's thread:
    /// layout moves widgets, and reading them brings their transforms up to date.
    /// </summary>
    public static void DrawAll(QuadList quads, bool inWorld)
    {
        foreach (Canvas canvas in inWorld ? Running.Members() : OnScreen)
        {
            if (canvas.IsInWorld != inWorld)
                continue;

            if (inWorld)
                canvas.SceneObject.Get<Widget>().RebuildLayout();
            Draw(canvas.SceneObject, new Brush(quads, canvas.Transform, 1, null));
        }
    }

    /// <summary>Adds the objects whose graphics lie under the pixel, the topmost first.</summary>
    public static void Raycast(Vector2 pixel, List<SceneObject> hits)
    {
        for (int i = OnScreen.Count - 1; i >= 0; i--)
        {
            if (!Input.IsCaptured || OnScreen[i].HearsCapturedInput)
                Raycast(OnScreen[i].SceneObject, pixel, hits);
        }
    }

    internal static void ForgetStopped() => Running.Members();

    internal static void LayOutAll()
    {
        for (int i = 0; i < OnScreen.Count; i++)
            OnScreen[i].FitScreen();
    }

    protected override void OnEnabled()
    {
        if (IsInWorld)
        {
            Running.Add(this);
            return;
        }

        OnScreen.Insert(OnScreen.FindLastIndex(other => other.SortOrder <= SortOrder) + 1, this);
        FitScreen();
    }

    protected override void OnDisabled()
    {
        Running.NoteLeaver();
        OnScreen.Remove(this);
    }

    private static void Draw(SceneObject node, Brush brush)
    {
        brush = brush with
        {
            Opacity = brush.Opacity * (node.Find<WidgetGroup>()?.Opacity ?? 1),
            Space = node.Transform,
        };
        if (!node.IsActiveInScene || brush.Opacity <= 0)
            return;

        if (node.Find<Graphic>() is { IsRunning: true } graphic)
            graphic.Draw(graphic.IsMaskable ? brush : brush with { Clip = null });
        if (node.Has<WidgetMask>())
            brush = brush with { Clip = node.Get<Widget>().ScreenRect };
        foreach (Transform child in node.Transform.Children)
            Draw(child.SceneObject, brush);
    }

    private static void Raycast(SceneObject node, Vector2 pixel, List<SceneObject> hits)
    {
        if (!node.IsActiveInScene || node.Find<WidgetGroup>() is { BlocksPointer: false })
            return;

        for (int i = node.Transform.Children.Length - 1; i >= 0; i--)
            Raycast(node.Transform.Children[i].SceneObject, pixel, hits);
        if (node.Find<Graphic>() is { IsRunning: true, BlocksPointer: true } graphic && graphic.Widget.Contains(pixel))
            hits.Add(node);
    }

    private void FitScreen()
    {
        Vector2 fit = Vector2.Max(Screen.Size, Vector2.One) / ReferenceSize;
        float scale = Math.Min(fit.X, fit.Y);
        var widget = SceneObject.Get<Widget>();
        if (widget.SizeDelta != Screen.Size / scale || Transform.LocalScale.X != scale)
        {
            widget.SizeDelta = Screen.Size / scale;
            widget.AnchoredPosition = Screen.Size / 2;
            Transform.LocalScale = new Vector3(scale);
        }

        widget.RebuildLayout();
    }
}
