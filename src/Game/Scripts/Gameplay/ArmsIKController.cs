namespace Game.Scripts;

/// <summary>Pins both hands and elbows to their targets once the animators have posed them.</summary>
public sealed class ArmsIKController : Component
{
    internal Animator _armsAnimator = null!;
    internal Arm _leftArm = null!, _rightArm = null!;
    internal Transform _leftHandTarget = null!, _rightHandTarget = null!, _leftHandHint = null!, _rightHandHint = null!;

    protected override void OnEnabled() => _armsAnimator.Posed += Reach;

    protected override void OnDisabled() => _armsAnimator.Posed -= Reach;

    private void Reach()
    {
        _leftArm.Reach(_leftHandTarget.Position, _leftHandTarget.Rotation, _leftHandHint.Position);
        _rightArm.Reach(_rightHandTarget.Position, _rightHandTarget.Rotation, _rightHandHint.Position);
    }
}
