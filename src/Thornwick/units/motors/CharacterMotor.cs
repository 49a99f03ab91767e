using ZuGameClient;
using ZuSynchronization;

namespace Thornwick;

/// <summary>The body of a hero or a mob: where it is, how large, and which way it looks.</summary>
public abstract partial class CharacterMotor : CharacterBody, IMeleeAttackHandler
{
    /// <summary>
    /// What turns as the character turns. A hero's stays upright under its body; a mob's also carries its position and
    /// scale.
    /// </summary>
    public Transform characterTransform = null!;

    /// <summary>The model, which follows <see cref="characterTransform"/> at a fixed offset late in each frame.</summary>
    public Transform rigTransform = null!;

    public LayerMask sightObstacleMask;

    /// <summary>The rig's place and turn in the character's frame, as authored.</summary>
    Vector3 characterRigRelativePosition;

    Quaternion characterRigRelativeRotation;

    public TargetablePointManager targetablePointManager { get; private set; } = null!;
    public CharacterStatusManager characterStatusManager { get; private set; } = null!;
    public KeyframeSynchronizationHandler keyframeSynchronizationHandler { get; private set; } = null!;
    public TransformSynchronization transformSynchronization { get; private set; } = null!;

    public virtual bool IsDead() => false;

    public abstract IDamageDealer GetDamageDealer();
    public abstract Vector3 GetAimTarget();

    public override Quaternion GetRotation() => characterTransform.rotation;
    public override Vector3 GetBodyPosition() => GetPosition() + Vector3.up * GetBodyPositionOffset();
    public override Vector3 GetSightPosition() => GetPosition() + Vector3.up * GetSightPositionOffset();
    public override int GetSightObstacleMask() => sightObstacleMask;

    public Vector3 GetForward() => characterTransform.forward;
    public Vector3 GetLocalDirection(Vector3 direction) => characterTransform.ToLocalDirection(direction);
    public Vector3 GetDirection(Vector3 localD) => characterTransform.ToWorldDirection(localD);

    /// <summary>In degrees, positive to the right.</summary>
    public float GetAngleToDirection(Vector3 direction)
    {
        var local = GetLocalDirection(direction);
        return MathF.Atan2(local.X, local.Z) * Maths.ToDegrees;
    }

    public virtual void UpdateCharacterRigTransform()
    {
        var turn = characterTransform.rotation;
        rigTransform.SetPose(
            characterTransform.position + turn * characterRigRelativePosition, turn * characterRigRelativeRotation);
    }

    /// <summary>
    /// Finds the parts that every character's body has, and takes the model's offset from the character as it was
    /// authored. The first thing a motor does on waking, once it knows its unit.
    /// </summary>
    protected void AwakeBody(Unit unit)
    {
        targetablePointManager = Get<TargetablePointManager>();
        targetablePointManager.Setup(unit);
        characterStatusManager = Get<CharacterStatusManager>();
        keyframeSynchronizationHandler = Get<KeyframeSynchronizationHandler>();
        transformSynchronization = Get<TransformSynchronization>();
        var toCharacter = characterTransform.rotation.inverse;
        characterRigRelativeRotation = toCharacter * rigTransform.rotation;
        characterRigRelativePosition = toCharacter * (rigTransform.position - characterTransform.position);
    }
}
