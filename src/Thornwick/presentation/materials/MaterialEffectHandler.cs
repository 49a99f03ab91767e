/*
 * Swaps a renderer's materials for those of a named effect and animates them until the effect
 * ends. Play looks the effect up, starts it and installs its materials; LateTick updates the
 * current effect and clears it at the end; Reset returns to the originals before that.
 */
namespace Thornwick;

/// <summary>Named effects that replace the first materials of the renderer beside it, and animate them.</summary>
public sealed partial class MaterialEffectHandler : Behaviour
{
    public MaterialEffect[] materialEffects = [];

    readonly Dictionary<string, MaterialEffect> materialEffectDict = [];
    Renderer renderer = null!;
    Material[] originalMaterials = [];
    bool initialized;

    public MaterialEffect? currentMaterialEffect { get; set; }

    public void Initialize()
    {
        // The originals are read once, before any effect is installed; a later read could return
        // an effect's materials.
        if (initialized) return;

        initialized = true;
        renderer = Get<Renderer>();
        originalMaterials = renderer.materials;
        // With a repeated identifier the last effect wins.
        foreach (var effect in materialEffects) materialEffectDict[effect.identifier] = effect;
    }

    /// <summary>An unknown name changes nothing.</summary>
    public void Play(string identifier)
    {
        Initialize();
        if (!materialEffectDict.TryGetValue(identifier, out var effect)) return;

        currentMaterialEffect = effect;
        effect.Play(Clock.time);
        SetMaterials(effect.materials);
    }

    public void Reset()
    {
        currentMaterialEffect = null;
        // Before Initialize nothing has been replaced and there is no renderer to write to.
        if (initialized) SetMaterials(originalMaterials);
    }

    public bool IsPlaying(string identifier) => currentMaterialEffect is { } effect && effect.identifier == identifier;

    /// <summary>Slots beyond the replacements keep their materials.</summary>
    public void SetMaterials(Material[] replacementMaterials)
    {
        var shown = renderer.materials;
        Array.Copy(replacementMaterials, shown, Math.Min(shown.Length, replacementMaterials.Length));
        renderer.materials = shown;
    }

    protected override void LateTick()
    {
        // Update runs as part of this test, so the effect advances here.
        if (currentMaterialEffect is not { } effect || effect.Update(Clock.time)) return;

        currentMaterialEffect = null;
        if (effect.resetMaterialAfterPlay) SetMaterials(originalMaterials);
    }

    protected override void Destroyed()
    {
        // Goes through the array, not the dictionary, which lacks repeated identifiers and is
        // empty before Initialize.
        foreach (var effect in materialEffects) effect.Dispose();
    }
}
