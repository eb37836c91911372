/*
 * Previews where a unit will stand and creates it there. Activate makes the ghost, OnFrame keeps
 * its colour and position current, PlaceMob puts a real unit in its place, and Deactivate removes
 * it. These methods share _currentGhost, and while it is null they do nothing.
 */
using Game.Scripts.Weapons;

/// <summary>Stands a ghost of the held unit on the aimed ground, coloured by whether it can be paid for.</summary>
public sealed class MobPlacerSingleton : SceneSingleton<MobPlacerSingleton>
{
    private const float Reach = 10;

    internal Color _enoughMoneyColor = Color.White.WithAlpha(0.5f);
    internal Color _notEnoughMoneyColor = Color.Red.WithAlpha(0.5f);

    private SceneObject? _currentGhost;
    private int _cost;
    /// <summary>
    /// Null means not yet coloured; it equals neither true nor false, so the first update always
    /// paints.
    /// </summary>
    private bool? _previousIsEnoughMoney;
    private bool _hasTouchedGround;

    public void Activate(Template<SceneObject> ghostTemplate, int cost)
    {
        // Call Deactivate before activating again, since the reference to an earlier ghost is
        // overwritten here without destroying it.
        _currentGhost = ghostTemplate.Create();
        _cost = cost;
        _previousIsEnoughMoney = null;
        _hasTouchedGround = false;
        // Hidden until a ray finds ground, as it has no meaningful position yet.
        _currentGhost.SetActive(false);
    }

    public void Deactivate()
    {
        _currentGhost?.Destroy();
        _currentGhost = null;
    }

    /// <summary>
    /// At the ghost's last place on the ground. Nothing is placed while time is frozen, or before it has had one.
    /// </summary>
    public Unit? PlaceMob(Template<Unit> unitTemplate)
    {
        // Aims afresh, so the unit lands where the player points now and not where the last frame
        // left the ghost. Neither the cost nor the wallet is checked here.
        MoveGhost();
        if (Time.Scale < 1 || !_hasTouchedGround || _currentGhost is null)
            return null;

        Unit unit = unitTemplate.Create(_currentGhost.Transform.Position, _currentGhost.Transform.Rotation);
        unit.Play(Player.Instance.PlaceUnitSound);
        if (TutorialAnalyticsController.IsTutorialWindowHasBeenClosed)
            TutorialAnalyticsController.SendEvent(TutorialAnalyticsController.Step.PlaceUnitAfterTutorial);
        if (TutorialAnalyticsController.IsNewUnitOpened)
            TutorialAnalyticsController.SendEvent(TutorialAnalyticsController.Step.UnitHasBeenUsed);
        return unit;
    }

    public void UpdateGhostColor()
    {
        bool isEnough = _cost < Wallet.Money;
        // Touches the materials only when the answer changes, not every frame.
        if (isEnough == _previousIsEnoughMoney || _currentGhost is null)
            return;

        _previousIsEnoughMoney = isEnough;
        foreach (MeshRenderer part in _currentGhost.FindAllInChildren<MeshRenderer>())
            part.OwnMaterial.Color = isEnough ? _enoughMoneyColor : _notEnoughMoneyColor;
    }

    protected override void OnCreated()
    {
        // A second placer removes itself and skips the base set-up, leaving the first as the
        // instance.
        if (Instance.Exists())
            SceneObject.Destroy();
        else
            base.OnCreated();
    }

    protected override void OnFrame()
    {
        UpdateGhostColor();
        MoveGhost();
    }

    private void MoveGhost()
    {
        if (_currentGhost is null)
            return;

        bool isOnGround = Physics.Raycast(PlacingTool.PlacingRay, Reach, Layers.BlocksMask, out RayHit hit);
        // On a miss the ghost is hidden but keeps its position, which PlaceMob can still use.
        _currentGhost.SetActive(isOnGround);
        if (isOnGround)
        {
            _currentGhost.Transform.Position = hit.Point;
            _hasTouchedGround = true;
        }
    }
}
