/*
 * Turns the emit switch into two progress values and passes them, with colour and length, to the
 * beam's parts. FirstTick collects the lines, light lines and renderers below it; each LateTick
 * then writes the material values, colours and progress. The parts tick later in the frame, at
 * orders 100 and 101, and draw by the strength and flare that SetProgress derives from the
 * progress.
 */
namespace Thornwick;

/// <summary>
/// Drives the lines and the two end effects of a beam that runs along its entity's forward direction.
/// </summary>
public sealed class LaserController : Behaviour
{
    static readonly Uniform gammaLinearID = "_GammaLinear", finalColorID = "_FinalColor";

    public bool changeAllMaxLength = true;
    public float maxLength = 32;
    public float globalProgressSpeed = 1;
    public float globalImpactProgressSpeed = 1;

    /// <summary>Emits for good, whatever <see cref="isEmitting"/> says.</summary>
    public bool always = true;

    public bool colorizeAll = true;
    public Color finalColor = Color.white;
    public float gammaLinear = 1;
    public LaserPointEffect startPointEffect = null!, endPointEffect = null!;
    public LayerMask environmentLayer = LayerMask.all;

    List<LaserLine> lls = [];
    List<LaserLightLine> lils = [];
    List<Renderer> renderers = [];
    bool wasEmitting;

    public bool isEmitting { get; set; }

    /// <summary>0 while it emits, rising to 1 as the beam dies away.</summary>
    public float globalProgress { get; private set; } = 1;

    /// <summary>0 when it is switched on, rising to 1 as that first flare dies away.</summary>
    public float globalImpactProgress { get; private set; } = 1;

    public void SetEmit(bool vaule) => isEmitting = vaule;

    public void ChangeColor(Color color) => finalColor = color;

    protected override void FirstTick()
    {
        globalProgress = globalImpactProgress = 1;
        // Searched once, so parts added below the entity later are not driven; inactive ones are
        // included.
        lls = FindAllInChildren<LaserLine>(includeInactive: true);
        lils = FindAllInChildren<LaserLightLine>(includeInactive: true);
        renderers = FindAllInChildren<Renderer>(includeInactive: true);
    }

    protected override void LateTick()
    {
        foreach (var renderer in renderers) renderer.ownMaterial?.Set(gammaLinearID, gammaLinear);
        startPointEffect.SetProgress(globalProgress, globalImpactProgress);
        endPointEffect.SetProgress(globalProgress, globalImpactProgress);
        if (colorizeAll) Colorize();
        Advance();
        foreach (var line in lls) Drive(line).environmentLayer = environmentLayer;
        foreach (var line in lils) Drive(line);
        // Set last, so that Advance can compare this tick's switch with the previous one's.
        wasEmitting = isEmitting;
    }

    protected override void Destroyed()
    {
        foreach (var renderer in renderers) renderer.OrNull()?.ownMaterial?.DestroyNow();
    }

    void Colorize()
    {
        // The LaserLine parts are left out: each multiplies its own colour by the _FinalColor of
        // its line's material.
        foreach (var line in lils) line.color = finalColor;
        startPointEffect.color = endPointEffect.color = finalColor;
        foreach (var renderer in renderers) renderer.ownMaterial?.Set(finalColorID, finalColor);
    }

    void Advance()
    {
        // At a speed of 4 the beam takes a quarter of a second to die away. The last step may pass
        // 1, which SetProgress clamps.
        if (globalProgress < 1) globalProgress += Clock.deltaTime * globalProgressSpeed;
        if (globalImpactProgress < 1) globalImpactProgress += Clock.deltaTime * globalImpactProgressSpeed;
        // Comes after the step above, so a beam that is on stays at exactly 0.
        if (isEmitting || always) globalProgress = 0;
        endPointEffect.SetEmitting(isEmitting || always);
        // Only the switch itself starts the flare; always does not.
        if (isEmitting && !wasEmitting) globalImpactProgress = 0;
    }

    T Drive<T>(T line) where T : LaserPart
    {
        line.SetProgress(globalProgress, globalImpactProgress);
        if (changeAllMaxLength) line.maxLength = maxLength;
        return line;
    }
}
