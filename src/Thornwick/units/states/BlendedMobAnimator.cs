namespace Thornwick;

/// <summary>A mob's animator that turns and aims as its blended per-state settings say.</summary>
public abstract class BlendedMobAnimator : MobCharacterAnimator<MobCharacterCommand>
{
    public MobCharacterAnimationStateCheck animationStateCheck = new();

    public MobStateGroupBlender stateGroupBlender { get; private set; } = null!;
    public MobState mobState { get; private set; }

    public override MobCharacterAnimationStateCheck GetAnimationStateCheck() => animationStateCheck;

    public override float GetRotateSpeed() => mobState.basicState.rotateSpeed;

    public override void OnAwake()
    {
        base.OnAwake();
        stateGroupBlender = Get<MobStateGroupBlender>();

        // One that is spawned in mid-frame takes a root-motion step before its first frame.
        animationStateCheck.Setup(cAnimator);
    }

    public override void OnStart()
    {
        base.OnStart();
        mobState = stateGroupBlender.CalculateBlendedGroupSetting();
    }

    public void UpdateRotation(float deltaTime)
    {
        if (isMine) UpdateRotation(mobState.basicState.maxAngleToForward, deltaTime, true);
    }

    public override void PostUpdateAnimator(float deltaTime)
    {
        mobState = stateGroupBlender.CalculateBlendedGroupSetting();
        UpdatePose(mobState.aimState.aimTargetClampWeight, mobState.aimState.bodyAimWeight);
    }
}

/// <summary>The animator of a mob that walks.</summary>
public sealed class GeneralMobAnimator : BlendedMobAnimator
{
    public GeneralMobMotor generalMobMotor { get; private set; } = null!;

    public override void OnAwake()
    {
        base.OnAwake();
        generalMobMotor = Get<GeneralMobMotor>();
    }
}

/// <summary>The animator of a mob that only turns and aims.</summary>
public sealed class TurretMobAnimator : BlendedMobAnimator
{
    public TurretMobMotor turretMobMotor { get; private set; } = null!;

    public override void OnAwake()
    {
        base.OnAwake();
        turretMobMotor = Get<TurretMobMotor>();
    }

    public override bool CanMove() => false;
}
