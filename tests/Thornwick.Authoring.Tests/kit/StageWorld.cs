namespace Thornwick.Authoring.Tests;

/// <summary>
/// The scenes of one stage as the content build prepares them, taken together: a stage's segments are loaded beside
/// its main scene, which holds the fights and their barriers.
/// </summary>
sealed class StageWorld
{
    internal StageWorld(string name, List<Scene> scenes)
    {
        this.name = name;
        foreach (var scene in scenes)
        {
            renderers.AddRange(scene.FindAll<Renderer>(includeInactive: true));
            colliders.AddRange(scene.FindAll<Collider>(includeInactive: true).Where(collider => !collider.isTrigger));
            if (scene.FindAll<SceneSegment>(includeInactive: true).Count > 0) segments.Add(scene);
            foreach (var bounds in scene.FindAll<Transform>(includeInactive: true).Where(IsBounds))
                outlines.Add((scene, Outline(bounds)));
        }

        // Without its sides every point would lie outside the bounds, and the tests that look only at what heroes can
        // reach would find nothing to judge and pass.
        if (outlines.Count == 0) throw new InvalidOperationException($"{name} has no walls in its bounds");
    }

    public string name { get; }

    public List<Renderer> renderers { get; } = [];

    public List<Collider> colliders { get; } = [];

    /// <summary>The scenes that are shown one at a time, each switched off while another shows.</summary>
    readonly HashSet<Scene> segments = [];

    /// <summary>The unseen bounds that keep the heroes in, each as its corners on the ground, with its scene.</summary>
    readonly List<(Scene scene, Vector2[] corners)> outlines = [];

    /// <summary>Every stage that the content build makes, named by its bundle, with its scenes prepared.</summary>
    public static List<StageWorld> All()
    {
        var content = ContentSet.Author(ContentSet.ModulesOf(typeof(ContentSet).Assembly));
        return
        [
            .. content.bundles.Where(bundle => bundle.scenes.Any(IsStage)).Select(bundle => new StageWorld(bundle.name,
                [.. bundle.scenes.Select(scene => ScenePreparation.Prepare(scene, content.sceneSteps))])),
        ];
    }

    /// <summary>A stage is what has a hero to keep inside its bounds.</summary>
    static bool IsStage(SceneDraft scene) =>
        scene.roots.Exists(root => root.FindAllInChildren<Transform>(includeInactive: true).Exists(IsBounds));

    static bool IsBounds(Transform each) => each.entity.name == "Bounds" && each.entity.layer == GameLayer.Barrier;

    /// <summary>
    /// The corners of the line along which the bounds' walls face the heroes. Each wall faces the open side along +z
    /// and follows on from the one before, so one end of each wall's face, in order, goes round that line and takes in
    /// each corner. The walls' middles would not do: they lie off the line, so at every corner two of them leave a gap
    /// or cross, and a point far outside in line with it would be counted in.
    /// </summary>
    static Vector2[] Outline(Transform bounds)
    {
        var walls = bounds.FindAllInChildren<BoxCollider>(includeInactive: true)
            .Where(wall => wall.entity.name == "Wall");
        var ends = walls.Select(wall =>
            wall.transform.ToWorldPoint(wall.center + new Vector3(-wall.size.X / 2, 0, wall.size.Z / 2)));
        return [.. ends.Select(end => new Vector2(end.X, end.Z))];
    }

    /// <summary>
    /// Whether the two can be on at once: a segment's scene is switched off while another segment shows, and the main
    /// scene stays on with each.
    /// </summary>
    public bool AreShownTogether(Entity one, Entity other) => ShownTogether(one.scene, other.scene);

    bool ShownTogether(Scene? one, Scene? other) =>
        one == other || one == null || other == null || !segments.Contains(one) || !segments.Contains(other);

    /// <summary>
    /// Metres on the ground from the point to where the heroes may walk, 0 inside the bounds: those of any segment, or
    /// those that are on while the entity is.
    /// </summary>
    public float DistanceOutside(Vector3 point, Entity? shownWith = null)
    {
        var flat = new Vector2(point.X, point.Z);
        float nearest = float.PositiveInfinity;
        foreach (var (scene, corners) in outlines)
        {
            if (shownWith != null && !ShownTogether(scene, shownWith.scene)) continue;

            bool inside = false;
            for (int i = 0; i < corners.Length; i++)
            {
                Vector2 a = corners[i], b = corners[(i + 1) % corners.Length];
                if ((a.Y > flat.Y) != (b.Y > flat.Y) && flat.X < a.X + (flat.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X))
                    inside = !inside;
                var along = b - a;
                float t = Math.Clamp(Vector2.Dot(flat - a, along) / along.LengthSquared(), 0, 1);
                nearest = MathF.Min(nearest, Vector2.Distance(flat, a + along * t));
            }

            if (inside) return 0;
        }

        return nearest;
    }
}
