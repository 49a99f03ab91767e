/*
 * Builds the solo room that the combat tests run in. The constructor registers a template for each
 * network asset, turns on the managers, installs an ability database, joins a channel offline and
 * spawns the caster, in that order. A test then calls Define to give its items ids in the
 * database, Pooled to make visuals, Spawn and Wall to set the scene, and Receive to play the part
 * of another peer. Dummy units record their hits, and Live finds the objects an attack has left in
 * the scene.
 */
using ItemSystem;
using ObjectPooling;
using ZuGameClient;
using ZuGameUtility;
using ZuNet;
using ZuSynchronization;

namespace Thornwick.Tests;

/// <summary>A solo room with the combat managers, and units that only note what hits them.</summary>
public abstract class CombatTest : EngineTest
{
    /// <summary>A player who controls nothing here.</summary>
    protected const uint Stranger = 77;

    readonly AbilityDatabase abilities = new();

    protected CombatTest()
    {
        var assets = new NetworkAssetPool
        {
            networkAssets =
            [
                Asset("Unit", new Dummy(), new CapsuleCollider { center = Vector3.up, height = 2, radius = 0.5f }),
                Asset("Healer", new Dummy(), new Vigour(),
                    new CapsuleCollider { center = Vector3.up, height = 2, radius = 0.5f }),
                Asset("AC", new AoeAttackController()),
                Asset("AH", new AoeHealController()),
                Asset("CC", new ConeAttackController()),
                Asset("SC", new ScriptableAttackController()),
                Asset("BOC", new BombController(), new RigidBody { isKinematic = true },
                    new SphereCollider { isTrigger = true }),
                Asset("D", new DropObject(), new SphereCollider { isTrigger = true }),
                Moving("GC", (keyframes, pose) =>
                    new GuidedMissileController { keyframeSynchronizationHandler = keyframes,
                        transformSynchronization = pose }),
                Moving("BC", (keyframes, pose) =>
                    new BeamAttackController { keyframeSynchronizationHandler = keyframes,
                        transformSynchronization = pose }),
            ],
        };
        // The managers share one entity and come on together, once the asset pool is beside them.
        Place("Managers", assets, new ProjectileManager(), new InstantAttackManager(), new AoeAttackManager(),
            new DropManager());
        abilities.BecomeInstance();
        // The channel has to be joined before the caster can be spawned as a network object, and
        // me throws until a local player is registered.
        GameNetworking.StartOfflineMode();
        GameNetworking.RegisterPlayer("Ash");
        GameNetworking.JoinChannel(0);
        caster = Spawn(0, 0, team: 1);
    }

    /// <summary>Stands at the origin.</summary>
    protected Dummy caster { get; }

    protected static Ray ahead => new(Vector3.up, Vector3.forward);
    protected static uint me => GameNetworking.localPlayer!.id;

    protected static List<T> Live<T>() where T : Behaviour => Scenes.FindAll<T>().FindAll(each => each.isLive);

    /// <summary>
    /// The callback must have run by the time NetworkInstantiate returns, because its result is
    /// used at once. The team is set only after creation, so code that runs while the unit is being
    /// made sees team 0. The two frames also advance the clock of anything already in flight.
    /// </summary>
    protected static Dummy Spawn(float x, float z, uint team = 2, string assetID = "Unit")
    {
        NetworkObject? made = null;
        GameNetworking.NetworkInstantiate(assetID, new(x, 0, z), Quaternion.Identity, 0, each => made = each);
        var unit = made!.Get<Dummy>();
        unit.team = team;
        RunFrames(2);
        return unit;
    }

    protected static void Wall(float z)
    {
        // The wall is centred on the origin's axis and reaches 5 to each side and 5 up, so a body
        // height of 1 is well covered.
        var wall = Place("Wall", new BoxCollider { size = new(10, 10, 0.2f) });
        (wall.layer, wall.transform.position) = (GameLayer.Scenery, new(0, 0, z));
        RunFrames(2);
    }

    /// <summary>
    /// A pool that gives out so many copies at a time, and then none, or, recycling, takes back the oldest.
    /// </summary>
    protected static PoolObject Pooled(Component component, int limit = 100, bool recycles = false)
    {
        // The name comes from the component's instance id, which gives each template a pool of its
        // own. The component stays on the dormant template: a test may still change it or add
        // children before the first spawn, but what it gets from the pool is a copy. A limit of 0
        // makes a pool that gives out nothing.
        string name = $"Pooled {component.instanceID}";
        var template = Entity.Dormant(name);
        template.Add(component);
        var data = new PoolObjectTemplateData
        {
            template = template,
            limitInstance = true,
            limitAmount = limit,
            limitFIFO = recycles
        };
        PoolManager.Initialize([new(name) { poolObjectTemplates = [new(name) { data = data }] }], false, false);
        return new(name);
    }

    /// <summary>Hands this peer an event as if that player had raised it: an object's, or else the room's.</summary>
    protected static void Receive(
        NetworkBehaviour? about, uint eventCode, uint senderID, Action<NetBuffer>? write = null)
    {
        // The handler runs within this call, so its direct effects can be asserted without running
        // a frame. An event code with no handler throws here.
        var payload = new NetBuffer();
        write?.Invoke(payload);
        if (about == null) GameEventHandlers.GetEventHandler(eventCode)!(eventCode, senderID, payload);
        else about.networkObject.GetEventHandler(eventCode)!(eventCode, senderID, payload);
    }

    protected T Define<T>(T item) where T : Item
    {
        // Ids start at 1 and run on across all kinds of item, so 0 means not yet defined, and an
        // id can belong to an item of the wrong kind. Each call installs a new database holding
        // the items defined so far.
        item.id = (uint)abilities.items.Count + 1;
        abilities.items.Add(item);
        new AbilityDatabase { items = [.. abilities.items] }.BecomeInstance();
        return item;
    }

    protected static Entity Place(string name, params Component[] components)
    {
        // The entity stays off while it is put together, so that a component coming on finds the
        // others in place.
        var entity = new Entity(name) { isActive = false };
        foreach (var component in components) entity.Add(component);
        entity.isActive = true;
        return entity;
    }

    static ZuGameClient.NetworkAsset Asset(string assetID, params Component[] components)
    {
        var template = Entity.Dormant(assetID);
        // Units go on the layer that the cones and beams of the tests search for targets.
        template.layer = assetID is "Unit" or "Healer" ? GameLayer.Player : GameLayer.Volume;
        foreach (var component in components) template.Add(component);
        // The network object goes on last, so that BeforeSave runs on a complete template.
        template.Add<NetworkObject>().BeforeSave();
        return new() { assetID = assetID, template = template };
    }

    static ZuGameClient.NetworkAsset Moving(
        string assetID, Func<KeyframeSynchronizationHandler, TransformSynchronization, Component> make)
    {
        // The same two instances are added to the template and handed to the controller, which
        // ties the controller to its own siblings.
        var (keyframes, pose) = (new KeyframeSynchronizationHandler(), new TransformSynchronization());
        return Asset(assetID, keyframes, pose, make(keyframes, pose));
    }

    /// <summary>
    /// A unit that is never dead or invulnerable and loses no health: TakeDamage only adds to hits,
    /// then calls onHit. Its ranged damage runs from 10 to 10, so no damage level can change it.
    /// The body lies 1 above the feet, at the centre of the capsule.
    /// </summary>
    protected sealed class Dummy : MobCharacter
    {
        public uint team;

        public CharacterAttribute attributes { get; } = new() { rangedAttackDamage = new(10, 10) };
        public List<DamageInfo> hits { get; } = [];
        public Action? onHit { get; set; }
        public bool isRemote { get; set; }

        public override bool IsMine() => !isRemote;
        public override bool IsDead() => false;
        public override bool IsInvulnerable() => false;
        public override uint GetTeamID() => team;
        public override float GetScale() => 1;
        public override float GetBodyPositionOffset() => 1;
        public override Vector3 GetPosition() => transform.position;
        public override Vector3 GetBodyPosition() => transform.position + Vector3.up;
        public override Vector3 GetSmoothVelocity() => Vector3.Zero;
        public override Quaternion GetRotation() => transform.rotation;
        public override CharacterAttribute GetCharacterAttribute() => attributes;
        public override CharacterStatus GetCharacterStatus() => new();

        /// <summary>Only a healer has health.</summary>
        public override UnitHealth GetUnitHealth() => Get<UnitHealth>()!;

        public override void TakeDamage(
            IDamageDealer? damageDealer, IDamageDef? damageDef, DamageInfo? damageInfo, int damageIndex,
            PlayerAbilityDef? playerAbility)
        {
            hits.Add(damageInfo!.Value);
            onHit?.Invoke();
        }
    }

    /// <summary>Health that starts full, for a unit that is to be seen mending.</summary>
    protected sealed class Vigour : UnitHealth
    {
        public override uint GetMaxHealth() => 100;
        public override IDamageReceiver GetDamageReceiver() => Get<Dummy>();
        /// <summary>
        /// Leaves 99 points to mend, so that heals show as positive changes.
        /// </summary>
        public void Wound() => health = 1;

        protected override uint CalculateAuthDamage(IDamageDealer damageDealer, Damage damage) => 0;

        protected override uint CalculateDamage(
            IDamageDealer damageDealer, IDamageDef damageDef, float damageLevel, DamageInfo? damageInfo,
            int damageIndex, PlayerAbilityDef? playerAbility) => 0;

        protected override uint CalculateMeleeDamage(
            IDamageDealer damageDealer, MeleeAttackDefinition meleeAttackDef, float damageLevel) => 0;
    }
}
