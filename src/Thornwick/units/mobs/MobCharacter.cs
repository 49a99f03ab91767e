namespace Thornwick;

/// <summary>A computer-driven character as the rest of the game sees it. Its sibling parts give the answers.</summary>
public class MobCharacter : CharacterUnit<MobCharacterMotor, MobCharacterHealth>
{
    public MobCharacterAnimator animator { get; private set; } = null!;

    public override void OnAwake()
    {
        base.OnAwake();
        animator = Get<MobCharacterAnimator>();
    }

    public override void OnNetworkInstantiated()
    {
        base.OnNetworkInstantiated();
        MobManager.instance.OrNull()?.RegisterMob(this);
    }

    public override void OnNetworkDestroy()
    {
        base.OnNetworkDestroy();
        MobManager.instance.OrNull()?.UnregisterMob(this);
    }

    public override bool IsPlayer() => false;
    public override bool IsInvulnerable() => false;

    /// <summary>Mobs stay where they are when the party is moved.</summary>
    public override void TeleportTo(Vector3 position, Quaternion rotation)
    {
    }
}
