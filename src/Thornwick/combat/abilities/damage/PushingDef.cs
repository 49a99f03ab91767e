/*
 * Adds an optional push to a damaging payload: GetKnockBack turns the direction from PushDirection
 * into a displacement of fixed length, or falls back to the base's answer of none.
 */
namespace Thornwick;

/// <summary>A payload whose hits can push the receiver along the ground.</summary>
public abstract class PushingDef : DamagingDef
{
    public bool hasKnockBack;
    public float knockBackDistance = 4;
    public float knockBackDuration = 0.4f;

    public override bool GetKnockBack(IDamageDealer damageDealer, IDamageReceiver damageReceiver,
        DamageInfo? damageInfo, out Vector3 displacement, out float duration)
    {
        if (!hasKnockBack)
            return base.GetKnockBack(damageDealer, damageReceiver, damageInfo, out displacement, out duration);

        // Normalised after flattening, so a height difference does not shorten the push.
        displacement = PushDirection(damageDealer, damageReceiver, damageInfo).flat.normalized * knockBackDistance;
        duration = knockBackDuration;
        return true;
    }

    /// <summary>
    /// Points away from the hit, or from the dealer when there is no hit information.
    /// </summary>
    protected virtual Vector3 PushDirection(IDamageDealer dealer, IDamageReceiver receiver, DamageInfo? hit) =>
        receiver.GetPosition() - (hit?.position ?? dealer.GetPosition());
}
