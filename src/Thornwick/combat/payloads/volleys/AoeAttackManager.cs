using ZuUtility;

namespace Thornwick;

/// <summary>A volley, as it is handed to the <see cref="AoeAttackManager"/>.</summary>
public readonly record struct MultipleAoeAttackCast(AoeAttackCastingElement[] aoeAttackCastings, Vector3 aoePosition,
    Quaternion aoeRotation, IDamageDealer? caster, IDamageReceiver? target, bool dontCheckGround,
    float groundCheckOffset, LayerMask groundLayer);

/// <summary>
/// Creates the members of this peer's volleys as their delays pass, for as long as the caster exists.
/// </summary>
public sealed class AoeAttackManager : Singleton<AoeAttackManager>
{
    public void CastMultipleAoeAttacks(MultipleAoeAttackCast cast, PlayerAbilityDef? playerAbility)
    {
        if (cast.caster.IsControlledHere()) StartRoutine(RunVolley(cast, playerAbility));
    }

    static IEnumerator RunVolley(MultipleAoeAttackCast cast, PlayerAbilityDef? skill)
    {
        int castedCount = 0;
        float time = 0;
        while (castedCount < cast.aoeAttackCastings.Length && cast.caster.IsAlive())
        {
            float from = time;
            time += Clock.deltaTime;
            foreach (var member in cast.aoeAttackCastings)
            {
                float due = MathF.Max(member.castDelay, 0);
                if (due < from || due >= time) continue;

                Create(member, cast, cast.caster, skill);
                castedCount++;
            }

            yield return null;
        }

        Log.Info("AOE End");
    }

    static void Create(
        AoeAttackCastingElement member, in MultipleAoeAttackCast cast, IUnit caster, PlayerAbilityDef? skill)
    {
        var position = cast.aoePosition + cast.aoeRotation * member.offset;
        if (member.onGround && !cast.dontCheckGround)
            position = Footing.Settle(position, cast.groundCheckOffset, cast.groundLayer);

        PayloadData.Instantiate(member.aoeAttackDef.aoeAttackControllerAssetID, position,
            Quaternion.Euler(member.angleOffset) * cast.aoeRotation, caster,
            PayloadData.Of(member.aoeAttackDef, caster, cast.target, skill));
    }
}
