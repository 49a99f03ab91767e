/*
 * Gives the image or renderer its own copy of the original material and keeps one float in it up
 * to date. LateTick asks for the material, which makes the copy at first need, and ApplyValue
 * writes the value only when it has changed. Destroyed removes the copy and puts the original
 * back.
 */
using ZuEngine.UI;

namespace Thornwick;

/// <summary>Writes one float into a private copy of a material, on the image or renderer beside it.</summary>
public sealed class MaterialFloatPropertyController : Behaviour, IAfterLoad
{
    public Material originalMaterial = null!;
    public string propertyName = "";
    public float value;

    int nameID;
    /// <summary>
    /// Null until the first write or read, so that even a value of 0 is written the first time.
    /// </summary>
    float? lastAppliedValue;
    Image? graphic;
    Renderer? renderer;
    Material? _material;
    int _materialIndex = -1;

    /// <summary>The copy; null for as long as the renderer does not show the original.</summary>
    public Material? material => _material != null ? _material : _material = PutCopyOn();

    public void AfterLoad() => nameID = Uniform.Id(propertyName);

    public void ApplyValue(Material material)
    {
        // The id is 0 until AfterLoad has looked the name up.
        if (nameID == 0 || lastAppliedValue == value) return;

        material.Set(nameID, value);
        lastAppliedValue = value;
    }

    public void ReadValue(Material material)
    {
        // Both fields take the value, so the next ApplyValue does not write it back.
        if (nameID != 0) lastAppliedValue = value = material.GetFloat(nameID);
    }

    protected override void LateTick()
    {
        if (material is { } copy) ApplyValue(copy);
    }

    protected override void Destroyed()
    {
        _material.OrNull()?.DestroyNow();
        if (graphic != null) graphic.material = originalMaterial;
        else if (renderer != null && _materialIndex >= 0) PutInSlot(renderer, originalMaterial);
    }

    Material? PutCopyOn()
    {
        // An image takes precedence; the renderer is tried only without one.
        graphic = Find<Image>();
        if (graphic != null) return graphic.material = originalMaterial.Copy();

        renderer = Find<Renderer>();
        if (renderer == null) return null;

        using var shown = ScratchList<Material>.Rent();
        renderer.ReadMaterials(shown);
        _materialIndex = shown.IndexOf(originalMaterial);
        // After a null, the next tick's request for the material searches again.
        return _materialIndex < 0 ? null : PutInSlot(renderer, originalMaterial.Copy());
    }

    Material PutInSlot(Renderer target, Material replacement)
    {
        var shown = target.materials;
        shown[_materialIndex] = replacement;
        target.materials = shown;
        return replacement;
    }
}
