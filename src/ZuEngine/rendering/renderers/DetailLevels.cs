namespace ZuEngine;

/// <summary>
/// Shows one of several sets of renderers, by how large the thing appears. Below the last, it shows none.
/// </summary>
public sealed class DetailLevels : Behaviour
{
    static readonly List<DetailLevels> live = [];

    /// <summary>From the finest to the coarsest.</summary>
    public List<Level> levels = [];

    /// <summary>The thing's height in metres.</summary>
    public float size = 2;

    internal static void ChooseAll(Camera camera)
    {
        foreach (var group in live) group.Choose(camera);
    }

    protected override void Enabled() => live.Add(this);

    protected override void Disabled()
    {
        live.Remove(this);
        foreach (var level in levels) level.Show(true);
    }

    void Choose(Camera camera)
    {
        float distance = Vector3.Distance(camera.transform.position, transform.position);
        float share = size * transform.worldScale.Y / (2 * camera.HalfViewAt(distance).Y);
        Level? chosen = null;
        foreach (var level in levels)
        {
            level.Show(false);
            if (share >= level.leastScreenShare) chosen ??= level;
        }

        chosen?.Show(true);
    }

    public sealed class Level
    {
        /// <summary>The share of the view's height down to which this level is used.</summary>
        public float leastScreenShare;

        public Renderer?[] renderers = [];

        internal void Show(bool isShown)
        {
            foreach (var renderer in renderers) renderer?.isStoodInFor = !isShown;
        }
    }
}
