/*
 * Chooses which status overlay shows as the last material of the renderer. Adding or removing a
 * status updates the list and the two dictionaries, then RefreshStatusModifierMaterial picks an
 * overlay and SetStatusMaterialModifier puts its material on at alpha 0; LateTick then fades it
 * in. Initialize must have run before an overlay is spawned or shown, since it finds the renderer
 * and creates the base materials. The renderer, the scratch list and the glowing list are shared
 * with the hurt glow.
 */
using ObjectPooling;
using ZuUtility;

namespace Thornwick;

public sealed partial class StatusMaterialHandler
{
    readonly List<CharacterStatusModifierIdentifierItem> currentStatusModifiers = new(8);
    readonly Dictionary<CharacterStatusModifierIdentifierItem, StatusModifierVFX> statusModifierVFXDict = new(8);
    readonly Dictionary<CharacterStatusModifierIdentifierItem, UnitVfxController> unitVFXControllerDict = new(8);
    StatusModifierVFX? currentStatusModifierVFX;
    Material? currentStatusModifierMaterial;

    public float currentStatusModifierMaterialAlpha { get; private set; }

    IUnit? unit => field.IsAlive() ? field : field = FindInParents<IUnit>();

    public static void UpdateAlphaByPropertyName(Material material, string name, float alpha)
    {
        Uniform property = name;
        if (material.Has(property)) material.Set(property, material.GetColor(property).WithAlpha(alpha));
    }

    public void AddStatusModifier(CharacterStatusModifierIdentifierItem statusModifier)
    {
        Initialize();
        // A status counts once however often it is added, so a single removal ends it.
        if (currentStatusModifiers.Contains(statusModifier)) return;

        currentStatusModifiers.Add(statusModifier);
        if (!statusModifier.statusModifierVFXObject.IsNull())
        {
            SpawnOverlay(statusModifier);
            RefreshStatusModifierMaterial();
        }

        if (statusModifier.unitVfx != null && unit is { } target)
            unitVFXControllerDict[statusModifier] = new((uint)statusModifier.unitVfx.Spawn(target));
    }

    public void RemoveStatusModifier(CharacterStatusModifierIdentifierItem statusModifier)
    {
        Initialize();
        if (!currentStatusModifiers.Remove(statusModifier)) return;

        if (statusModifierVFXDict.Remove(statusModifier, out var overlay))
        {
            if (overlay != null) PoolManager.Despawn(overlay.entity);
            RefreshStatusModifierMaterial();
        }

        if (unitVFXControllerDict.Remove(statusModifier, out var controller)) controller.Deactivate(immediate: false);
    }

    /// <summary>Shows the overlay of the highest layer.</summary>
    public void RefreshStatusModifierMaterial()
    {
        // Ascending order puts the highest layer at the end, where the search starts. A status
        // without an overlay yields null and is passed over: with layers 1, 2 and 3, where 3 has
        // no overlay, 2 is shown. Sort is not stable, so equal layers have no fixed winner.
        currentStatusModifiers.Sort(static (a, b) => a.statusModifierVFXLayer.CompareTo(b.statusModifierVFXLayer));
        StatusModifierVFX? overlay = null;
        for (int i = currentStatusModifiers.Count - 1; i >= 0 && overlay == null; i--)
            overlay = statusModifierVFXDict.GetValueOrDefault(currentStatusModifiers[i]);
        SetStatusMaterialModifier(overlay.OrNull());
    }

    public void SetStatusMaterialModifier(StatusModifierVFX? statusModifierVFX)
    {
        // Refreshing with the same overlay must stop here, or its fade would start again from 0.
        if (ReferenceEquals(statusModifierVFX, currentStatusModifierVFX)) return;

        Initialize();
        // The overlay keeps its material instance for later use, so the glow is put out as it
        // leaves the renderer; otherwise it could come back still lit.
        if (currentStatusModifierMaterial is { } takenOff) glowing.Remove(takenOff.SetKeyword(hurtRimLightOn, false));
        currentStatusModifierVFX = statusModifierVFX;
        currentStatusModifierMaterial = statusModifierVFX?.GetStatusModifierMaterialInstance();
        ShowOverlayMaterial();
        SetCurrentStatusModifierMaterialAlpha(0);
    }

    public void SetCurrentStatusModifierMaterialAlpha(float alpha)
    {
        if (currentStatusModifierVFX == null || currentStatusModifierMaterial == null) return;

        foreach (string property in currentStatusModifierVFX.colorProperties)
            UpdateAlphaByPropertyName(currentStatusModifierMaterial, property, alpha);
        currentStatusModifierMaterialAlpha = alpha;
    }

    // The base slots are read from the renderer, since a material effect may have replaced them.
    void ShowOverlayMaterial()
    {
        renderer.ReadMaterials(scratch);
        // Two base materials and an overlay make three slots, with the overlay at index 2. The
        // copy stops at the base count, which drops the previous overlay if the renderer still has
        // one.
        var shown = new Material[materials.Length + (currentStatusModifierMaterial == null ? 0 : 1)];
        for (int i = 0; i < Math.Min(scratch.Count, materials.Length); i++) shown[i] = scratch[i];
        if (currentStatusModifierMaterial != null) shown[^1] = currentStatusModifierMaterial;
        renderer.materials = shown;
        scratch.Clear();
    }

    void FadeOverlayIn(StatusModifierVFX overlay)
    {
        // Damp gives this frame's share of the remaining distance: at alpha 0.4 with target 1 it
        // works on 0.6, so the steps shrink as the target nears.
        float alpha = currentStatusModifierMaterialAlpha;
        SetCurrentStatusModifierMaterialAlpha(
            alpha + Damper.Damp(overlay.materialTargetAlpha - alpha, overlay.materialFadeInTime, Clock.deltaTime));
    }

    void SpawnOverlay(CharacterStatusModifierIdentifierItem statusModifier)
    {
        var spawned = PoolManager.Spawn(statusModifier.statusModifierVFXObject);
        if (spawned?.Find<StatusModifierVFX>() is not { } overlay)
        {
            PoolManager.Despawn(spawned);
            return;
        }

        // Stored only when the component was found; otherwise the status stays listed without an
        // overlay and the refresh skips it.
        statusModifierVFXDict[statusModifier] = overlay;
        overlay.SetRenderer(renderer);
    }

    void DespawnOverlays()
    {
        // The entries stay in the dictionary, which suits its one caller, Destroyed.
        foreach (var overlay in statusModifierVFXDict.Values)
        {
            if (overlay != null) PoolManager.Despawn(overlay.entity);
        }
    }
}
