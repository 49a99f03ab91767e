using ZuUtility;

namespace Thornwick;

/// <summary>
/// Shows hits and statuses on one renderer of a character. The renderer always has private copies of its base
/// materials, followed by at most one overlay.
/// </summary>
public sealed partial class StatusMaterialHandler : Behaviour
{
    public const string hurtRimLightOn = "HURT_RIM_LIGHT_ON";

    const float intensityThreshold = 0.05f;

    static readonly Uniform hurtRimLightIntensityID = "_HurtRImLightIntensity";
    static readonly List<Material> scratch = new(8);

    public float hurtRimLightIntensity = 1;

    /// <summary>Seconds in which the glow would fall to a hundredth.</summary>
    public float hurtRimLightDuration = 0.4f;

    /// <summary>
    /// Includes materials that have left the renderer in mid-glow, which the pool would hand on still lit.
    /// </summary>
    readonly List<Material> glowing = [];

    Renderer renderer = null!;
    Material[] materials = [];
    bool initialized;

    public float currentHurtRimLightIntensity { get; set; }

    public float rimLightDuration { get; set; }

    public void PlayHurtRimLight() => PlayHurtRimLight(hurtRimLightIntensity, hurtRimLightDuration);

    public void PlayHurtRimLight(float intensity, float duration)
    {
        if (intensity > intensityThreshold) (currentHurtRimLightIntensity, rimLightDuration) = (intensity, duration);
    }

    public void CreateMaterialInstance()
    {
        renderer = Get<Renderer>();
        materials = Array.ConvertAll(renderer.materials, MaterialInstancePool.GetMaterialInstance);
        renderer.materials = materials;
    }

    public void ReleaseMaterialInstance()
    {
        PutOutGlow();
        foreach (var material in materials) MaterialInstancePool.ReleaseMaterialInstance(material);
        materials = [];
    }

    /// <summary>Changes what the character wears. Shared materials put on directly would glow on everybody.</summary>
    public void SetBaseMaterials(Material[] shared)
    {
        Get<Renderer>().materials = shared;
        if (!initialized) return;

        ReleaseMaterialInstance();
        CreateMaterialInstance();
        ShowOverlayMaterial();
    }

    protected override void FirstTick() => Initialize();

    protected override void LateTick()
    {
        if (currentHurtRimLightIntensity > 0) UpdateRimLight();
        if (currentStatusModifierVFX != null) FadeOverlayIn(currentStatusModifierVFX);
    }

    protected override void Destroyed()
    {
        if (!initialized) return;

        ReleaseMaterialInstance();
        DespawnOverlays();
    }

    void Initialize()
    {
        if (initialized) return;

        initialized = true;
        CreateMaterialInstance();
    }

    void UpdateRimLight()
    {
        currentHurtRimLightIntensity -= Damper.Damp(currentHurtRimLightIntensity, rimLightDuration, Clock.deltaTime);
        if (currentHurtRimLightIntensity < intensityThreshold)
        {
            currentHurtRimLightIntensity = 0;
            PutOutGlow();
            return;
        }

        renderer.ReadMaterials(scratch);
        foreach (var material in scratch)
        {
            if (material == null) continue;

            if (!glowing.Contains(material)) glowing.Add(material);
            material.SetKeyword(hurtRimLightOn, true);
            if (material.Has(hurtRimLightIntensityID))
                material.Set(hurtRimLightIntensityID, currentHurtRimLightIntensity);
        }

        scratch.Clear();
    }

    void PutOutGlow()
    {
        foreach (var material in glowing) material.SetKeyword(hurtRimLightOn, false);
        glowing.Clear();
    }
}
