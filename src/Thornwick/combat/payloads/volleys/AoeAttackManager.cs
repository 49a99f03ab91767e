using ZuGameClient;
using ZuUtility;

namespace Thornwick;

/// <summary>A volley, as it is handed to the <see cref="AoeAttackManager"/>.</summary>
public readonly record struct MultipleAoeAttackCast(AoeAttackCastingElement[] aoeAttackCastings, Vector3 aoePosition,
    Quaternion aoeRotation, IDamageDealer? caster, IDamageReceiver? target, bool dontCheckGround,
    float groundCheckOffset, LayerMask groundLayer);

/// <summary>
/// Creates the members of this peer's volleys as their delays pass. A volley runs to its end even when its caster goes:
/// the later members then have no caster, and hurt nobody.
/// </summary>
public sealed class AoeAttackManager : Singleton<AoeAttackManager>
{
    public void CastMultipleAoeAttacks(MultipleAoeAttackCast cast, PlayerAbilityDef? playerAbility)
    {
        if (cast.caster.IsControlledHere())
            StartRoutine(RunVolley(cast, cast.caster.GetNetworkObject().channelID, playerAbility));
    }

    /// <summary>The channel is taken at the start, since a caster that has gone has no network object to ask.</summary>
    static IEnumerator RunVolley(MultipleAoeAttackCast cast, uint channelID, PlayerAbilityDef? skill)
    {
        int castedCount = 0;
        float time = 0;
        while (castedCount < cast.aoeAttackCastings.Length)
        {
            float from = time;
            time += Clock.deltaTime;
            foreach (var member in cast.aoeAttackCastings)
            {
                float due = MathF.Max(member.castDelay, 0);
                if (due < from || due >= time) continue;

                Create(member, cast, channelID, skill);
                castedCount++;
            }

            yield return null;
        }

        Log.Info("AOE End");
    }

    static void Create(
        AoeAttackCastingElement member, in MultipleAoeAttackCast cast, uint channelID, PlayerAbilityDef? skill)
    {
        var position = cast.aoePosition + cast.aoeRotation * member.offset;
        if (member.onGround && !cast.dontCheckGround)
            position = Footing.Settle(position, cast.groundCheckOffset, cast.groundLayer);

        GameNetworking.NetworkInstantiate(member.aoeAttackDef.aoeAttackControllerAssetID, position,
            Quaternion.Euler(member.angleOffset) * cast.aoeRotation,
            PayloadData.Of(member.aoeAttackDef, cast.caster, cast.target, skill), channelID);
    }
}
