/*
 * Adjusts the animated pose from the animator's IK pass, using whatever hand targets and angle
 * were stored last. Nothing happens until IK is enabled and both hand targets are set.
 */
using Overpaint.Engine.Animation;

namespace Overpaint.Game.Characters.Looks;

/// <summary>Keeps a model's hands on its gun, and bends its spine as the gun pitches.</summary>
public sealed class CharacterIK : Component
{
    private const float _zRotationFactor = 0.675f;

    private Node? _leftHandIK;
    private Node? _rightHandIK;
    private float _currntAngle;
    private bool _isIKEnable;

    public required RigAnimator Animator { get; init; }
    public required Node SpineTransform { get; init; }

    protected override void OnCreate() => Animator.IKPass += Pose;

    public void SetHandsIK(Node leftHand, Node rightHand) => (_leftHandIK, _rightHandIK) = (leftHand, rightHand);

    public void EnableIK() => _isIKEnable = true;

    public void DisableIK() => _isIKEnable = false;

    public void SetAngle(float angle) => _currntAngle = angle;

    private void Pose()
    {
        if (!_isIKEnable || _leftHandIK is null || _rightHandIK is null)
            return;

        // The angle is added to the spine's present rotation, not set: 20 gives 20 about X and
        // 13.5 about Z. This comes first, so the hand targets are read after the spine has moved.
        SpineTransform.LocalEulerAngles += new Vector3(_currntAngle, 0, _currntAngle * _zRotationFactor);
        Animator.LeftHand.Reach(_leftHandIK.Position, _leftHandIK.Rotation);
        Animator.RightHand.Reach(_rightHandIK.Position, _rightHandIK.Rotation);
    }
}
