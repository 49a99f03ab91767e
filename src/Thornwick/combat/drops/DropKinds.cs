namespace Thornwick;

/// <summary>Gives back a share of the picker's maximum health.</summary>
public class HealthDrop : Drop
{
    public float healPercentage = 0.2f;

    public override bool PickUpMaster(uint dropperTeamID, IUnit? picker)
    {
        if (picker == null || !picker.IsAlive() || picker.IsDead() || picker.GetUnitHealth() is not { } health) return false;

        health.HealMaster((uint)Maths.RoundToInt(health.GetMaxHealth() * healPercentage));
        return true;
    }
}

/// <summary>Gives back a share of the picker's maximum mana, which only their own peer keeps count of.</summary>
public class ManaDrop : Drop
{
    public float manaPercentage = 0.25f;

    public override void PickUp(uint dropperTeamID, IUnit? picker)
    {
        if (picker != null && picker.IsControlledHere() && !picker.IsDead() && picker.GetUnitHealth() is PlayerCharacterHealth health)
            health.RecoverMana((uint)Maths.RoundToInt(health.GetMaxMana() * manaPercentage));
    }
}

/// <summary>A token that is picked up and gives nothing.</summary>
public class ScoreDrop : Drop;
