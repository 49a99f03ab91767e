/*
 * Shows, hides and limits foliage by the detail level, once when created and again on each change
 * that GraphicsManager announces.
 */
namespace Thornwick;

/// <summary>Applies the detail quality to a scene's foliage.</summary>
public sealed class SceneQualityController : Behaviour
{
    public TerrainSetup[] terrains = [];

    public void OnDetailQualityChanged(DetailQuality level)
    {
        foreach (var setup in terrains)
        {
            if (setup.terrain == null) continue;

            setup.terrain.isDrawn = level != DetailQuality.Low;
            // With a high-detail distance of 80, High gives 80 and Medium 40; Low hides the
            // foliage and leaves its distance alone.
            if (setup.terrain.isDrawn)
                setup.terrain.distance = setup.highDetailObjectDistance * (level == DetailQuality.High ? 1 : 0.5f);
        }
    }

    protected override void Created()
    {
        GraphicsManager.onDetailQualityChanged += OnDetailQualityChanged;
        OnDetailQualityChanged(GraphicsManager.detailQuality);
    }

    /// <summary>
    /// The event is static and would otherwise keep calling, and keep alive, a destroyed
    /// controller.
    /// </summary>
    protected override void Destroyed() => GraphicsManager.onDetailQualityChanged -= OnDetailQualityChanged;

    public sealed class TerrainSetup
    {
        public Foliage? terrain;
        public float highDetailObjectDistance;
        public float highDetailObjectDensity;
    }
}
