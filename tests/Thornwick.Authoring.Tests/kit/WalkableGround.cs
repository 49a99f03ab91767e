using ZuGameClient;

namespace Thornwick.Authoring.Tests;

/// <summary>
/// The capsule that heroes walk in, as their templates and motors make it: the widest and tallest body of any hero,
/// with the lowest step and the gentlest slope that any of them takes, so that what one hero cannot reach fails.
/// </summary>
sealed record HeroBody(float radius, float height, float stepHeight, float slopeLimit)
{
    /// <summary>The heroes among the network templates of a content set.</summary>
    public static HeroBody Of(ContentSet content)
    {
        var heroes = content.bundles.SelectMany(bundle => bundle.assets).OfType<Entity>()
            .Where(template => template.Find<Player>() != null && template.Find<KinematicMotor>() != null).ToList();
        if (heroes.Count == 0) throw new InvalidOperationException("no hero has a motor");

        var capsules = heroes.Select(hero => hero.Get<CapsuleCollider>()).ToList();
        var motors = heroes.Select(hero => hero.Get<KinematicMotor>()).ToList();
        return new(capsules.Max(capsule => capsule.radius), capsules.Max(capsule => capsule.height),
            motors.Min(motor => motor.stepHeight), motors.Min(motor => motor.slopeLimit));
    }

    /// <summary>What stops a hero: every layer that its own collides with, but other characters.</summary>
    public static LayerMask bumps
    {
        get
        {
            int mask = 0;
            for (int layer = 0; layer < Layers.Count; layer++)
            {
                if (Layers.Collide(GameLayer.Player, layer) && layer != GameLayer.Volume
                    && !((LayerMask)GameLayer.UnitMask).Contains(layer))
                    mask |= 1 << layer;
            }

            return mask;
        }
    }
}

/// <summary>
/// A stage's colliders set up live where they stand, each of them on or off as what the stage's flow switches stands at
/// the moment: the objects that it shows and hides, a fight's barriers, and the segment that is shown.
/// </summary>
sealed class LiveStage
{
    readonly List<(Collider copy, Entity[] path, Scene scene)> copies = [];
    readonly Dictionary<Collider, Collider> copyOf = [];
    readonly Dictionary<Entity, bool> switched = [];

    /// <summary>What a segment switches off when its scene is prepared, and on again when it is shown.</summary>
    readonly HashSet<Entity> segmentObjects = [];

    /// <summary>Network objects are switched off until their channel is joined, and then come on as authored.</summary>
    readonly Dictionary<Entity, bool> networked = [];

    public LiveStage(IEnumerable<Scene> scenes)
    {
        foreach (var scene in scenes)
            foreach (var collider in scene.FindAll<Collider>(includeInactive: true))
            {
                var copy = Copy(collider);
                if (copy == null) continue;

                List<Entity> path = [];
                for (var each = collider.transform; each != null; each = each.parent) path.Add(each.entity);
                copies.Add((copy, [.. path], scene));
                copyOf[collider] = copy;
            }

        foreach (var scene in scenes)
            foreach (var segment in scene.FindAll<SceneSegment>(includeInactive: true))
                segmentObjects.UnionWith(segment.m_sceneSegmentObjects);

        foreach (var scene in scenes)
            foreach (var register in scene.FindAll<NetworkScene>(includeInactive: true))
                for (int i = 0; i < register.staticObjects.Length; i++)
                    networked[register.staticObjects[i].entity] = register.staticObjectActives[i];

        Apply();
    }

    /// <summary>The main scene is always on; a segment only while it is the one shown.</summary>
    public Scene? segment { get; private set; }

    readonly HashSet<Scene> segments = [];

    /// <summary>Names what is on, so that what was found for one arrangement is not taken for another.</summary>
    public string arrangement { get; private set; } = "";

    public void AddSegment(Scene scene) => segments.Add(scene);

    public void Show(Scene? shown)
    {
        segment = shown;
        Apply();
    }

    /// <summary>As the flow switches it; it keeps what it is authored with until then.</summary>
    public void Switch(Entity original, bool isActive)
    {
        switched[original] = isActive;
        Apply();
    }

    public bool IsOn(Entity original) => switched.TryGetValue(original, out bool isOn)
        ? isOn
        : networked.TryGetValue(original, out bool isAuthored)
            ? isAuthored
            : original.isActive || segmentObjects.Contains(original);

    public Collider CopyOf(Collider original) => copyOf[original];

    /// <summary>What the flow has switched, to be put back when another of its branches is walked.</summary>
    public (Dictionary<Entity, bool> switched, Scene? segment) Save() => (new(switched), segment);

    public void Restore((Dictionary<Entity, bool> switched, Scene? segment) saved)
    {
        switched.Clear();
        foreach (var (original, isOn) in saved.switched) switched[original] = isOn;
        Show(saved.segment);
    }

    void Apply()
    {
        foreach (var (copy, path, scene) in copies)
            copy.entity.isActive = (!segments.Contains(scene) || scene == segment) && Array.TrueForAll(path, IsOn);

        arrangement = $"{segment?.path}|{string.Join(",", switched.Select(each => $"{each.Key.path}={each.Value}"))}";
        Physics.CatchUp();
    }

    /// <summary>
    /// A live copy of a collider, where it stands in the world, for queries to find, or none for a kind of collider
    /// it does not copy.
    /// </summary>
    public static Collider? Copy(Collider collider)
    {
        var original = collider.transform;
        var entity = new Entity(collider.entity.path) { layer = collider.entity.layer };
        entity.transform.SetPose(original.position, original.rotation);
        entity.transform.localScale = original.worldScale;
        Collider? copy = collider switch
        {
            BoxCollider box => new BoxCollider { center = box.center, size = box.size },
            SphereCollider sphere => new SphereCollider { center = sphere.center, radius = sphere.radius },
            CapsuleCollider capsule => new CapsuleCollider
            {
                center = capsule.center,
                radius = capsule.radius,
                height = capsule.height,
                axis = capsule.axis,
            },
            MeshCollider mesh => new MeshCollider { mesh = mesh.mesh },
            TerrainCollider terrain => new TerrainCollider
            {
                size = terrain.size,
                heightColumns = terrain.heightColumns,
                heights = terrain.heights,
            },
            _ => null,
        };
        if (copy == null)
        {
            entity.Destroy();
            return null;
        }

        copy.isTrigger = collider.isTrigger;
        entity.Add(copy);
        return copy;
    }
}

/// <summary>
/// The ground that a hero's body can walk over from where it stands, on a grid of cells a fifth of a metre apart. A
/// hero moves from a cell to its neighbour when its body fits there: it steps up as high as its motor steps, drops any
/// way down, stands only on ground no steeper than its slope limit, and passes a one-way barrier only along its way.
/// </summary>
sealed class WalkableGround(LiveStage stage, HeroBody body)
{
    public const float Spacing = 0.2f;

    /// <summary>How far a hero may fall to the ground below a ledge.</summary>
    const float Drop = 30;

    static readonly (int x, int z)[] neighbours = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    readonly LayerMask bumps = HeroBody.bumps, floors = GameLayer.EnvironmentMask;
    readonly Dictionary<string, Dictionary<(Cell from, int x, int z), Cell?>> steps = [];
    readonly Dictionary<string, Dictionary<Cell, Collider[]?>> fits = [];
    readonly Collider?[] found = new Collider?[32];

    public HeroBody body { get; } = body;

    /// <summary>Every cell that a hero reaches from those, as the stage stands now.</summary>
    public HashSet<Cell> Walk(IEnumerable<Cell> from)
    {
        var reached = new HashSet<Cell>();
        var open = new Queue<Cell>();
        foreach (var cell in from)
        {
            if (Fits(cell) != null && reached.Add(cell)) open.Enqueue(cell);
        }

        while (open.TryDequeue(out var cell))
        {
            foreach (var (x, z) in neighbours)
            {
                if (Step(cell, x, z) is { } next && reached.Add(next)) open.Enqueue(next);
            }
        }

        return reached;
    }

    /// <summary>The cells from which a hero can take a step to the neighbour, as <see cref="Walk"/> takes them.</summary>
    public IEnumerable<Cell> Next(Cell cell)
    {
        foreach (var (x, z) in neighbours)
        {
            if (Step(cell, x, z) is { } next) yield return next;
        }
    }

    /// <summary>
    /// Where a hero put down at the point comes to stand: the body is pushed out of what it is put down in, so the
    /// nearest cell within a metre where it fits.
    /// </summary>
    public Cell? PutDown(Vector3 point)
    {
        const int Within = (int)(1 / Spacing);
        Cell? nearest = null;
        float best = float.PositiveInfinity;
        var (x, z) = (Maths.RoundToInt(point.X / Spacing), Maths.RoundToInt(point.Z / Spacing));
        for (int dx = -Within; dx <= Within; dx++)
            for (int dz = -Within; dz <= Within; dz++)
            {
                float distance = new Vector2(dx, dz).Length() * Spacing;
                if (distance > 1 || distance >= best
                    || Land(x + dx, z + dz, point.Y + 1) is not { } cell || !Holds(cell))
                    continue;

                (nearest, best) = (cell, distance);
            }

        return nearest;
    }

    /// <summary>Whether the body fits standing in the cell.</summary>
    public bool Holds(Cell cell) => Fits(cell) != null;

    /// <summary>Whether a hero standing in the cell is inside the trigger.</summary>
    public bool Touches(Cell cell, Collider trigger) => Touches(cell.feet, trigger);

    /// <summary>Whether a hero whose feet stand there is inside the trigger, by at least that depth.</summary>
    public bool Touches(Vector3 feet, Collider trigger, float depth = 0)
    {
        var middle = feet + Vector3.up * (body.height / 2);
        if (Vector3.Distance(trigger.bounds.ClosestPoint(middle), middle) > body.height / 2) return false;

        int count = Physics.FindInCapsule(feet + Vector3.up * body.radius,
            feet + Vector3.up * (body.height - body.radius), body.radius - depth, found, 1 << trigger.entity.layer,
            TriggerRule.Hit);
        return Array.IndexOf(found, trigger, 0, count) >= 0;
    }

    Cell? Step(Cell from, int x, int z)
    {
        var cache = CacheOf(steps);
        var key = (from, x, z);
        if (cache.TryGetValue(key, out var known)) return known;

        var next = Land(from.x + x, from.z + z, from.feet.Y + body.stepHeight + 0.01f);
        if (next is { } cell && Fits(cell) is { } oneWays)
        {
            // A one-way barrier lets through what moves along its forward, as the hero's body does.
            var way = new Vector3(x, 0, z);
            if (Array.Exists(oneWays, barrier => Vector3.Dot(barrier.transform.forward, way) < 0)) next = null;
        }
        else next = null;

        return cache[key] = next;
    }

    /// <summary>The highest ground under that height in the column, if a hero can stand on it.</summary>
    Cell? Land(int x, int z, float from)
    {
        var over = new Vector3(x * Spacing, from, z * Spacing);
        if (!Physics.CastRay(over, Vector3.down, out var ground, Drop, floors, TriggerRule.Ignore)) return null;
        if (Maths.Angle(ground.normal, Vector3.up) > body.slopeLimit) return null;

        return new Cell(x, z, MathF.Round(ground.point.Y, 3));
    }

    /// <summary>Null where the body does not fit; otherwise the one-way barriers that it stands in.</summary>
    Collider[]? Fits(Cell cell)
    {
        var cache = CacheOf(fits);
        if (cache.TryGetValue(cell, out var known)) return known;

        // Its lowest step's height is left free, since the body goes up over whatever stands lower.
        var (low, high) = (cell.feet + Vector3.up * (body.stepHeight + body.radius),
            cell.feet + Vector3.up * (body.height - body.radius));
        int count = Physics.FindInCapsule(low, high, body.radius, found, bumps, TriggerRule.Ignore);
        Collider[]? oneWays = [];
        for (int i = 0; i < count && oneWays != null; i++)
        {
            var collider = found[i]!;
            oneWays = collider.entity.layer == GameLayer.OneWay ? [.. oneWays, collider] : null;
        }

        return cache[cell] = oneWays;
    }

    Dictionary<TKey, TValue> CacheOf<TKey, TValue>(Dictionary<string, Dictionary<TKey, TValue>> caches)
        where TKey : notnull
    {
        if (!caches.TryGetValue(stage.arrangement, out var cache)) caches[stage.arrangement] = cache = [];
        return cache;
    }
}

/// <summary>A place on the grid where a hero's feet stand.</summary>
readonly record struct Cell(int x, int z, float y)
{
    public Vector3 feet => new(x * WalkableGround.Spacing, y, z * WalkableGround.Spacing);

    public override string ToString() => $"{feet.X:F1}, {feet.Y:F1}, {feet.Z:F1}";
}
