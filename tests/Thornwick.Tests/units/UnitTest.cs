/*
 * Puts units into an offline game for the tests that derive from UnitTest. The constructor
 * installs a one-item status database and makes the fixture itself the asset pool before it starts
 * offline mode, registers a player and joins channel 0. Create asks GameNetworking for an
 * instance, the request comes back to the pool's Spawn method, and that method leaves the new unit
 * in newest for Create to return. The protected Spawn also sets a team and runs frames, and
 * Receive calls a unit's event handler directly.
 */
using ZuGameClient;
using ZuNet;

namespace Thornwick.Tests;

/// <summary>A solo room in which units have real health and statuses, but no body or brain.</summary>
public abstract class UnitTest : EngineTest, INetworkAssetPool
{
    protected const string DummyID = "Dummy";

    protected readonly CharacterStatusModifierIdentifierItem curse = new() { id = 7 };

    protected UnitTest()
    {
        new CharacterAttributeDatabase { items = [curse] }.BecomeInstance();
        GameNetworking.networkAssetPool = this;
        GameNetworking.StartOfflineMode();
        GameNetworking.RegisterPlayer("Ash");
        GameNetworking.JoinChannel(0);
    }

    /// <summary>
    /// Overwritten by each spawn, so a test with several units must keep what Create or Spawn
    /// returned.
    /// </summary>
    protected Dummy newest { get; private set; } = null!;

    Entity? INetworkAssetPool.GetTemplate(string assetID) => assetID == DummyID ? Entity.Dormant(assetID) : null;

    Entity INetworkAssetPool.Spawn(string assetID)
    {
        // Stays inactive until all components are attached, so no component becomes active beside
        // a half-built set.
        var entity = new Entity(assetID) { isActive = false };
        var identity = entity.Add<NetworkObject>();
        newest = entity.Add<Dummy>();
        entity.Add<RevivableHealth>();
        entity.Add<CharacterStatusManager>();
        entity.Add<StillAnimator>();
        entity.Add<SpawnedUnit>();
        entity.Add<TargetSelector>();
        // Keep this after the last Add and before activation, so that the identity's save step
        // meets the complete set of components.
        identity.BeforeSave();
        entity.isActive = true;
        return entity;
    }

    void INetworkAssetPool.Despawn(Entity? spawned) => spawned?.Destroy();

    /// <summary>Hands the unit an event, as if that player had raised it.</summary>
    protected static void Receive(Unit unit, uint eventCode, uint senderID, Action<NetBuffer>? write = null)
    {
        var payload = new NetBuffer();
        write?.Invoke(payload);
        // An event code for which no handler is returned ends the test here with a null reference.
        unit.networkObject.GetEventHandler(eventCode)!(eventCode, senderID, payload);
    }

    /// <summary>The unit has not had its first frame yet.</summary>
    protected Dummy Create(Vector3 position = default, object[]? creationData = null)
    {
        GameNetworking.NetworkInstantiatePersistent(DummyID, position, Quaternion.Identity, creationData, false, 0);
        return newest;
    }

    protected Dummy Spawn(Vector3 position = default, uint team = 1)
    {
        var unit = Create(position);
        // Set before any frame runs, so the first frames already see the requested team.
        unit.team = team;
        RunFrames();
        return unit;
    }

    protected sealed class Dummy : MobCharacter
    {
        public readonly CharacterAttribute attributes = new() { health = 100 };
        public uint team = 1;
        public float radius = 0.4f;

        /// <summary>Off for a character whose attributes have not been built.</summary>
        public bool hasAttributes = true;

        public uint healthLeft => GetUnitHealth().health;

        public override UnitHealth GetUnitHealth() => Get<UnitHealth>();
        public override CharacterStatusManager GetCharacterStatusManager() => Get<CharacterStatusManager>();
        public override CharacterStatus GetCharacterStatus() => GetCharacterStatusManager().status;
        /// <summary>
        /// Returns null in spite of the non-nullable type, so callers can be tested against missing
        /// attributes.
        /// </summary>
        public override CharacterAttribute GetCharacterAttribute() => hasAttributes ? attributes : null!;
        public override bool IsDead() => GetUnitHealth().IsDead();
        public override uint GetTeamID() => team;
        public override float GetRadius() => radius;
        public override Vector3 GetPosition() => transform.position;
        public override Vector3 GetBodyPosition() => transform.position + Vector3.up;
        public override Vector3 GetSightPosition() => GetBodyPosition();
        public override Quaternion GetRotation() => transform.rotation;
        public override int GetSightObstacleMask() => GameLayer.EnvironmentMask;

        /// <summary>
        /// Damage goes through the victim's own health component, and every hit builds a new attack
        /// definition, so nothing carries over from one hit to the next.
        /// </summary>
        public void Hit(Dummy victim, float damage) => victim.GetUnitHealth().TakeDamage(
            this, new AoeAttackDef { damage = { baseDamageOrigin = damage }, allowAttackEffect = true }, null, 0, null);

        /// <summary>
        /// Does not call the base, so a tick advances the statuses and nothing else.
        /// </summary>
        protected override void Tick() => GetCharacterStatusManager().UpdateStatus();
    }

    sealed class RevivableHealth : CharacterHealth
    {
        public override bool IsAllowedToRespawn() => true;
    }

    protected sealed class StillAnimator : CharacterAnimator
    {
        public int getHurtRequests;
        public bool refusesGetHurt;

        public override bool RequestGetHurt()
        {
            // Counted before the refusal is looked at, so refused requests are included.
            getHurtRequests++;
            return !refusesGetHurt;
        }

        public override Ray CreateCastRay(Vector3 origin, float targetCastRange) => new(origin, Vector3.forward);
        public override CharacterAnimationStateCheck GetStateCheck() => new();
    }
}
