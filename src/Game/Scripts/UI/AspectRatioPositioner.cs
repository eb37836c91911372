namespace Game.Scripts;

/// <summary>Moves its widget between two places as the screen goes from one shape to a wider one.</summary>
public sealed class AspectRatioPositioner : Component
{
    public Vector2 pos1;
    public Vector2 pos2;
    public float aspectRatio1;
    public float aspectRatio2;
    public bool lerpX;
    public bool lerpY;

    protected override void OnFrame()
    {
        var widgetRect = SceneObject.Get<Widget>();
        Vector2 place = Vector2.Lerp(
            pos1,
            pos2,
            new RangeFloat(aspectRatio1, aspectRatio2).Lerp2(Screen.Width / Screen.Height)
        );
        widgetRect.AnchoredPosition = new Vector2(
            lerpX ? place.X : widgetRect.AnchoredPosition.X,
            lerpY ? place.Y : widgetRect.AnchoredPosition.Y
        );
    }
}
