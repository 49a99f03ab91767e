/*
 * Tilts the tree along a sine wave whose strength and pace are drawn at random at the first tick,
 * so that neighbours differ. Tick sways it only while isVisible is set, and looks again every
 * three seconds at which level of detail is seen. That check sets both isVisible and the interval
 * between sways.
 */
namespace Thornwick;

/// <summary>Sways a tree while it is seen, in coarser steps at coarser levels of detail.</summary>
public sealed class Script_Tree : Behaviour
{
    const float CheckInterval = 3;

    /// <summary>Seconds between sways, by level of detail.</summary>
    static readonly float[] swayIntervals = [0.025f, 0.05f, 0.1f];

    public float windMultiplier = 1;
    /// <summary>
    /// The level check overwrites this from swayIntervals, unless the current level lies beyond
    /// that table.
    /// </summary>
    public float updateTreeRotationFrequency = 0.1f;

    DetailLevels? levels;
    float rotationIntensity, rotationFrequency, currentTreeRotation;
    float elapsed, updateTreeRotationTimer, checkLODTimer, refreshTimer;
    int currentLod;
    bool isVisible;

    protected override void FirstTick()
    {
        rotationIntensity = Rng.Range(1f, 3f) * windMultiplier;
        rotationFrequency = Rng.Range(0.5f, 1f) * windMultiplier;
        levels = Find<DetailLevels>();
        CheckLevelOfDetail();
    }

    protected override void Tick()
    {
        if (refreshTimer > 0) refreshTimer -= Clock.deltaTime;
        if (isVisible) Sway();

        // Also while unseen, or a tree that starts out of view would never move.
        checkLODTimer -= Clock.deltaTime;
        if (checkLODTimer > 0) return;

        checkLODTimer = CheckInterval;
        CheckLevelOfDetail();
    }

    void Sway()
    {
        // Counts only while the tree is seen, so the wave resumes where it paused.
        elapsed += Clock.deltaTime;
        updateTreeRotationTimer -= Clock.deltaTime;
        if (updateTreeRotationTimer > 0) return;

        updateTreeRotationTimer = updateTreeRotationFrequency;
        // With intensity 2 and frequency 0.5, the tilt peaks at 2 degrees after about 3.14
        // seconds.
        currentTreeRotation = MathF.Sin(elapsed * rotationFrequency) * rotationIntensity;
        transform.localEuler = new(currentTreeRotation, transform.localEuler.Y, currentTreeRotation);
    }

    void CheckLevelOfDetail()
    {
        // Takes the last level with a visible renderer; -1 means that none is seen or that there
        // are no levels.
        int seen = levels?.levels.FindLastIndex(
            static level => Array.Exists(level.renderers, static renderer => renderer is { isVisible: true })) ?? -1;
        isVisible = seen >= 0;
        if (isVisible) currentLod = seen;
        if (currentLod < swayIntervals.Length) updateTreeRotationFrequency = swayIntervals[currentLod];
    }
}
