/*
 * A cast enters through a Create method, which on the peer that controls the caster writes a Shot
 * into an event and sends it to the whole room, sender included. The matching handler reads the
 * fields in the order written, checks that the sender controls the caster, and then spawns,
 * records and sets up the body. A single shot is spawned at once with a catch-up time for its
 * delay in transit, while a fan or ring runs as a routine that launches its projectiles in turn.
 * Ids are drawn on the casting peer and travel in the event, so the peers' copies share them.
 */
using ObjectPooling;
using ZuGameClient;
using ZuGameUtility;
using ZuNet;
using ZuUtility;

namespace Thornwick;

/// <summary>
/// Turns casts into room events, and those into projectiles. Only the caster's peer decides that one exists; every peer
/// then flies a copy of its own.
/// </summary>
public sealed partial class ProjectileManager : PayloadManager<ProjectileManager>
{
    /// <summary>A round trip travels as one byte, in these many units a second.</summary>
    const float LatencyUnits = 500;

    /// <summary>How many serialisation intervals behind the others see a unit.</summary>
    const float PlaybackLag = 0.75f;

    /// <summary>
    /// The id that a caster's next projectile takes. A caster without an entry starts at 0.
    /// </summary>
    readonly Dictionary<NetworkInstanceID, byte> nextProjectileIDs = new(16);
    readonly Collider?[] overlapSphereResult = new Collider?[HitQuery.AreaLimit];

    /// <summary>
    /// The two single-shot codes share a handler, which learns from the code whether to show a
    /// muzzle flash.
    /// </summary>
    protected override (uint, GameEventHandler)[] handlers =>
    [
        (GlobalEventCode.CreateProjectile, HandleCreateProjectile),
        (GlobalEventCode.CreateProjectileWithoutMuzzleFlash, HandleCreateProjectile),
        (GlobalEventCode.ExplodeProjectile, HandleExplodeProjectile),
        (GlobalEventCode.CreateCircularMultipleProjectiles, HandleCreateCircularMultipleProjectiles),
        (GlobalEventCode.CreateRadialMultipleProjectiles, HandleCreateRadialMultipleProjectiles),
    ];

    /// <summary>Ids count up for each caster, and wrap.</summary>
    public byte GetNextProjectileID(NetworkInstanceID casterNetID)
    {
        // The id handed out is the one before the increment, so after 255 comes 0. SpawnBody
        // forgets an older record that still holds a reused id.
        byte id = nextProjectileIDs.GetValue(casterNetID, (byte)0);
        nextProjectileIDs[casterNetID] = unchecked((byte)(id + 1));
        return id;
    }

    public void CreateProjectile(IDamageDealer? caster, ProjectileDef projectileDef, Vector3 originPoint,
        Vector3 direction, IDamageReceiver? target, bool hasMuzzleFlash, PlayerAbilityDef? playerAbility)
    {
        // The other peers get the shot from the event; raising it there too would create it more
        // than once.
        if (!caster.IsControlledHere()) return;

        uint code = hasMuzzleFlash
            ? GlobalEventCode.CreateProjectile
            : GlobalEventCode.CreateProjectileWithoutMuzzleFlash;
        var raised = Raise(code, EventTarget.All, caster);
        var casterID = Combatants.IdOf(caster);
        // At 500 units a second a ping of 0.08 s travels as 40, and anything above 0.51 s is sent
        // as 255.
        raised.netBuffer.Write(
            (byte)Maths.Clamp(Maths.RoundToInt(GameNetworking.ping * LatencyUnits), 0, byte.MaxValue));
        new Shot(playerAbility, GetNextProjectileID(casterID), projectileDef.id, originPoint, direction, casterID)
            .Write(raised.netBuffer);
        // The handler reads a target under this same condition, so the two must change together.
        if (!projectileDef.clientAuthoritative) raised.netBuffer.Write(Combatants.IdOf(target));
        raised.Send();
    }

    public void CreateRadialMultipleProjectiles(
        IDamageDealer? caster, RadialMultipleProjectileCastingAbilityDef abilityDef,
        Vector3 originPoint, Vector3 direction, PlayerAbilityDef? playerAbility)
    {
        if (!caster.IsControlledHere()) return;

        RaiseSeries(GlobalEventCode.CreateRadialMultipleProjectiles, caster, abilityDef, originPoint, direction,
            playerAbility)
            .Send();
    }

    public void CreateCircularMultipleProjectiles(
        IDamageDealer? caster, CircularMultipleProjectileCastingAbilityDef abilityDef,
        Vector3 originPoint, Vector3 direction, IDamageReceiver? target, PlayerAbilityDef? playerAbility)
    {
        if (!caster.IsControlledHere()) return;

        var raised = RaiseSeries(
            GlobalEventCode.CreateCircularMultipleProjectiles, caster, abilityDef, originPoint, direction,
            playerAbility);
        // Only a ring that flies on arcs needs the target, and its handler looks for one only
        // then.
        if (abilityDef.caculateParabola) raised.netBuffer.Write(Combatants.IdOf(target));
        raised.Send();
    }

    /// <summary>
    /// Opens an event on the caster's channel. The caller still has to write the payload and send
    /// it.
    /// </summary>
    static GameEvent Raise(uint code, EventTarget target, IUnit caster) =>
        GameNetworking.RaiseEvent(code, target, caster.GetNetworkObject().channelID);

    /// <summary>Null when the caster is unknown here, or is not the sender's to speak for.</summary>
    static IDamageDealer? CasterOf(uint senderID, NetworkInstanceID casterID) =>
        Senders.Controls(senderID, NetworkObject.Find(casterID)) ? Combatants.Find<IDamageDealer>(casterID) : null;

    /// <summary>
    /// With fewer than 16 bits left no id is read, and the shot simply has no target.
    /// </summary>
    static IDamageReceiver? ReadTarget(NetBuffer buffer) =>
        buffer.remainingBits < 16 ? null : Combatants.Find<IDamageReceiver>(buffer.ReadNetworkInstanceID());

    /// <summary>
    /// Seconds of flight that this peer's copy has to make up. With a sender's round trip of 0.08 s
    /// and a ping here of 0.04 s, half the sum gives 0.06 s, the one-way trip. If the target is
    /// judged here and units are serialised 10 times a second, it is 0.12 + 0.075 = 0.195 s.
    /// </summary>
    static float CatchUpTime(uint senderID, float senderRoundTrip, IDamageReceiver? judgedTarget)
    {
        // The caster's own peer sees its shot at the launch, so there is nothing to make up.
        if (senderID == GameNetworking.localPlayer?.id) return 0;

        // A shot at this peer's own unit is judged against where the caster sees that unit, which is further back yet.
        float roundTrips = senderRoundTrip + GameNetworking.ping;
        return judgedTarget.IsControlledHere()
            ? roundTrips + PlaybackLag / GameNetworking.networkSerializationRate
            : roundTrips / 2;
    }

    /// <summary>
    /// Returns the event unsent, so that a ring can still append its target.
    /// </summary>
    GameEvent RaiseSeries(uint code, IDamageDealer caster, ProjectileSeriesAbilityDef series, Vector3 origin,
        Vector3 direction, PlayerAbilityDef? skill)
    {
        var raised = Raise(code, EventTarget.All, caster);
        var casterID = Combatants.IdOf(caster);
        // A series reserves one id for each of its projectiles, consecutive from the one that it sends.
        byte first = GetNextProjectileID(casterID);
        // Starts at 1 because the first id is already drawn. Eleven projectiles from id 5 take 5
        // to 15, and the next cast gets 16.
        for (int i = 1; i < series.projectileCount; i++) GetNextProjectileID(casterID);
        new Shot(skill, first, series.id, origin, direction, casterID).Write(raised.netBuffer);
        return raised;
    }

    void HandleCreateProjectile(uint eventCode, uint senderID, NetBuffer buffer)
    {
        float senderRoundTrip = buffer.ReadByte() / LatencyUnits;
        var head = Shot.ReadHead(buffer);
        // Without the definition it cannot be known whether a target follows, so the event is
        // dropped here.
        if (AbilityDatabase.instance.GetProjectileDef(head.definitionID) is not { } def) return;

        var shot = head.ReadRest(buffer);
        if (CasterOf(senderID, shot.casterID) is not { } caster) return;

        float lag = CatchUpTime(senderID, senderRoundTrip, def.clientAuthoritative ? null : ReadTarget(buffer));
        var rotation = Quaternion.Looking(shot.direction);
        // Without a body from the pool the setup is skipped. As nothing is forced here, the
        // definition alone decides whether the caster's or the receiver's peer judges hits.
        SpawnBody(shot, def, rotation, rotation, forcedClientAuthoritative: false)?.Setup(
            caster, shot.projectileID, def, shot.origin, shot.direction, lag,
            hasMuzzleFlash: eventCode == GlobalEventCode.CreateProjectile);
    }

    void HandleCreateRadialMultipleProjectiles(uint eventCode, uint senderID, NetBuffer buffer)
    {
        var head = Shot.ReadHead(buffer);
        // An id that belongs to another kind of ability is dropped as well as an unknown one.
        if (AbilityDatabase.instance.GetItemByID(head.definitionID)
            is not RadialMultipleProjectileCastingAbilityDef fan) return;

        var shot = head.ReadRest(buffer);
        if (CasterOf(senderID, shot.casterID) is { } caster) StartRoutine(Emit(fan, shot, caster, null));
    }

    void HandleCreateCircularMultipleProjectiles(uint eventCode, uint senderID, NetBuffer buffer)
    {
        var head = Shot.ReadHead(buffer);
        if (AbilityDatabase.instance.GetItemByID(head.definitionID)
            is not CircularMultipleProjectileCastingAbilityDef ring) return;

        var shot = head.ReadRest(buffer);
        // The target's position is taken once, before the routine starts, so the whole ring aims
        // at that point even if the target moves on.
        if (CasterOf(senderID, shot.casterID) is { } caster)
            StartRoutine(
                Emit(ring, shot, caster, ring.caculateParabola ? ReadTarget(buffer)?.GetBodyPosition() : null));
    }

    /// <summary>
    /// Launches a series over time on each peer that got the event. Origin and direction stay those
    /// of the cast, wherever the caster has moved since.
    /// </summary>
    IEnumerator Emit(ProjectileSeriesAbilityDef series, Shot first, IDamageDealer caster, Vector3? aim)
    {
        // One flash for the whole series replaces those of the single projectiles, which are
        // switched off in the setup below.
        if (series.overrideMuzzleFlash)
        {
            var frame = series.StartRotation(first.direction);
            PoolManager.Spawn(series.muzzleFlash, first.origin + frame * series.muzzleFlashOffset, frame);
        }

        for (int i = 0; i < series.projectileCount; i++)
        {
            var (position, bodyRotation, rotation) = series.Launch(i, first.origin, first.direction, aim);
            // Adding the index matches the order in which RaiseSeries reserved the ids. The
            // definition id stays that of the series.
            var shot = first with
            {
                projectileID = (byte)(first.projectileID + i),
                origin = position,
                direction = rotation * Vector3.forward,
            };
            // Hits from a series are judged by the receiver's peer, whatever the projectile's
            // definition says, and the flight starts without catch-up time.
            SpawnBody(shot, series.projectileDef, bodyRotation, rotation, forcedClientAuthoritative: true)?.Setup(
                caster, shot.projectileID, series.projectileDef, position, shot.direction, 0,
                !series.overrideMuzzleFlash);

            // Counted from the actual launch, so a late frame delays the rest too. With a delay of
            // 0 the loop below never yields and the projectiles leave in the same frame.
            float nextEmitTime = Clock.time + series.emitDeltaTime;
            while (Clock.time < nextEmitTime) yield return null;
        }
    }

    /// <summary>What every creating event carries. For a series the id is that of its first projectile.</summary>
    readonly record struct Shot(PlayerAbilityDef? skill, byte projectileID, uint definitionID, Vector3 origin,
        Vector3 direction, NetworkInstanceID casterID)
    {
        /// <summary>The skill, the id and the definition: a handler that does not know that reads no further.</summary>
        public static Shot ReadHead(NetBuffer buffer) =>
            new(buffer.ReadPlayerAbilityDef(), buffer.ReadByte(), buffer.ReadVarUInt32(), default, default, default);

        /// <summary>
        /// The initialisers run from top to bottom, so their order has to be that of Write.
        /// </summary>
        public Shot ReadRest(NetBuffer buffer) => this with
        {
            origin = buffer.ReadVector3(),
            direction = buffer.ReadDirection(),
            casterID = buffer.ReadNetworkInstanceID(),
        };

        /// <summary>
        /// Fixes the layout that ReadHead and ReadRest rely on. The round trip goes before it and
        /// the target after it.
        /// </summary>
        public void Write(NetBuffer buffer)
        {
            buffer.WritePlayerAbilityDef(skill);
            buffer.Write(projectileID);
            buffer.WriteVarUInt32(definitionID);
            buffer.Write(origin);
            buffer.WriteDirection(direction);
            buffer.Write(casterID);
        }
    }
}
