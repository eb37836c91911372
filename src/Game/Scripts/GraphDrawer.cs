/*
 * Keeps a sliding window of values in a queue and redraws it as a polyline on each frame.
 */
namespace Game.Scripts;

/// <summary>A development aid that plots the latest values it was given.</summary>
public sealed class GraphDrawer : Component
{
    internal int _maxPoints = 100;
    internal float _width = 1;
    internal float _yScale = 5;

    private readonly Queue<float> _points = [];
    private Polyline _lineRenderer = null!;

    public void AddPoint(float point)
    {
        _points.Enqueue(point);
        if (_points.Count > _maxPoints)
            _points.Dequeue();
    }

    protected override void OnCreated() => _lineRenderer = SceneObject.Get<Polyline>();

    /// <summary>
    /// With a width of 1 and 100 points, value 50 lies at x = 0.5 and the newest of a full window
    /// at 0.99.
    /// </summary>
    protected override void OnFrame() =>
        _lineRenderer.Points = [.. _points.Select((value, k) => new Vector2(_width * k / _maxPoints, value * _yScale))];
}
