namespace Thornwick;

static class StatusSources
{
    /// <summary>Adds one modifier for each source, and tells whether there were any.</summary>
    public static bool CreateAll(this CharacterStatusModifierSource[] sources, IUnit caster, IUnit receiver,
        List<CharacterStatusModifier> results, PlayerAbilitySetup? setup = null, float enhancement = 0)
    {
        foreach (var source in sources) results.Add(source.Create(caster, receiver, setup, enhancement));
        return sources.Length > 0;
    }
}
