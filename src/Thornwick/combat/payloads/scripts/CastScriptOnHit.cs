namespace Thornwick;

/// <summary>Starts a script on the enemy that its projectile strikes, on the caster's peer.</summary>
public sealed class CastScriptOnHit : Behaviour
{
    public ScriptableAbilityCastingAbilityDef ability = null!;

    protected override void Created()
    {
        var projectile = Get<Projectile>();
        projectile.onProjectileExplode += (position, trigger, _) =>
        {
            if (projectile.caster.IsControlledHere())
                ability.Cast(position, projectile.currentVelocity, projectile.caster, trigger);
        };
    }
}
