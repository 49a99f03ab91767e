namespace Thornwick.Authoring.Tests;

/// <summary>
/// The scenes of one stage as the content build prepares them, taken together: a stage's segments are loaded beside
/// its main scene, which holds the fights and their barriers.
/// </summary>
sealed class StageWorld
{
    StageWorld(string name, List<Scene> scenes)
    {
        this.name = name;
        foreach (var scene in scenes)
        {
            renderers.AddRange(scene.FindAll<Renderer>(includeInactive: true));
            colliders.AddRange(scene.FindAll<Collider>(includeInactive: true).Where(collider => !collider.isTrigger));
        }

        foreach (var bounds in colliders.Where(collider => collider.entity.layer == GameLayer.Barrier
            && collider.entity.name == "Wall" && collider.transform.parent?.parent?.parent?.entity.name == "Bounds"))
        {
            var box = (BoxCollider)bounds;
            var half = new Vector3(box.size.X / 2, 0, 0);
            edges.Add((bounds.transform.ToWorldPoint(box.center - half), bounds.transform.ToWorldPoint(box.center + half)));
        }

        // Without its sides every point would lie outside the bounds, and the tests that look only at what heroes can
        // reach would find nothing to judge and pass.
        if (edges.Count == 0) throw new InvalidOperationException($"{name} has no walls in its bounds");
    }

    public string name { get; }

    public List<Renderer> renderers { get; } = [];

    public List<Collider> colliders { get; } = [];

    /// <summary>The sides of the unseen bounds that keep the heroes in, as lines on the ground.</summary>
    readonly List<(Vector3 from, Vector3 to)> edges = [];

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
        scene.roots.Exists(root => root.FindAllInChildren<Transform>(includeInactive: true)
            .Exists(each => each.entity.name == "Bounds" && each.entity.layer == GameLayer.Barrier));

    /// <summary>Metres on the ground from the point to where the heroes may walk; 0 inside the bounds.</summary>
    public float DistanceOutside(Vector3 point)
    {
        var flat = new Vector2(point.X, point.Z);
        bool inside = false;
        float nearest = float.PositiveInfinity;
        foreach (var (from, to) in edges)
        {
            Vector2 a = new(from.X, from.Z), b = new(to.X, to.Z);
            if ((a.Y > flat.Y) != (b.Y > flat.Y) && flat.X < a.X + (flat.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X))
                inside = !inside;
            var along = b - a;
            float t = Math.Clamp(Vector2.Dot(flat - a, along) / along.LengthSquared(), 0, 1);
            nearest = MathF.Min(nearest, Vector2.Distance(flat, a + along * t));
        }

        return inside ? 0 : nearest;
    }
}
