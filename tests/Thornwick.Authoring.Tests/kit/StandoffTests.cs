namespace Thornwick.Authoring.Tests;

/// <summary>
/// A player who holds S walks the hero back towards the camera until the hero's body meets something, while whatever
/// stands behind the camera pulls it in front of itself. So wherever a hero can stand against anything that stops it,
/// with the camera turned any way that a player turns it in a fight, the camera must come to rest far enough from the
/// hero for the frame to show it: beyond that, no holding of the keys brings it back.
/// </summary>
/// <remarks>
/// Where the camera rests is the controller's own: the stage's camera solids are set up live, and the stage's camera
/// rig places itself against them by its obstacle cast, given the time to settle.
/// <para>
/// The least arm that can still show the hero follows from how the frame is judged: at least half of its silhouette in
/// the view, and at most six tenths of the view high. The silhouette is the tallest hero's as it is drawn (see <see
/// cref="HeroSilhouette"/>), seen from the camera's own place and through its field of view, since a camera pulled in
/// cuts the boots and hem away at the view's foot, and half the height may show where half the drawn area does not; its
/// height in the view is the difference of the tangents of its crown and its feet, seen along the camera's line of
/// sight, over twice the tangent of half the field of view. Besides, the hero itself is drawn, and whatever is drawn
/// within half a metre of the camera fills the lens: a body as round its axis as the heroes' solid at less than that
/// would fill far more than a tenth of the view, and the hero hides its meshes sooner still. The least arm for a pose
/// is where, moving the camera in along its arm towards the pivot, either first fails; a camera that rests nearer than
/// that has lost the hero whatever the rest of the frame holds.
/// </para>
/// <para>
/// Wherever it rests, the frame is lost too when what is drawn round the camera fills the lens: the camera keeps only
/// a quarter of a metre off what stops it, less than the lens's reach, and leaves, stems and trim stand out of their pieces'
/// colliders. So the stage's drawn meshes are set up as well, and for a hero who backs square into what stops it, as a
/// player holding S does, and looks a little about, the view from the resting camera is sampled out to the lens's
/// reach as the frame's judge measures it.
/// </para>
/// </remarks>
public sealed class StandoffTests : EngineTest
{
    /// <summary>
    /// The heroes as the content makes them. The frame is judged for the tallest, with the tallest thing it may wear
    /// on its head, since that is the one that a camera pulled in shows over six tenths of the view first: a check
    /// for a smaller hero passes spots where the tall one is lost.
    /// </summary>
    static readonly Lazy<DrawnHero> hero = new(DrawnHero.Measure);

    static float BodyRadius => hero.Value.bodyRadius;

    /// <summary>How a frame is judged: the share of the hero that must show, its greatest height in the view, and
    /// the reach of the lens.</summary>
    const float LeastShown = 0.5f, MostHeight = 0.6f, LensReach = 0.5f, MostLensCover = 0.1f;

    /// <summary>The view's width over its height, at every size of the window, and its near plane, as the player's
    /// rig has it.</summary>
    const float Aspect = 16 / 9f, Near = 0.1f;

    /// <summary>The lens is sampled on a grid of this many columns and rows over the view.</summary>
    const int LensColumns = 32, LensRows = 18;

    /// <summary>A layer that nothing else uses, on which the drawn meshes are set up for the lens alone.</summary>
    const int Drawn = 31;

    /// <summary>
    /// A hero steps over what is lower than this and stands clear under what is higher than its head; the ground is
    /// looked for below the other figure, which is over the highest floor that heroes walk on.
    /// </summary>
    const float StepHeight = 0.35f, FloorsBelow = 2.6f;

    /// <summary>The spacing of the places tried, and how near a solid a place must be to count as against it.</summary>
    const float Spacing = 0.2f, Against = 0.15f;

    /// <summary>The camera is turned round the hero in steps of this many degrees, and from level to looking down at
    /// the most that players hold while they fight.</summary>
    const float YawStep = 15, PitchStep = 10, MostPitch = 30;

    /// <summary>
    /// The stages that are held to this: a stage joins once its content keeps the camera off its heroes.
    /// </summary>
    static readonly string[] held = ["gatehouse", "market-square", "hedge-maze", "briar-heart"];

    /// <summary>The stages whose lens is held clear of what the camera of a hero backed square goes back past, as
    /// they join.</summary>
    static readonly string[] lensHeld = ["gatehouse", "market-square", "hedge-maze", "briar-heart"];

    const int Bumps = GameLayer.EnvironmentMask | 1 << GameLayer.Barrier | 1 << GameLayer.OneWay;

    static readonly Lazy<List<StageWorld>> stages = new(StageWorld.All);

    /// <summary>The stages are authored with the engine stopped, as the content build authors them.</summary>
    public StandoffTests()
    {
        Engine.Stop();
        _ = stages.Value;
        _ = hero.Value;
        Engine.Start(host);
    }

    public static TheoryData<string> stageNames =>
        [.. stages.Value.Select(stage => stage.name).Where(name => held.Any(name.Contains))];

    [Theory]
    [MemberData(nameof(stageNames))]
    public void AHeroBackedAgainstAnythingKeepsTheCameraFarEnoughToShowIt(string stage)
    {
        var world = stages.Value.Single(each => each.name == stage);
        bool isLensHeld = lensHeld.Any(stage.Contains);
        foreach (var collider in world.colliders) LiveStage.Copy(collider);
        if (isLensHeld)
        {
            foreach (var renderer in world.renderers) SetUpDrawn(renderer);
        }

        var bumps = world.colliders.Where(collider => ((LayerMask)Bumps).Contains(collider.entity.layer)).ToList();
        var rig = new ContentSet().Use<PlayerRig>().Roots()[0].FindInChildren<PlayerCameraController>()!;
        var places = Places(world);
        Assert.True(places.Count > 100, $"only {places.Count} places along the solids of {stage}");

        var failures = new List<string>();
        foreach (var feet in places)
        {
            string? failure = JudgeAllRound(rig, feet, 0, MostPitch);
            if (isLensHeld) failure ??= JudgeLens(rig, feet, Away(feet, bumps));

            if (failure != null) failures.Add($"{feet.X:F1}, {feet.Y:F1}, {feet.Z:F1}: {failure}");
        }

        Assert.True(failures.Count == 0, $"at {failures.Count} of {places.Count} places in {stage} a hero backed"
            + $" against what stops it loses the camera to what stands behind it, for {hero.Value.tallestIs},"
            + $" {hero.Value.tallest:F2} m tall:\n{string.Join("\n", failures)}");
    }

    /// <summary>Low pieces that a player looks over and between: rail fences, and a fountain's basin and
    /// jets.</summary>
    static readonly string[] overlooked = ["Fence ", "Fountain"];

    public static TheoryData<string> overlookedStageNames => [.. stages.Value
        .Where(stage => Overlooked(stage).Count > 0).Select(stage => stage.name)];

    /// <summary>
    /// A hero against a rail fence or a fountain, or beside one, with the view swung all the way round it and tilted a
    /// little up: the camera goes back over the piece or alongside it, where the view over and between its rails or
    /// jets shows the hero, and must not be stopped short by it. Only a camera that such a piece stops is judged, so
    /// that what stands beyond it is left to the stage's own check.
    /// </summary>
    [Theory]
    [MemberData(nameof(overlookedStageNames))]
    public void AHeroByWhatTheViewGoesOverLookingUpKeepsTheCameraFarEnoughToShowIt(string stage)
    {
        var world = stages.Value.Single(each => each.name == stage);
        foreach (var collider in world.colliders) LiveStage.Copy(collider);
        var pieces = Overlooked(world);
        // A piece's solids are on the piece itself.
        var paths = pieces.Select(piece => piece.path).ToList();
        bool isPiece(string met) =>
            paths.Exists(path => met == path || met.StartsWith(path + "/", StringComparison.Ordinal));
        var solids = pieces.SelectMany(piece => piece.FindAllInChildren<Collider>()).ToList();
        var rig = new ContentSet().Use<PlayerRig>().Roots()[0].FindInChildren<PlayerCameraController>()!;
        var chest = Vector3.up * 1;
        // Near enough for the camera to go back over a piece or along it.
        const float Beside = 1.5f;
        var places = Places(world).Where(feet =>
            solids.Exists(solid => CameraCoverTests.Distance(solid, feet + chest) <= Beside)).ToList();
        Assert.True(places.Count >= 20, $"only {places.Count} places by the fences and fountains of {stage}");

        var failures = new List<string>();
        foreach (var feet in places)
        {
            if (JudgeAllRound(rig, feet, LooksUp, LooksUp, isPiece) is { } failure)
                failures.Add($"{feet.X:F1}, {feet.Y:F1}, {feet.Z:F1}: {failure}");
        }

        Assert.True(failures.Count == 0, $"at {failures.Count} of {places.Count} places by the fences and fountains of"
            + $" {stage} a hero looking up a little has the camera stopped by one too near to show it:\n"
            + string.Join("\n", failures));
    }

    static List<Entity> Overlooked(StageWorld world) =>
    [
        .. world.renderers.Select(renderer => renderer.entity)
            .Where(entity => entity.layer == GameLayer.Scenery
                && overlooked.Any(name => entity.name.StartsWith(name, StringComparison.Ordinal)))
            .Distinct(),
    ];

    /// <summary>How far a close lock tilts the view down, over the hero at an enemy at its feet, and the steps
    /// between.</summary>
    const float LockFrom = 30, LockTo = 45, LockStep = 5;

    public static TheoryData<string> buntingStageNames => [.. stages.Value
        .Where(stage => stage.colliders.Exists(IsBunting)).Select(stage => stage.name)];

    /// <summary>
    /// A hero anywhere under or beside a string of bunting, with the view swung all the way round it and tilted down as
    /// a close lock leaves it: the camera rises behind the hero, and the string's reach, which keeps it out of the
    /// cloth, must hang high enough over where heroes fight not to pull it in too near to show them. Only a camera
    /// that the bunting stops is judged, so that what stands beyond it is left to the stage's own check.
    /// </summary>
    [Theory]
    [MemberData(nameof(buntingStageNames))]
    public void AHeroUnderBuntingLookingDownKeepsTheCameraFarEnoughToShowIt(string stage)
    {
        var world = stages.Value.Single(each => each.name == stage);
        foreach (var collider in world.colliders) LiveStage.Copy(collider);
        var strings = world.colliders.Where(IsBunting).Select(collider => collider.bounds).ToList();
        var rig = new ContentSet().Use<PlayerRig>().Roots()[0].FindInChildren<PlayerCameraController>()!;
        // As far out on the ground as the longest arm carries the camera back under the string.
        const float Beside = 4;
        // The open ground is tried a metre apart: the string's reach changes little over that.
        var places = Places(world, isAgainst: false, spacing: 1).Where(feet => strings.Exists(reach =>
            Vector3.Distance(reach.ClosestPoint(feet) with { Y = 0 }, feet with { Y = 0 }) <= Beside)).ToList();
        Assert.True(places.Count >= 20, $"only {places.Count} places by the bunting of {stage}");

        var failures = new List<string>();
        foreach (var feet in places)
        {
            if (JudgeAllRound(rig, feet, LockFrom, LockTo, IsBuntingPath, LockStep) is { } failure)
                failures.Add($"{feet.X:F1}, {feet.Y:F1}, {feet.Z:F1}: {failure}");
        }

        Assert.True(failures.Count == 0, $"at {failures.Count} of {places.Count} places by the bunting of {stage} a"
            + $" hero looking down has the camera stopped by it too near to show it:\n{string.Join("\n", failures)}");
    }

    static bool IsBunting(Collider collider) => collider.entity.layer == GameLayer.Canopy
        && IsBuntingPath(collider.entity.path);

    static bool IsBuntingPath(string path) => path.Contains("/Bunting ", StringComparison.Ordinal);

    /// <summary>The pieces that stand in the open with goods, cloth, stones or staves round what stops a hero.</summary>
    static readonly string[] crowded = ["Stall ", "Well", "Cart", "Stores", "Barrel"];

    /// <summary>How far players tilt the view up, to see over a hero who has backed into something.</summary>
    const float LooksUp = -10;

    /// <summary>
    /// How far above a camera a piece's cloth or roof counts as over it, and how far off what it shelters is judged
    /// from a camera under it: out past a hero at the whole arm. Under an awning, the goods, the counter and the cloth
    /// stand all round the lens, and across a large share of the view they hide the hero's feet and what comes at it
    /// wherever they stand, not only within the lens's reach.
    /// </summary>
    const float Overhang = 4, CoverReach = 5;

    public static TheoryData<string> crowdedStageNames => [.. stages.Value.Where(stage => CrowdedPieces(stage).Count > 0)
        .Select(stage => stage.name)];

    /// <summary>
    /// A hero backed into a stall, a cart, stores or a barrel or against a well, as a player holding S does, and the
    /// view swung all the way round it and tilted from a little up to looking down as in a fight: the camera comes to
    /// rest before the counter, over the load or over the rim, and must keep the piece's goods, cloth and stones out
    /// of the lens, keep out from under the piece's cloth or roof where these fill the view, and show the hero at
    /// every tilt, looking up as well.
    /// Only the piece's own meshes are judged, and looking up only where the piece stops the camera, so that what
    /// stands beyond it is left to the stage's own check.
    /// </summary>
    [Theory]
    [MemberData(nameof(crowdedStageNames))]
    public void AHeroBackedIntoWhatStandsInTheOpenKeepsItOutOfTheLens(string stage)
    {
        var world = stages.Value.Single(each => each.name == stage);
        foreach (var collider in world.colliders) LiveStage.Copy(collider);
        var pieces = CrowdedPieces(world);
        foreach (var renderer in world.renderers.Where(renderer => pieces.Exists(piece => renderer.transform.IsWithin(piece.transform))))
            SetUpDrawn(renderer);

        var rig = new ContentSet().Use<PlayerRig>().Roots()[0].FindInChildren<PlayerCameraController>()!;
        // Looking up is judged where the piece stops the camera; a wall beyond it is the stage's own check's.
        var paths = pieces.Select(piece => piece.path + "/").ToList();
        bool isPiece(string met) => paths.Exists(met.StartsWith);
        var solids = pieces.SelectMany(piece => piece.FindAllInChildren<Collider>())
            .Where(collider => !collider.isTrigger && ((LayerMask)Bumps).Contains(collider.entity.layer)).ToList();
        var chest = Vector3.up * 1;
        var places = Places(world).Where(feet =>
            solids.Exists(solid => CameraCoverTests.Distance(solid, feet + chest) <= BodyRadius + Against)).ToList();
        Assert.True(places.Count >= 10 * pieces.Count, $"only {places.Count} places by {pieces.Count} pieces of {stage}");

        var failures = new List<string>();
        foreach (var feet in places)
        {
            string? failure = null;
            for (float yaw = 0; yaw < 360 && failure == null; yaw += YawStep)
                for (float pitch = LooksUp; pitch <= MostPitch && failure == null; pitch += PitchStep)
                    foreach (var framing in HeroFraming.framings)
                    {
                        var forward = Quaternion.Euler(0, yaw, 0) * Vector3.forward;
                        var rest = Rest(rig, framing, feet, forward, yaw, pitch, isFree: false);
                        var rotation = Quaternion.Euler(pitch, yaw, 0);
                        var (cover, most) = Lens(rest, rotation, framing.cameraFOV, LensReach);
                        var overhead = Overhead(rest);
                        var (spread, over) = overhead != null
                            ? Lens(rest, rotation, framing.cameraFOV, CoverReach)
                            : (0, null);
                        string at = $"{framing.name} camera turned to {yaw:F0}° and {pitch:F0}° down rests at"
                            + $" {rest.X:F1}, {rest.Y:F1}, {rest.Z:F1}";
                        failure = cover > MostLensCover
                            ? $"{at}, where {most} fills {cover:P0} of the view within {LensReach} m of the lens"
                            : spread > MostLensCover
                                ? $"{at}, under {overhead}, where {over} fills {spread:P0} of the view"
                                : Judge(rig, framing, feet, yaw, pitch, pitch < 0 ? isPiece : null);
                        if (failure != null) break;
                    }

            if (failure != null) failures.Add($"{feet.X:F1}, {feet.Y:F1}, {feet.Z:F1}: {failure}");
        }

        Assert.True(failures.Count == 0, $"at {failures.Count} of {places.Count} places by the stalls, wells, carts and stores of"
            + $" {stage} the camera of a hero backed into one has it at the lens or loses the hero:\n"
            + string.Join("\n", failures));
    }

    static List<Entity> CrowdedPieces(StageWorld world) =>
    [
        .. world.renderers.Select(renderer => renderer.entity)
            .Where(entity => entity.layer == GameLayer.Scenery
                && crowded.Any(name => entity.name.StartsWith(name, StringComparison.Ordinal)))
            .Distinct(),
    ];

    /// <summary>
    /// A camera brought in level behind the hero cuts its boots and hem at the view's foot while over half of its
    /// height is still in the view: the frame's judge, which counts the drawn silhouette, loses the hero at some such
    /// arm, and so must the ground check.
    /// </summary>
    [Fact]
    public void AHeroCutAtTheViewsFootIsLostByItsSilhouetteNotItsHeight()
    {
        var framing = HeroFraming.framings.Single(state => state.name == "Casting");
        float halfView = MathF.Tan(framing.cameraFOV / 2 * Maths.ToRadians);
        var (feet, pivot) = (Vector3.Zero, Vector3.up * framing.pivot.Y);
        bool isLost = false;
        for (float arm = 0.8f; arm <= 2; arm += 0.02f)
        {
            var camera = pivot - Vector3.forward * arm;
            // The share of the height in the view, on the hero's axis.
            var (foot, crown) = (camera.Y - halfView * arm, camera.Y + halfView * arm);
            float heightShown = (MathF.Min(crown, hero.Value.tallest) - MathF.Max(foot, 0)) / hero.Value.tallest;
            isLost |= heightShown >= LeastShown && Shows(hero.Value, feet, camera, Quaternion.Identity,
                framing.cameraFOV) is { } why && why.Contains("silhouette");
        }

        Assert.True(isLost, "no level arm loses a hero by its silhouette while half its height shows");
    }

    /// <summary>
    /// Why the camera of a hero standing here loses it, at the first turn, tilt and framing that do, with the view
    /// swung all the way round and tilted from one pitch to another; or null where every one shows it.
    /// </summary>
    /// <remarks>With <paramref name="counts"/>, only a camera stopped by what it accepts is judged.</remarks>
    static string? JudgeAllRound(PlayerCameraController rig, Vector3 feet, float fromPitch, float toPitch,
        Func<string, bool>? counts = null, float pitchStep = PitchStep)
    {
        for (float yaw = 0; yaw < 360; yaw += YawStep)
            for (float pitch = fromPitch; pitch <= toPitch; pitch += pitchStep)
                foreach (var framing in HeroFraming.framings)
                {
                    if (Judge(rig, framing, feet, yaw, pitch, counts) is { } failure) return failure;
                }

        return null;
    }

    /// <summary>Where the camera comes to rest with the hero standing there, and what that leaves of the hero.</summary>
    /// <remarks>With <paramref name="counts"/>, only a camera stopped by what it accepts, by the path of what the
    /// rig's cast first meets, is judged.</remarks>
    static string? Judge(PlayerCameraController rig, PlayerCameraState framing, Vector3 feet, float yaw, float pitch,
        Func<string, bool>? counts = null)
    {
        var rotation = Quaternion.Euler(pitch, yaw, 0);
        var forward = Quaternion.Euler(0, yaw, 0) * Vector3.forward;
        var pivot = feet + framing.pivot with { X = 0, Z = 0 };
        var free = Rest(rig, framing, feet, forward, yaw, pitch, isFree: true);
        var rest = Rest(rig, framing, feet, forward, yaw, pitch, isFree: false);
        float arm = Vector3.Distance(pivot, rest), full = Vector3.Distance(pivot, free);
        if (Shows(feet, rest, rotation, framing.cameraFOV) == null || Shows(feet, free, rotation, framing.cameraFOV)
            != null)
            return null;

        // What stopped it, as the rig's cast first meets it, for whoever moves or shapes the piece.
        Physics.CastSphere(pivot, rig.cullingCollisionRadius, free - pivot, out var hit, full, rig.cullingLayer);
        if (counts != null && hit.collider is { } met && !counts(met.entity.name)) return null;

        // The least arm, between one that fails and the whole one, which shows the hero.
        var (failing, showing) = (0f, full);
        while (showing - failing > 0.02f)
        {
            float middle = (failing + showing) / 2;
            if (Shows(feet, Maths.Lerp(pivot, free, middle / full), rotation, framing.cameraFOV) == null)
                showing = middle;
            else failing = middle;
        }

        return $"{framing.name} camera turned to {yaw:F0}° and {pitch:F0}° down rests {arm:F2} m from the pivot at"
            + $" {rest.X:F1}, {rest.Y:F1}, {rest.Z:F1}, against {hit.collider?.entity.name ?? "what it starts in"},"
            + $" where {Shows(feet, rest, rotation, framing.cameraFOV)}; {showing:F2} m would show it";
    }

    /// <summary>
    /// What fills the lens of a hero backed square into what stops it, facing straight away from it and turned a yaw
    /// step to either side, as a player who holds S looks about.
    /// </summary>
    static string? JudgeLens(PlayerCameraController rig, Vector3 feet, float? away)
    {
        if (away is not { } square) return null;

        for (float yaw = square - YawStep; yaw <= square + YawStep + 0.01f; yaw += YawStep)
            for (float pitch = 0; pitch <= MostPitch; pitch += PitchStep)
                foreach (var framing in HeroFraming.framings)
                {
                    var forward = Quaternion.Euler(0, yaw, 0) * Vector3.forward;
                    var rest = Rest(rig, framing, feet, forward, yaw, pitch, isFree: false);
                    var (cover, most) = Lens(rest, Quaternion.Euler(pitch, yaw, 0), framing.cameraFOV, LensReach);
                    if (cover > MostLensCover)
                    {
                        return $"backed square, {framing.name} camera turned to {yaw:F0}° and {pitch:F0}° down rests"
                            + $" at {rest.X:F1}, {rest.Y:F1}, {rest.Z:F1}, where {most} fills {cover:P0} of the view"
                            + $" within {LensReach} m of the lens";
                    }
                }

        return null;
    }

    /// <summary>
    /// The yaw that faces straight away from what the hero stands against, from each solid within reach of its body
    /// at the chest, or none where they pull every way.
    /// </summary>
    static float? Away(Vector3 feet, List<Collider> bumps)
    {
        const float Chest = 1, Nudge = 0.01f;
        var chest = feet + Vector3.up * Chest;
        var away = Vector3.Zero;
        foreach (var solid in bumps)
        {
            if (!solid.bounds.Grown(BodyRadius + Against).Contains(chest)
                || CameraCoverTests.Distance(solid, chest) > BodyRadius + Against)
                continue;

            var slope = new Vector3(
                CameraCoverTests.Distance(solid, chest + Vector3.right * Nudge)
                - CameraCoverTests.Distance(solid, chest - Vector3.right * Nudge), 0,
                CameraCoverTests.Distance(solid, chest + Vector3.forward * Nudge)
                - CameraCoverTests.Distance(solid, chest - Vector3.forward * Nudge));
            if (slope.LengthSquared() > 0) away += slope.normalized;
        }

        return away.LengthSquared() < 0.01f ? null : MathF.Atan2(away.X, away.Z) * Maths.ToDegrees;
    }

    /// <summary>What drawn mesh stands over the camera within the overhang's height, if any.</summary>
    static string? Overhead(Vector3 camera) =>
        Physics.CastRay(camera, Vector3.up, out var hit, Overhang, 1 << Drawn, TriggerRule.Ignore)
            ? hit.collider.entity.path
            : null;

    /// <summary>The share of the view that drawn meshes fill within a reach of the camera, and the piece that fills
    /// most.</summary>
    static (float share, string? most) Lens(Vector3 camera, Quaternion rotation, float fieldOfView, float reach)
    {
        var found = new Collider?[1];
        if (Physics.FindInSphere(camera, reach, found, 1 << Drawn, TriggerRule.Ignore) == 0) return (0, null);

        float tall = MathF.Tan(fieldOfView / 2 * Maths.ToRadians), wide = tall * Aspect;
        var counts = new Dictionary<string, int>();
        int pressed = 0;
        for (int row = 0; row < LensRows; row++)
            for (int column = 0; column < LensColumns; column++)
            {
                // From the near plane, in front of which nothing is drawn.
                var through = new Vector3(((column + 0.5f) / LensColumns * 2 - 1) * wide,
                    ((row + 0.5f) / LensRows * 2 - 1) * tall, 1);
                if (!Physics.CastRay(camera + rotation * through * Near, rotation * through.normalized, out var hit,
                    reach - Near * through.Length(), 1 << Drawn, TriggerRule.Ignore))
                    continue;

                pressed++;
                var name = hit.collider.entity.path;
                counts[name] = counts.GetValueOrDefault(name) + 1;
            }

        var most = counts.Count == 0 ? null : counts.MaxBy(each => each.Value).Key;
        return (pressed / (float)(LensRows * LensColumns), most);
    }

    /// <summary>Where the rig's camera settles for a hero at rest, against the stage's solids or with none.</summary>
    static Vector3 Rest(PlayerCameraController rig, PlayerCameraState framing, Vector3 feet, Vector3 forward,
        float yaw, float pitch, bool isFree)
    {
        // A second is long past the time that the rig takes to close in on a wall or to come out again.
        const float Settled = 1;
        var layers = rig.cullingLayer;
        if (isFree) rig.cullingLayer = 0;
        rig.Reset(forward, "");
        rig.SetCameraState(framing);
        rig.UpdateCameraState(Settled);
        rig.SetRotation(yaw, pitch);
        rig.UpdateCameraRotation(0, Settled);
        rig.UpdateCameraPosition(feet, forward, Settled);
        rig.cullingLayer = layers;
        return rig.GetPosition();
    }

    /// <summary>Why a camera at this place fails to show the hero, or null if the frame can show it.</summary>
    static string? Shows(Vector3 feet, Vector3 camera, Quaternion rotation, float fieldOfView) =>
        Shows(hero.Value, feet, camera, rotation, fieldOfView);

    /// <summary>Why a camera at this place fails to show this hero, or null if the frame can show it.</summary>
    internal static string? Shows(DrawnHero drawn, Vector3 feet, Vector3 camera, Quaternion rotation,
        float fieldOfView)
    {
        var top = feet + Vector3.up * drawn.tallest;
        var axis = top - feet;
        float along = Math.Clamp(Vector3.Dot(camera - feet, axis) / axis.LengthSquared(), 0, 1);
        float gap = Vector3.Distance(camera, feet + axis * along) - drawn.bodyRadius;
        if (gap < LensReach) return $"the hero's body is {gap:F2} m from the lens";

        var inverse = rotation.inverse;
        var (low, high) = (inverse * (feet - camera), inverse * (top - camera));
        if (low.Z <= 0 || high.Z <= 0) return "the hero stands beside or behind the camera";

        // The judge counts the silhouette's pixels in the view, not its height: with the hem and the boots cut at
        // the view's foot, half the height can show while less than half of what is drawn does.
        float share = drawn.silhouette.ShareInView(feet, camera, rotation, fieldOfView, Aspect, Near);
        if (share < LeastShown) return $"only {share:P0} of the hero's silhouette is in the view";

        float halfView = MathF.Tan(fieldOfView / 2 * Maths.ToRadians) * 2;
        float from = low.Y / low.Z / halfView + 0.5f, to = high.Y / high.Z / halfView + 0.5f;
        float shown = Math.Clamp(to, 0, 1) - Math.Clamp(from, 0, 1);
        if (shown > MostHeight) return $"the hero stands {shown:F2} of the view high";
        return null;
    }

    /// <summary>
    /// The places, on a grid over the stage, where a hero fits between what stops it, on the ground, inside the
    /// bounds, and, unless it is asked for the open ground as well, stands right against something.
    /// </summary>
    static List<Vector3> Places(StageWorld world, bool isAgainst = true, float spacing = Spacing)
    {
        var bounds = world.colliders.Where(collider => collider.entity.name == "Wall"
            && collider.entity.layer == GameLayer.Barrier).Select(collider => collider.bounds).ToList();
        var (min, max) = (bounds.Select(each => each.min).Aggregate(Vector3.Min),
            bounds.Select(each => each.max).Aggregate(Vector3.Max));
        var found = new Collider?[1];
        var places = new List<Vector3>();
        for (float x = MathF.Floor(min.X); x <= max.X; x += spacing)
            for (float z = MathF.Floor(min.Z); z <= max.Z; z += spacing)
            {
                var over = new Vector3(x, FloorsBelow, z);
                if (world.DistanceOutside(over) > 0
                    || !Physics.CastRay(over, Vector3.down, out var ground, FloorsBelow + 3, GameLayer.EnvironmentMask))
                    continue;

                var feet = ground.point;
                var (low, high) = (feet + Vector3.up * (StepHeight + BodyRadius),
                    feet + Vector3.up * (hero.Value.bodyHeight - BodyRadius));
                if (Physics.FindInCapsule(low, high, BodyRadius, found, Bumps, TriggerRule.Ignore) == 0
                    && (!isAgainst
                        || Physics.FindInCapsule(low, high, BodyRadius + Against, found, Bumps, TriggerRule.Ignore) > 0))
                    places.Add(feet);
            }

        return places;
    }

    /// <summary>
    /// A live copy of a drawn piece's mesh, where it is drawn, on a layer of its own: what covers what lies behind it,
    /// as the cover test counts it, and not the far scenery nor a cut-scene's set, which the hero's camera never meets.
    /// </summary>
    static void SetUpDrawn(Renderer renderer)
    {
        // The skyline stands round a stage's segment far beyond its bounds, over where another segment lies that is
        // not shown with it.
        if (renderer.entity.name == TownKit.FarName || IsSkyline(renderer.transform)
            || !CameraCoverTests.Covers(renderer)
            || CameraCoverTests.MeshOf(renderer) is not { } mesh || renderer.FindInParents<CutsceneBase>() != null)
            return;

        var original = renderer.transform;
        var copy = new Entity(renderer.entity.path) { layer = Drawn };
        copy.transform.SetPose(original.position, original.rotation);
        copy.transform.localScale = original.worldScale;
        copy.Add(new MeshCollider { mesh = mesh });
    }

    static bool IsSkyline(Transform? each)
    {
        for (; each != null; each = each.parent)
            if (each.entity.name == "Skyline") return true;

        return false;
    }
}
