namespace ZuEngine;

/// <summary>
/// Decides how a <see cref="KinematicMotor"/> moves. The first five are called in this order in each step.
/// </summary>
public interface IMotorDriver
{
    void BeforeCharacterUpdate(float deltaTime)
    {
    }

    /// <summary>The motor's ground report is fresh.</summary>
    void PostGroundingUpdate(float deltaTime)
    {
    }

    void UpdateRotation(ref Quaternion currentRotation, float deltaTime)
    {
    }

    /// <summary>
    /// Comes in as the last step's velocity, less what obstacles took from it. The motor adds no gravity.
    /// </summary>
    void UpdateVelocity(ref Vector3 currentVelocity, float deltaTime);

    void AfterCharacterUpdate(float deltaTime)
    {
    }

    bool IsColliderValidForCollisions(Collider collider) => true;

    void OnGroundHit(Collider collider, Vector3 normal, Vector3 point, ref Footing footing)
    {
    }

    void OnMovementHit(Collider collider, Vector3 normal, Vector3 point, ref Footing footing)
    {
    }

    /// <summary>May overrule the motor's verdict on any point that the capsule touches.</summary>
    void ProcessHitStabilityReport(
        Collider collider, Vector3 normal, Vector3 point, Vector3 position, Quaternion rotation, ref Footing footing)
    {
    }

    /// <summary>The capsule was found inside the collider, and has been pushed out.</summary>
    void OnDiscreteCollisionDetected(Collider collider)
    {
    }
}
