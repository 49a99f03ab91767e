/*
 * Registers the networked entities that carry attacks, heals and bombs, each under a short asset
 * ID, and adds checks that catch definitions which would fail quietly. The constructor does both
 * when the module is first used. Other modules then pass their definitions through Add, which sets
 * the layers of damaging ones and derives an ID from the name and type.
 */
using ItemSystem;
using ZuGameClient;
using ZuSynchronization;
using static ZuSynchronization.TransformSynchronization;

namespace Thornwick.Authoring;

/// <summary>The network objects that payloads travel as, and the registering of their definitions.</summary>
public sealed class Payloads : IContentModule
{
    readonly AbilityDatabase database;

    public Payloads(ContentSet content)
    {
        database = content.Singleton<AbilityDatabase>();
        var assets = content.Use<NetworkAssets>();
        assets.Add("AC", new Entity("Area Attack").With(new AoeAttackController()));
        assets.Add("AH", new Entity("Area Heal").With(new AoeHealController()));
        assets.Add("CC", new Entity("Cone Attack").With(new ConeAttackController()));
        assets.Add("SC", new Entity("Scripted Attack").With(new ScriptableAttackController()));
        // Moving hands out the two synchronizers that it put on the entity, so the controller
        // refers to those same instances. The beam below reuses the variables, which is harmless
        // as this controller already holds its references.
        assets.Add("GC", Moving("Guided Missile", out var keyframes, out var pose).With(
            new GuidedMissileController
            {
                keyframeSynchronizationHandler = keyframes,
                transformSynchronization = pose
            }));
        assets.Add("BC", Moving("Beam Attack", out keyframes, out pose).With(
            new BeamAttackController { keyframeSynchronizationHandler = keyframes, transformSynchronization = pose }));
        assets.Add("BOC", new Entity("Bomb").OnLayer(GameLayer.Volume).With(
            new RigidBody { isKinematic = true }, new SphereCollider { isTrigger = true }, new BombController()));

        assets.CheckUse<AoeAttackDef>(def => def.aoeAttackControllerAssetID);
        assets.CheckUse<AoeHealDef>(def => def.aoeHealControllerAssetID);
        assets.CheckUse<ConeAttackDef>(def => def.coneAttackControllerAssetID);
        assets.CheckUse<ScriptableAbilityDef>(def => def.scriptableAbilityControllerAssetID);
        assets.CheckUse<GuidedMissileDef>(def => def.guidedMissileControllerAssetID);
        assets.CheckUse<BeamAttackDef>(def => def.beamAttackControllerAssetID);
        assets.CheckUse<BombDef>(def => def.bombControllerAssetID);
        assets.CheckUse<ObjectSpawnDef>(def => def.assetID);

        // A bare definition runs without complaint, and simply never hits.
        content.Check<DamagingDef>((def, check) =>
        {
            // Add sets this mask, so a failure points to a definition that did not pass through
            // Add or was cleared afterwards.
            if (def.targetLayer == 0) check.Fail("can hit nothing: it has no target layers");
        });
        content.Check<ProjectileDef>((def, check) =>
        {
            // A blast of 0 passes, as there is none to judge. A blast of 0.2 with a hit radius of
            // 0.24 fails.
            if (def.explodeRadius > 0 && def.explodeRadius < def.targetHitRadius)
                check.Fail("can miss the unit that it strikes: its blast is narrower than its hit radius");
            if (def.range <= def.dropOffStartRange) check.Fail("ends before its damage begins to fall off");
        });
    }

    /// <summary>
    /// One name serves an ability and its payload. A payload is made to find all units, and all scenery.
    /// </summary>
    public T Add<T>(string name, T item) where T : Item
    {
        // This overwrites layers set by the caller, so a payload that needs others must be given
        // them after Add returns.
        if (item is DamagingDef payload)
            (payload.targetLayer, payload.environmentLayer) = (GameLayer.UnitMask, GameLayer.EnvironmentMask);
        // The runtime type is part of the hash, so an ability and its payload can share a name.
        // The mask clears the top bit to keep the ID within a non-negative int: 0x80000005 becomes
        // 5. Renaming an item or its class changes its ID.
        return database.Add((uint)(NameHash.Of($"{name}/{item.GetType().Name}") & int.MaxValue), item);
    }

    /// <summary>
    /// Sequenced, unreliable sending suits a moving object: a late pose is dropped, since a newer
    /// one has replaced it.
    /// </summary>
    static Entity Moving(
        string name, out KeyframeSynchronizationHandler keyframes, out TransformSynchronization pose) =>
        new Entity(name)
            .With(new NetworkObject { m_networkSerializationMethod = NetworkSerializationMethod.UnreliableSequenced })
            .With(new KeyframeSynchronizationHandler(), out keyframes)
            .With(new TransformSynchronization { synchronizeRotation = RotationSynchronization.Full }, out pose);
}
