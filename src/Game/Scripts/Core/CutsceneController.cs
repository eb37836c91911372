/*
 * OnStart takes controls and interface away and pauses wave spawning while the opening animation
 * plays. OnFrame measures how long the skip input is held and calls EnableEverything once that is
 * long enough. EnableEverything undoes the setup, except for the spawning pause: the cutscene's
 * own units lift that when they have been killed. It therefore has to make sure that they are
 * spawned.
 */
using Game.Scripts.AI.Units.Friendly;
using Game.Scripts.Waves;

namespace Game.Scripts;

/// <summary>
/// Runs a level's opening scene, which can be skipped by holding a key, and then hands the game to the player.
/// </summary>
public sealed class CutsceneController : Component
{
    public ExplosionObject Explosion = null!;

    internal WidgetGroup _rootWidgetGroup = null!;
    internal CutsceneMobsSpawner _cutsceneMobsSpawner = null!;
    internal Animator _animator = null!;
    internal string _cutsceneAnimationName = null!;
    internal SceneObject _holdTimeProgressRoot = null!;
    internal Widget _holdTimeProgress = null!;
    internal float _holdTimeToSkip = 3;
    internal Camera _cutsceneCamera = null!;

    private Animator? _animatorGirl;
    private bool _isUnitsSpawned;
    private float _t;
    /// <summary>
    /// The bar's full width, read in OnStart before OnFrame starts to scale it.
    /// </summary>
    private float _startProgressWidth;

    public void EnableEverything()
    {
        Explosion.SceneObject.SetActive(true);
        Player.Instance.IsControlsActive = true;
        Tween
            .Value(_rootWidgetGroup, _rootWidgetGroup.Opacity, 1, 0.5f, opacity => _rootWidgetGroup.Opacity = opacity)
            .Then(() => _rootWidgetGroup.IsInteractive = _rootWidgetGroup.BlocksPointer = true);
        _cutsceneCamera.SceneObject.SetActive(false);
        _cutsceneCamera.Depth = -100;
        _animator.Enabled = false;
        SpawnUnits();
        _holdTimeProgressRoot.SetActive(false);
        Minimap.Instance.SceneObject.SetActive(true);
        ScareGirl();
        // Reset clears the steps already sent, so it must come before Start is reported.
        TutorialAnalyticsController.Reset();
        TutorialAnalyticsController.SendEvent(TutorialAnalyticsController.Step.Start);
        Player.Instance.CharacterController.SetStartRotation();
        // Stops OnFrame, so that holding on does not run this again.
        Enabled = false;
    }

    public void SpawnUnits()
    {
        // The flag lets the units appear before the scene ends without a second batch from
        // EnableEverything.
        if (!_isUnitsSpawned)
            _cutsceneMobsSpawner.SpawnUnits(MobsSpawner.Instance);
        _isUnitsSpawned = true;
    }

    public void ScareGirl() => _animatorGirl?.SetBool("Scared", true);

    protected override void OnCreated() => _animator.Play(_cutsceneAnimationName);

    // At once, not a moment later: one slow frame must not let the first countdown begin or the interface show.
    protected override void OnStart()
    {
        _startProgressWidth = _holdTimeProgress.SizeDelta.X;
        Explosion.owner = SceneObject;
        // Null where there is no base centre, in which case ScareGirl does nothing.
        _animatorGirl = BaseCenter.Instance.Exists() ? BaseCenter.Instance.Animator : null;
        MobsSpawner.Instance.IsSpawningPaused = true;
        Player.Instance.IsControlsActive = false;
        _rootWidgetGroup.Opacity = 0;
        _rootWidgetGroup.IsInteractive = false;
        _rootWidgetGroup.BlocksPointer = false;
    }

    protected override void OnFrame()
    {
        // Letting go drains the time as fast as holding fills it, down to 0. With 3 seconds to
        // hold, 1.5 shows half the bar.
        _t = Math.Max(0, _t + (Input.IsHeld(Key.Space) || Input.IsHeld(Key.MouseLeft) ? Time.Delta : -Time.Delta));
        _holdTimeProgressRoot.SetActive(_t > 0);
        _holdTimeProgress.SizeDelta = _holdTimeProgress.SizeDelta with
        {
            X = _t / _holdTimeToSkip * _startProgressWidth,
        };
        if (_t > _holdTimeToSkip)
            EnableEverything();
    }
}
