using System.Diagnostics.CodeAnalysis;
using ZuGameClient;
using ZuGameUtility;

namespace Thornwick;

/// <summary>Who may cast, who may be hit, and how units are named on the wire.</summary>
public static class Combatants
{
    /// <summary>Null when the object is unknown on this peer, or does not play that role.</summary>
    public static T? Find<T>(NetworkInstanceID id) where T : class, IUnit => NetworkObject.Find(id).OrNull()?.Find<T>();

    /// <summary>The empty id for a unit that is absent or gone.</summary>
    public static NetworkInstanceID IdOf(IUnit? unit) =>
        unit.OrNull()?.GetNetworkObject().OrNull()?.netID ?? NetworkInstanceID.Empty;

    /// <summary>The unit still exists, and this peer controls it.</summary>
    public static bool IsControlledHere([NotNullWhen(true)] this IUnit? unit) => unit.IsAlive() && unit.IsMine();

    public static bool IsHostileTo(this IUnit unit, IUnit other) =>
        TeamLogic.IsEnemy(unit.GetTeamID(), other.GetTeamID());

    /// <summary>The receiver is a living, vulnerable enemy. A caster that is gone hits nobody.</summary>
    public static bool CanHit([NotNullWhen(true)] this IUnit? caster, [NotNullWhen(true)] IDamageReceiver? receiver) =>
        caster.IsAlive() && receiver.IsAlive() && !ReferenceEquals(caster, receiver)
        && !receiver.IsDead() && !receiver.IsInvulnerable() && caster.IsHostileTo(receiver);

    /// <summary>The point above its feet at which missiles and volleys aim.</summary>
    public static Vector3 GetAimPoint(this IUnit unit) =>
        unit.GetPosition() + Vector3.up * unit.GetBodyPositionOffset();
}
