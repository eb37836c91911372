/*
 * Keeps one screen dot per spawn point of the level and steers as many as the wave needs, from its
 * preparation until its units are all spawned. ShowDots pairs dot i with current point i;
 * OnLateFrame then passes each pair to Follow, which chooses the look and arrow and moves the dot
 * by its progress in _targetPositionTs. HideAllDots empties _points, which stops the steering.
 * Nothing is steered until the base class has taken a camera, one frame after OnStart.
 */
using Game.Scripts.Waves;

namespace Game.Scripts;

/// <summary>
/// Flies a dot to each spawn point of the coming wave. One that is off screen waits at the edge with an arrow.
/// </summary>
public sealed class SpawnPointsDotsAnimator : SpawnPointsIndicator
{
    /// <summary>A point this near the middle of the view counts as being looked at.</summary>
    private const float LineOfSight = 0.1f;

    internal Template<SpawnPointDot> _spawnPointDotTemplate = null!;
    internal Canvas _canvas = null!;
    internal float _moveToTheTargetDuration = 0.5f;
    internal Vector2 _dotsApearPoint = new(0, 100);

    /// <summary>Pixels kept free at the bottom of the screen.</summary>
    internal float _bottomOffset = 200;

    internal SpawnPointDotState _notActiveState = null!;
    internal SpawnPointDotState _justAppearedState = null!;
    internal SpawnPointDotState _movingToTheTarget = null!;
    internal SpawnPointDotState _atTheTarget = null!;
    internal SpawnPointDotState _atTheScreenEdge = null!;
    internal SpawnPointDotState _inLineOfSight = null!;

    private SpawnPointDot[] _spawnPointsDots = [];
    private float[] _targetPositionTs = [];
    private Transform[] _points = [];

    protected override void OnStart()
    {
        base.OnStart();
        _spawnPointsDots = Array.ConvertAll(
            MobsSpawner.Instance.AllSpawnPoints,
            _ => _spawnPointDotTemplate.Create(_canvas.Transform)
        );
        _targetPositionTs = new float[_spawnPointsDots.Length];
        HideAllDots();
        MobsSpawner.Instance.OnWavePreparationStarted += ShowDots;
        MobsSpawner.Instance.OnAllUnitsSpawned += HideAllDots;
    }

    // Late, when the camera has moved.
    protected override void OnLateFrame()
    {
        if (_camera is null)
            return;

        for (int i = 0; i < _points.Length; i++)
            Follow(_spawnPointsDots[i], _camera.WorldToScreen(_points[i].Position), _targetPositionTs[i]);
    }

    private void HideAllDots()
    {
        // Emptied first: Follow would otherwise change the look again, and SpawnPointDot drops the
        // deactivating callback if the look has changed before its time is up.
        _points = [];
        foreach (SpawnPointDot dot in _spawnPointsDots)
            dot.SetState(_notActiveState, () => dot.SceneObject.SetActive(false));
    }

    private void ShowDots()
    {
        HideAllDots();
        _points = [.. MobsSpawner.Instance.CurrentSpawnPoints.Take(_spawnPointsDots.Length)];
        foreach ((int i, SpawnPointDot dot) in _spawnPointsDots[.._points.Length].Index())
        {
            dot.SceneObject.SetActive(true);
            dot.WidgetRect.AnchoredPosition = _dotsApearPoint;
            dot.SetState(
                _justAppearedState,
                () =>
                {
                    dot.SetState(_movingToTheTarget);
                    _targetPositionTs[i] = 0;
                    Tween.Run(this, _moveToTheTargetDuration, t => _targetPositionTs[i] = t).Eased(Ease.Linear);
                }
            );
        }
    }

    private void Follow(SpawnPointDot dot, Vector3 projected, float flight)
    {
        Vector2 margin = dot.WidgetRect.ScreenRect.Size / 2;
        Vector2 min = margin + new Vector2(0, _bottomOffset);
        Vector2 max = Screen.Size - margin;
        Vector2 target = projected.AsVector2();
        // Behind the camera the projection is mirrored. On a 1920 by 1080 screen, a point
        // projected to (500, 300) lies to the right, so the dot goes to the right edge at height
        // 780.
        if (projected.Z < 0)
        {
            bool leavesRight = target.X < Screen.Width / 2;
            dot.ArrowRotation = leavesRight ? 0 : 180;
            target = new Vector2(leavesRight ? max.X : min.X, Screen.Height - target.Y);
            dot.SetState(_atTheScreenEdge);
        }
        else if (Rect.FromCorners(new Vector2(0, _bottomOffset), Screen.Size).Contains(target))
        {
            // Measured in shares of the screen: at 1920 by 1080, 0.1 is 192 pixels sideways but
            // 108 upwards.
            dot.SetState(
                Vector2.Distance(target / Screen.Size, new Vector2(0.5f)) <= LineOfSight ? _inLineOfSight : _atTheTarget
            );
        }
        else
        {
            // Past one edge the arrow stands square to it: an overshoot of (100, 0) gives 0
            // degrees, (0, -50) gives -90. Past a corner it slants.
            Vector2 beyond = target - Vector2.Clamp(target, min, max);
            dot.ArrowRotation = float.RadiansToDegrees(MathF.Atan2(beyond.Y, beyond.X));
            dot.SetState(_atTheScreenEdge);
        }

        // The blend starts from where the dot is now, not from where it set out: from 100 pixels
        // away, progress 0.1 leaves 90, then 0.2 leaves 72. At 1 the dot sits on its target.
        dot.Transform.Position = Vector3.Lerp(
            dot.Transform.Position,
            new Vector3(Vector2.Clamp(target, min, max), 0),
            flight
        );
    }
}
