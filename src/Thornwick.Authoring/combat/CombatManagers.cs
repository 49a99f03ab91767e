namespace Thornwick.Authoring;

/// <summary>What a stage needs for any attack to work, the pools of all effects included.</summary>
public sealed class CombatManagers : IContentModule
{
    public CombatManagers(ContentSet content)
    {
        content.Use<Payloads>();
        content.Use<Drops>();
    }

    /// <summary>One root for a stage's main scene.</summary>
    public Entity Create() => new Entity("Combat").With(
        new PoolManagerInitializer(), new ProjectileManager(), new InstantAttackManager(), new AoeAttackManager(),
        new DropManager(), new TargetingManager());
}
