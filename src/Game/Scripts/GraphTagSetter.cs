namespace Game.Scripts;

/// <summary>Keeps writing a tag into the navigation graph inside a box.</summary>
public sealed class GraphTagSetter : Component
{
    /// <summary>Relative to the object's position.</summary>
    public Bounds bounds = new(Vector3.Zero, Vector3.One);

    public int tag;
    public float reassigningTagInterval = 3;

    private float _t;

    public void SetTag() => NavGraph.Active?.SetTag(bounds.Shifted(Transform.Position), tag);

    protected override void OnStart() => SetTag();

    protected override void OnFrame()
    {
        _t += Time.Delta;
        if (_t <= reassigningTagInterval)
            return;

        _t = 0;
        SetTag();
    }

    protected override void OnDrawGizmos() => Gizmos.WireBox(bounds.Shifted(Transform.Position), Color.Green);
}
