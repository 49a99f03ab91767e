namespace Thornwick;

/// <summary>Carries out a character's melee attacks, and turns their numbers back into definitions.</summary>
public interface IMeleeAttackHandler
{
    bool IsMine();
    bool GetMeleeAttackDefinition(uint meleeAttackID, out MeleeAttackDefinition definition);
    void ResetMeleeAttackContext(MeleeAttack attack);
    void DoMeleeAttack(MeleeAttack attack);
}
