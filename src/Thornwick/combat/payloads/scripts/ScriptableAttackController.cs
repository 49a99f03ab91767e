using ZuGameUtility;

namespace Thornwick;

/// <summary>Drives the steps of one cast's script, on every peer.</summary>
public sealed class ScriptableAttackController : PayloadController<ScriptableAbilityDef>
{
    public ScriptableAbilityDef abilityDef => definition;

    /// <summary>Null for a definition that has no script.</summary>
    public ScriptableAbilityContext? context { get; private set; }

    /// <summary>The script is the one to end the cast, and it is stepped until the network has removed it.</summary>
    protected override bool runsUntilRemoved => true;

    protected override ScriptableAbilityDef? Lookup(AbilityDatabase abilities, uint id) =>
        abilities.GetScriptableAbilityDef(id);

    protected override bool ReadCast(object[] values)
    {
        if (values is not [NetworkInstanceID targetID]) return false;

        SetCast(targetID, skill: 0);
        return true;
    }

    protected override void Begin()
    {
        if (definition.scriptableAbility is not { } script) return;

        context = script.CreateContextInternal();
        context.Setup(this, definition, caster, target);
        script.OnCreateInternal(context);
    }

    protected override void Run() => Watch();

    protected override void Watch()
    {
        if (context != null) definition.scriptableAbility!.OnUpdateInternal(context, Clock.deltaTime);
    }

    protected override void Finish()
    {
        if (context != null) definition.scriptableAbility!.OnDisposeInternal(context);
    }
}
