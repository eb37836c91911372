namespace Engine;

/// <summary>A texture that a camera draws into. Its pixels exist only on the display.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height);
