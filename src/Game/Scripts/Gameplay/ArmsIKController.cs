/*
 * Subscribes to the arms animator's posing event while enabled, so each arm is solved on top of
 * the finished clip pose.
 */
namespace Game.Scripts;

/// <summary>Pins both hands and elbows to their targets once the animators have posed them.</summary>
public sealed class ArmsIKController : Component
{
    internal Animator _armsAnimator = null!;
    internal Arm _leftArm = null!;
    internal Arm _rightArm = null!;
    internal Transform _leftHandTarget = null!;
    internal Transform _rightHandTarget = null!;
    internal Transform _leftHandHint = null!;
    internal Transform _rightHandHint = null!;

    protected override void OnEnabled() => _armsAnimator.Posed += Reach;

    protected override void OnDisabled() => _armsAnimator.Posed -= Reach;

    /// <summary>
    /// Reads the targets when the event fires, so they may move freely between poses; hand rotation
    /// is matched too, while the hint gives only a position.
    /// </summary>
    private void Reach()
    {
        _leftArm.Reach(_leftHandTarget.Position, _leftHandTarget.Rotation, _leftHandHint.Position);
        _rightArm.Reach(_rightHandTarget.Position, _rightHandTarget.Rotation, _rightHandHint.Position);
    }
}
