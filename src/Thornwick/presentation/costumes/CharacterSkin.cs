namespace Thornwick;

/// <summary>Names the renderer beside it, so that costumes can replace its materials.</summary>
public sealed class CharacterSkin : Behaviour
{
    public string skinIdentifier = "";

    Renderer? renderer;
    Material[] defaultMaterials = [];

    /// <summary>The first costume that changes this skin decides; with none, it looks as it was authored.</summary>
    public void SetCostumes(IReadOnlyList<Costume> costumes)
    {
        if (renderer == null) return;

        var modifier = costumes
            .Select(costume => costume.characterSkinModifiers.modifiers.LastOrDefault(IsForThisSkin))
            .FirstOrDefault(found => found != null);
        Material[] materials = modifier == null
            ? defaultMaterials
            : [.. modifier.materials.Select(reference => reference.asset!)];
        if (Find<StatusMaterialHandler>() is { } status) status.SetBaseMaterials(materials);
        else renderer.materials = materials;
    }

    protected override void Created()
    {
        renderer = Find<Renderer>();
        defaultMaterials = renderer?.materials ?? [];
    }

    bool IsForThisSkin(CharacterSkinModifier modifier) => modifier.skinIdentifier == skinIdentifier;
}
