using AssetBundles;
using ItemSystem;
using ObjectPooling;

namespace Thornwick;

/// <summary>A thick ray that is held for a while. Its layer masks start out empty, and hit nothing until set.</summary>
[ItemCategory("Beam Attack Definition", 0, typeof(AbilityDatabase))]
public class BeamAttackDef : PushingDef
{
    public string beamAttackControllerAssetID = "BC";

    /// <summary>The visual carries the aim: without one the beam fires along world forward.</summary>
    public PoolObject beamAttackObject;

    public bool attachToCaster;

    /// <summary>Empty for the caster's own position and rotation.</summary>
    public string attachMountingPointIdentifier = "";

    public Vector3 attachPositionOffset;
    public bool rotateTowardTarget;
    public Vector3 maxRotateTowardTargetAngularSpeed = new(30);
    public float rotateTowardTargetSmoothTime = 0.5f;
    public float attackDelay;

    /// <summary>Seconds from the cast to the end, the delay included.</summary>
    public float attackDuration = 2;

    public float attackInterval = 0.5f;
    public float beamRadius = 2;
    public float beamMaxLength = 30;

    public BeamAttackDef() => (targetLayer, environmentLayer, knockBackDistance, knockBackDuration) = (0, 0, 1, 0.3f);

    public override void LoadAsync(List<ILoadOperation?> results) => results.AddLoads(beamAttackObject);

    protected override Vector3 PushDirection(IDamageDealer dealer, IDamageReceiver receiver, DamageInfo? hit) =>
        hit?.direction ?? base.PushDirection(dealer, receiver, hit);
}
