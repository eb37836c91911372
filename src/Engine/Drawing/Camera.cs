using System.Runtime.InteropServices;

namespace Engine;

/// <summary>What a camera paints before it draws.</summary>
public enum CameraBackground
{
    Sky,
    Color,

    /// <summary>Keeps the picture of the cameras below and draws over all of it.</summary>
    Keep,
}

/// <summary>A view along the object's forward direction. It draws in every frame that ends with it running.</summary>
public sealed class Camera : Component
{
    private static readonly RunningSet<Camera> Running = new();

    /// <summary>In no particular order; they are drawn from the lowest <see cref="Depth"/> up.</summary>
    public static ReadOnlySpan<Camera> All => CollectionsMarshal.AsSpan(Running.Members());

    /// <summary>The topmost running camera that is marked <see cref="IsMain"/>. Sound is heard from it.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? main = null;
            foreach (Camera camera in All)
            {
                if (camera.IsMain && (main is null || camera.Depth > main.Depth))
                    main = camera;
            }

            return main;
        }
    }

    public bool IsMain { get; set; }

    public float Depth { get; set; }

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 70;

    /// <summary>Half the height of a view without perspective or fog; none for a perspective view.</summary>
    public float? OrthographicSize { get; set; }

    public float NearPlane { get; set; } = 0.1f;

    public float FarPlane { get; set; } = 400;

    public LayerMask VisibleLayers { get; set; } = LayerMask.All;

    public CameraBackground Background { get; set; }

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Drawn into instead of the screen.</summary>
    public RenderTexture? Target { get; set; }

    public Vector2 PixelSize => Target is null ? Screen.Size : new Vector2(Target.Width, Target.Height);

    public float Aspect => PixelSize.X / PixelSize.Y;

    /// <summary>x and y run from 0 to 1 across the view; z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        Vector3 local = Transform.InverseTransformDirection(point - Transform.Position);
        Vector2 half = HalfViewAt(local.Z == 0 ? 1e-6f : local.Z);
        return new Vector3(new Vector2(0.5f) + new Vector2(local.X, local.Y) / half / 2, local.Z);
    }

    /// <summary>x and y are pixels; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(PixelSize, 1);

    public Ray ScreenPointToRay(Vector2 pixel)
    {
        Vector2 offset = (pixel / PixelSize * 2 - Vector2.One) * HalfViewAt(1);
        return OrthographicSize is null
            ? new Ray(Transform.Position, Transform.TransformDirection(new Vector3(offset, 1)))
            : new Ray(Transform.Position + Transform.TransformDirection(new Vector3(offset, 0)), Transform.Forward);
    }

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled() => Running.NoteLeaver();

    private Vector2 HalfViewAt(float distance) =>
        new Vector2(Aspect, 1) * (OrthographicSize ?? distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2));
}
