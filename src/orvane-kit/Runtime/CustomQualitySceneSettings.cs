namespace OrvaneKit;

/// <summary>A scene's quality levels for web builds; without effect anywhere else.</summary>
public sealed class CustomQualitySceneSettings : Component
{
    public int webGLLevelMobile;
    public int webGLLevelDesktop;
}
