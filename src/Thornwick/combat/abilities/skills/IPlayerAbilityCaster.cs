namespace Thornwick;

/// <summary>Carries out the skill that a player's cast animation is playing.</summary>
public interface IPlayerAbilityCaster
{
    PlayerAbilityDef? abilityToCast { get; }
    PlayerAbilitySetup? abilityToCastSetup { get; }

    void ExecuteStaticCast();

    void ExecuteDynamicCast();
}
