using ZuGameClient;

namespace Thornwick;

/// <summary>One missile of a cast, and how it leaves.</summary>
public record struct GuidedMissleSetup(
    GuidedMissileDef guidedMissileDef, Vector3 castingPositionOffset, Vector3 castingAngleOffset)
{
    public GuidedMissileDef guidedMissileDef = guidedMissileDef;

    /// <summary>In the missile's own frame.</summary>
    public Vector3 castingPositionOffset = castingPositionOffset;

    /// <summary>Euler angles off the line to the target. Without a target they are not applied.</summary>
    public Vector3 castingAngleOffset = castingAngleOffset;

    /// <summary>
    /// A target-authoritative missile belongs to its target's peer, which steers it and judges its hit.
    /// </summary>
    public readonly void Launch(Ray ray, IDamageDealer caster, IDamageReceiver? target, PlayerAbilityDef? skill,
        float maxInitialDirectingAngle, bool targetAuthoritative)
    {
        var rotation = Quaternion.Looking(ray.direction);
        if (target.IsAlive())
        {
            // The limit is taken as radians after this scaling, so all but the very smallest allow any turn.
            var toTarget = (target.GetBodyPosition() - ray.origin).normalized;
            var heading = Maths.TurnTowards(ray.direction, toTarget, maxInitialDirectingAngle * Maths.ToDegrees, 0);
            rotation = Quaternion.Looking(heading) * Quaternion.Euler(castingAngleOffset);
        }

        string assetID = guidedMissileDef.guidedMissileControllerAssetID;
        var position = ray.origin + rotation * castingPositionOffset;
        object[] data = PayloadData.Of(guidedMissileDef, caster, target, skill);
        if (targetAuthoritative && target.OrNull()?.GetNetworkObject() is { } judge)
            GameNetworking.NetworkInstantiateWithOwnerID(
                assetID, position, rotation, data, judge.ownerID, judge.channelID);
        else
            PayloadData.Instantiate(assetID, position, rotation, caster, data);
    }
}
