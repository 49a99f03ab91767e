using System.Runtime.InteropServices;

namespace Thornwick.Scenarios;

/// <summary>
/// What a camera drew in its latest frame, read back as a player sees it: for a character, whether it was drawn, how
/// much of its silhouette shows with nothing drawn in front of it, and where on the view it is; for the view, how much
/// of it is filled by things right at the camera.
/// </summary>
/// <remarks>
/// It keeps the camera's own culled list of calls, as the renderer drew it (or, headless, would have): the renderers
/// that were live and shown on the camera's layers, stand-ins chosen from afar, skinned poses, particles, glows and
/// other quads, and every transparent effect. These are filled into a coarse depth buffer, but only those whose box
/// meets what is asked about.
/// </remarks>
public sealed class DrawnFrame
{
    /// <summary>Metres from the camera within which whatever is drawn counts as pressed against the lens.</summary>
    public const float LensReach = 0.5f;

    static readonly Uniform tintName = "_Color", dissolveName = "_Dissolve";

    readonly Camera camera;
    readonly List<DrawCall> calls = [];
    readonly List<GeneratedRenderer> generated = [];
    readonly List<QuadCorner> corners = [];
    readonly List<Renderer> owners = [];
    readonly Dictionary<Renderer, int> ownerNumbers = new(ReferenceEqualityComparer.Instance);
    int[] counts = [];
    readonly Dictionary<Mesh, List<MeshRenderer>> batchMembers = [];
    readonly SightRaster own = new(), others = new();
    /// <summary>The corners of the renderer being filled, in the world and in clip space.</summary>
    Vector4[] clipped = [];

    Vector3[] world = [];

    /// <summary>
    /// Each renderer's corners as this frame places them, worked out once: a frame is asked about the hero and each
    /// enemy, and the same bodies would otherwise be posed again for every question.
    /// </summary>
    readonly Dictionary<Renderer, Placed> placed = new(ReferenceEqualityComparer.Instance);

    readonly List<Renderer> gone = [];

    /// <summary>Depth ahead and distance from the camera beyond which nothing is filled in the present pass.</summary>
    float depthLimit = float.PositiveInfinity, distanceLimit = float.PositiveInfinity;

    /// <summary>How the present call blends, and the colour that it multiplies its corners' by.</summary>
    BlendMode blend;
    Vector4 tint;

    Matrix4x4 viewProjection;
    Vector3 eye;
    float near, aspect, halfHeight;
    int lensFrame = -1;
    LensCover lens;
    int charactersFrame = -1;
    List<Entity> drawnCharacters = [];

    DrawnFrame(Camera camera) => this.camera = camera;

    /// <summary>The frame in which the camera last drew; no frame yet is -1.</summary>
    public int frame { get; private set; } = -1;

    /// <summary>Whether the camera drew in the frame that has just run.</summary>
    public bool isCurrent => frame == Clock.frame && camera.isLive;

    /// <summary>The camera through which the player plays, once it has drawn a frame; null before.</summary>
    public static DrawnFrame? player =>
        PlayerCameraController.instance.OrNull()?.camera is { } camera ? Of(camera) : null;

    /// <summary>Starts reading the camera's frames, if not yet begun; the first is the next that it draws.</summary>
    public static DrawnFrame Of(Camera camera)
    {
        var recorder = camera.entity.Find<Recorder>() ?? camera.entity.Add(new Recorder());
        return recorder.drawn ??= new(camera);
    }

    /// <summary>How much of the view was filled by things drawn within <see cref="LensReach"/> of the camera.</summary>
    public LensCover lensCover
    {
        get
        {
            if (lensFrame != frame) (lens, lensFrame) = (MeasureLens(), frame);
            return lens;
        }
    }

    /// <summary>The way that the view looked when the frame was drawn, as its picture shows by where things stand.</summary>
    public Vector3 forward { get; private set; } = Vector3.forward;

    /// <summary>
    /// The scenery that this frame drew, as a grid of parts of <paramref name="cells"/> by <paramref name="cells"/>
    /// cells over the view: the opaque meshes that are not part of a character, each part as near as the mean of its
    /// cells.
    /// </summary>
    public SceneryPicture Scenery(int cells = 2)
    {
        others.Clear(aspect);
        owners.Clear();
        ownerNumbers.Clear();
        var ignored = CellBox.empty;
        if (frame >= 0)
        {
            foreach (var call in CollectionsMarshal.AsSpan(calls))
            {
                if (call.renderer is not MeshRenderer || call.material.shader.passes[0].blend != BlendMode.Off
                    || call.renderer.entity.FindInParents<Unit>() != null)
                    continue;

                Fill(others, call, others.view, ref ignored);
            }
        }

        var view = others.view;
        int columns = others.viewColumns / cells, rows = SightRaster.ViewRows / cells;
        var nearness = new float[columns * rows];
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                float sum = 0;
                for (int y = 0; y < cells; y++)
                {
                    for (int x = 0; x < cells; x++)
                        sum += others.depth[(view.minY + row * cells + y) * others.width + view.minX + column * cells + x];
                }

                nearness[row * columns + column] = sum / (cells * cells);
            }
        }

        return new(columns, rows, nearness);
    }

    /// <summary>
    /// The characters whose bodies this frame drew, one for each, in the order in which their first meshes were drawn:
    /// the meshes that were taken together as one body, as an eye takes a figure in.
    /// </summary>
    public IReadOnlyList<Entity> characters
    {
        get
        {
            if (charactersFrame == frame) return drawnCharacters;

            (charactersFrame, drawnCharacters) = (frame, []);
            var found = new HashSet<Entity>(ReferenceEqualityComparer.Instance);
            foreach (var call in CollectionsMarshal.AsSpan(calls))
            {
                if (call.renderer is not (MeshRenderer or SkinnedRenderer) || call.renderer.isDestroyed) continue;

                if (call.renderer.entity.FindInParents<Unit>()?.entity is { } body && found.Add(body))
                    drawnCharacters.Add(body);
            }

            return drawnCharacters;
        }
    }

    /// <summary>How the character, and everything under it, came out.</summary>
    public Sighting Look(Entity character)
    {
        if (frame < 0) return Sighting.none;

        own.Clear(aspect);
        var silhouette = CellBox.empty;
        bool isDrawn = false;
        float dissolved = 0;
        foreach (var call in CollectionsMarshal.AsSpan(calls))
        {
            if (call.renderer is not (MeshRenderer or SkinnedRenderer) || !IsUnder(call.renderer, character)) continue;

            isDrawn = true;
            dissolved = MathF.Max(dissolved, Dissolved(call));
            Fill(own, call, own.all, ref silhouette);
        }

        if (!isDrawn || silhouette.isEmpty) return Sighting.none with { isDrawn = isDrawn, dissolved = dissolved };

        // Only what comes nearer than the character's farthest point can cover it.
        (depthLimit, distanceLimit) = (0, 0);
        for (int y = silhouette.minY; y < silhouette.maxY; y++)
        {
            for (int x = silhouette.minX; x < silhouette.maxX; x++)
            {
                float nearness = own.depth[y * own.width + x];
                if (nearness == 0) continue;

                depthLimit = MathF.Max(depthLimit, 1 / nearness);
                distanceLimit = MathF.Max(distanceLimit, Slant(own, x, y) / nearness);
            }
        }

        others.Clear(aspect);
        owners.Clear();
        ownerNumbers.Clear();
        var reach = silhouette.Intersect(others.view);
        var ignored = CellBox.empty;
        foreach (var call in CollectionsMarshal.AsSpan(calls))
        {
            if (!IsUnder(call.renderer, character) || call.renderer is not (MeshRenderer or SkinnedRenderer))
                Fill(others, call, reach, ref ignored);
        }

        (depthLimit, distanceLimit) = (float.PositiveInfinity, float.PositiveInfinity);
        return Compare(silhouette) with { dissolved = dissolved };
    }

    Sighting Compare(CellBox silhouette)
    {
        int cells = 0, shown = 0, outside = 0;
        var (view, inView) = (own.view, CellBox.empty);
        var covering = Counts();
        for (int y = silhouette.minY; y < silhouette.maxY; y++)
        {
            for (int x = silhouette.minX; x < silhouette.maxX; x++)
            {
                int index = y * own.width + x;
                if (own.depth[index] == 0) continue;

                cells++;
                if (x < view.minX || x >= view.maxX || y < view.minY || y >= view.maxY)
                {
                    outside++;
                    continue;
                }

                inView = inView.Including(x, y);
                if (others.depth[index] <= own.depth[index]) shown++;
                else covering[others.owners[index]]++;
            }
        }

        int most = -1;
        for (int i = 0; i < covering.Length; i++)
        {
            if (covering[i] > 0 && (most < 0 || covering[i] > covering[most])) most = i;
        }

        return new(true, cells == 0 ? 0 : shown / (float)cells, ToView(silhouette),
            inView.isEmpty ? default : ToView(inView), most < 0 ? null : owners[most],
            cells == 0 ? 0 : outside / (float)cells);
    }

    Rect ToView(CellBox box)
    {
        var min = ToView(box.minX, box.minY);
        return new(min, ToView(box.maxX, box.maxY) - min);
    }

    Vector2 ToView(int x, int y) => new(
        (x - own.viewColumns / 2) / (float)own.viewColumns,
        (y - SightRaster.ViewRows / 2) / (float)SightRaster.ViewRows);

    LensCover MeasureLens()
    {
        others.Clear(aspect);
        owners.Clear();
        ownerNumbers.Clear();
        var ignored = CellBox.empty;
        (depthLimit, distanceLimit) = (LensReach, LensReach);
        foreach (var call in CollectionsMarshal.AsSpan(calls)) Fill(others, call, others.view, ref ignored);
        (depthLimit, distanceLimit) = (float.PositiveInfinity, float.PositiveInfinity);

        var view = others.view;
        int pressed = 0;
        var counts = Counts();
        for (int y = view.minY; y < view.maxY; y++)
        {
            for (int x = view.minX; x < view.maxX; x++)
            {
                int index = y * others.width + x;
                if (others.depth[index] == 0) continue;

                if (Slant(others, x, y) / others.depth[index] >= LensReach) continue;

                pressed++;
                counts[others.owners[index]]++;
            }
        }

        int most = -1;
        for (int i = 0; i < counts.Length; i++)
        {
            if (counts[i] > 0 && (most < 0 || counts[i] > counts[most])) most = i;
        }

        float share = pressed / (float)(others.viewColumns * SightRaster.ViewRows);
        return new(share, most < 0 ? null : owners[most]);
    }

    static PackedColor ColorAt(Mesh mesh, int index) =>
        index < mesh.colors.Length ? mesh.colors[index] : PackedColor.white;

    /// <summary>
    /// How much of what lies behind a corner of this colour hides, in the present call: all of it for an opaque
    /// surface, as much as its opacity for a blended one, and as much as the light that it adds for a glow.
    /// </summary>
    float Hiding(PackedColor packed)
    {
        if (blend == BlendMode.Off) return 1;

        var color = packed.Unpacked();
        var (rgb, alpha) = (new Vector3(color.r, color.g, color.b) * tint.AsVector3(), color.a * tint.W);
        return blend switch
        {
            BlendMode.Add => MathF.Max(rgb.X, MathF.Max(rgb.Y, rgb.Z)) * alpha,
            BlendMode.Multiply => 1 - MathF.Min(rgb.X, MathF.Min(rgb.Y, rgb.Z)),
            _ => alpha,
        };
    }

    /// <summary>What the shaders multiply the corners' colours by: the renderer's own, else the material's.</summary>
    static Vector4 TintOf(in DrawCall call)
    {
        if (call.renderer.propertiesIfAny?.Vector(tintName) is { } own) return own;

        return call.material.Has(tintName) ? call.material.GetVector(tintName) : Vector4.One;
    }

    /// <summary>How far a dissolving material has eaten away what the call draws: 0 for any other.</summary>
    static float Dissolved(in DrawCall call) =>
        call.material.Has(dissolveName) ? Math.Clamp(call.material.GetFloat(dissolveName), 0, 1) : 0;

    /// <summary>Depth is metres ahead; the distance along the ray through a cell is longer towards the edges.</summary>
    float Slant(SightRaster raster, int x, int y)
    {
        var device = raster.ToDevice(x, y);
        return MathF.Sqrt(1 + device.X * device.X * halfHeight * halfHeight * aspect * aspect
            + device.Y * device.Y * halfHeight * halfHeight);
    }

    /// <summary>
    /// Fills one call's triangles, leaving out each renderer whose box cannot reach <paramref name="within"/> or
    /// lies beyond <see cref="distanceLimit"/>, and each triangle that lies wholly beyond the limits.
    /// </summary>
    void Fill(SightRaster raster, in DrawCall call, CellBox within, ref CellBox filled)
    {
        // A body that has burnt away past half of itself hides little behind it, and soon nothing at all.
        if (call.projector != null || call.renderer.isDestroyed || Dissolved(call) > 1 - SightRaster.Hides) return;

        (blend, tint) = (call.material.shader.passes[0].blend, TintOf(call));
        if (call.renderer is GeneratedRenderer)
        {
            for (int i = call.firstIndex; i < call.firstIndex + call.indexCount; i++)
            {
                var maker = generated[i];
                if (!Reaches(maker.bounds, raster, within)) continue;

                corners.Clear();
                maker.Generate(camera.transform, corners);
                int owner = Own(maker);
                for (int quad = 0; quad + 3 < corners.Count; quad += 4)
                {
                    var (a, b) = (Clip(corners[quad].position), Clip(corners[quad + 1].position));
                    var (c, d) = (Clip(corners[quad + 2].position), Clip(corners[quad + 3].position));
                    if (MathF.Min(MathF.Min(a.W, b.W), MathF.Min(c.W, d.W)) >= depthLimit) continue;

                    var (sa, sb) = (Hiding(corners[quad].color), Hiding(corners[quad + 1].color));
                    var (sc, sd) = (Hiding(corners[quad + 2].color), Hiding(corners[quad + 3].color));
                    raster.Fill(a, b, c, new(sa, sb, sc), Faces.Both, near, owner, within, ref filled);
                    raster.Fill(a, c, d, new(sa, sc, sd), Faces.Both, near, owner, within, ref filled);
                }
            }

            return;
        }

        var faces = FacesOf(call.material);
        if (call.isBatched)
        {
            // A call may run through several members of a batch, each culled and named by itself.
            var batch = call.mesh!;
            if (!Reaches(batch.bounds, raster, within)) return;

            var members = MembersOf(batch, call.firstIndex);
            int end = call.firstIndex + call.indexCount;
            int next = FirstMemberAt(members, call.firstIndex);
            for (int start = call.firstIndex; start < end;)
            {
                var member = next >= 0 && next < members.Count ? members[next] : (MeshRenderer)call.renderer;
                int stop = next >= 0 && next < members.Count
                    ? Math.Min(end, Math.Max(start + 3, member.firstIndexInBatch + IndexCount(member.mesh)))
                    : end;
                if (Reaches(member.bounds, raster, within))
                    FillIndices(
                        raster, batch, start, stop - start, faces, Own(member), within, ref filled, true);

                (start, next) = (stop, next + 1);
            }

            return;
        }

        if (!Reaches(call.renderer.bounds, raster, within)) return;

        Place(call.renderer, call.mesh!);

        // A mirrored renderer is drawn with its winding turned.
        if (call.renderer is not SkinnedRenderer && call.renderer.transform.localToWorld.GetDeterminant() < 0)
        {
            if (faces != Faces.Both) faces ^= Faces.Both;
        }

        FillIndices(
            raster, call.mesh!, call.firstIndex, call.indexCount, faces, Own(call.renderer), within, ref filled, false);
    }

    /// <summary>
    /// Indices counted through all submeshes, as a call counts them. A batch is in world space already, and only
    /// the corners that its members' triangles use are moved to clip space.
    /// </summary>
    void FillIndices(SightRaster raster, Mesh mesh, int first, int count, Faces faces, int owner, CellBox within,
        ref CellBox filled, bool isWorld)
    {
        int offset = 0;
        foreach (var submesh in mesh.submeshes)
        {
            int from = Math.Max(first - offset, 0), to = Math.Min(first + count - offset, submesh.Length);
            for (int i = from; i + 2 < to; i += 3)
            {
                var (i0, i1, i2) = (submesh[i], submesh[i + 1], submesh[i + 2]);
                var (a, b, c) = isWorld ? (Clip(mesh.positions[i0]), Clip(mesh.positions[i1]), Clip(mesh.positions[i2]))
                    : (clipped[i0], clipped[i1], clipped[i2]);

                // Depth ahead is never more than distance, and a triangle is never nearer than its box.
                if (a.W >= depthLimit && b.W >= depthLimit && c.W >= depthLimit) continue;

                if (distanceLimit < float.PositiveInfinity)
                {
                    var (p0, p1, p2) = isWorld ? (mesh.positions[i0], mesh.positions[i1], mesh.positions[i2])
                        : (world[i0], world[i1], world[i2]);
                    var (low, high) = (Vector3.Min(p0, Vector3.Min(p1, p2)), Vector3.Max(p0, Vector3.Max(p1, p2)));
                    if (Vector3.Distance(Vector3.Clamp(eye, low, high), eye) >= distanceLimit) continue;
                }

                var shown = blend == BlendMode.Off ? Vector3.One
                    : new(Hiding(ColorAt(mesh, i0)), Hiding(ColorAt(mesh, i1)), Hiding(ColorAt(mesh, i2)));
                raster.Fill(a, b, c, shown, faces, near, owner, within, ref filled);
            }

            offset += submesh.Length;
            if (offset >= first + count) break;
        }
    }

    bool Reaches(in Bounds box, SightRaster raster, CellBox within)
    {
        if (Vector3.Distance(box.ClosestPoint(eye), eye) >= distanceLimit) return false;

        // The cells that the box's corners fall on; a box that reaches behind the near plane may fall anywhere.
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? box.min.X : box.max.X, (corner & 2) == 0 ? box.min.Y : box.max.Y,
                (corner & 4) == 0 ? box.min.Z : box.max.Z);
            var clip = Clip(point);
            if (clip.W < near) return true;

            var cell = raster.ToCell(clip.X / clip.W, clip.Y / clip.W);
            (min, max) = (Vector2.Min(min, cell), Vector2.Max(max, cell));
        }

        return new CellBox((int)MathF.Floor(min.X), (int)MathF.Floor(min.Y), (int)MathF.Ceiling(max.X) + 1,
            (int)MathF.Ceiling(max.Y) + 1).Meets(within);
    }

    /// <summary>Makes the renderer's corners in this frame the ones that are filled.</summary>
    void Place(Renderer renderer, Mesh mesh)
    {
        if (!placed.TryGetValue(renderer, out var corners)) placed[renderer] = corners = new();
        (world, clipped) = (corners.world, corners.clipped);
        if (corners.frame == frame && corners.mesh == mesh) return;

        if (renderer is SkinnedRenderer skinned) Pose(skinned);
        else Transform(mesh.positions, renderer.transform.localToWorld);
        (corners.world, corners.clipped, corners.frame, corners.mesh) = (world, clipped, frame, mesh);
    }

    Vector4 Clip(Vector3 world) => Vector4.Transform(new Vector4(world, 1), viewProjection);

    void Transform(Vector3[] positions, in Matrix4x4 toWorld)
    {
        Reserve(positions.Length);
        for (int i = 0; i < positions.Length; i++)
        {
            world[i] = Vector3.Transform(positions[i], toWorld);
            clipped[i] = Clip(world[i]);
        }
    }

    void Reserve(int count)
    {
        if (clipped.Length < count) (clipped, world) = (new Vector4[count], new Vector3[count]);
    }

    /// <summary>Each vertex where its bones hold it now, as the skinning shader places it.</summary>
    void Pose(SkinnedRenderer skinned)
    {
        var mesh = skinned.mesh!;
        if (mesh.boneWeights.Length == 0)
        {
            Transform(mesh.positions, skinned.transform.localToWorld);
            return;
        }

        var palette = skinned.Pose();
        var rest = skinned.transform.localToWorld;
        Reserve(mesh.positions.Length);
        for (int i = 0; i < mesh.positions.Length; i++)
        {
            var (position, skin) = (mesh.positions[i], mesh.boneWeights[i]);
            var world = Vector3.Transform(position, Bone(skin.bone0)) * skin.weights.X
                + Vector3.Transform(position, Bone(skin.bone1)) * skin.weights.Y
                + Vector3.Transform(position, Bone(skin.bone2)) * skin.weights.Z
                + Vector3.Transform(position, Bone(skin.bone3)) * skin.weights.W;
            (this.world[i], clipped[i]) = (world, Clip(world));
        }

        Matrix4x4 Bone(int index) => index < palette.Length ? palette[index] : rest;
    }

    static Faces FacesOf(Material material)
    {
        var faces = (Faces)0;
        var passes = material.shader.passes;
        for (int i = 0; i < passes.Count; i++)
        {
            faces |= passes[i].cull switch
            {
                CullMode.Back => Faces.Front,
                CullMode.Front => Faces.Back,
                _ => Faces.Both,
            };
        }

        return faces;
    }

    int Own(Renderer renderer)
    {
        if (ownerNumbers.TryGetValue(renderer, out int number)) return number;

        owners.Add(renderer);
        return ownerNumbers[renderer] = owners.Count - 1;
    }

    /// <summary>Cells counted for each owner, all at zero.</summary>
    Span<int> Counts()
    {
        if (counts.Length < owners.Count) counts = new int[Math.Max(owners.Count, 2 * counts.Length)];
        var span = counts.AsSpan(0, owners.Count);
        span.Clear();
        return span;
    }

    /// <summary>The batch's members in the order of their triangles, found again when one that draws is not.</summary>
    List<MeshRenderer> MembersOf(Mesh batch, int firstIndex)
    {
        if (batchMembers.TryGetValue(batch, out var members) && Holds(members, firstIndex)) return members;

        // A member that was switched on since the list was made is not in it yet.
        members = batchMembers[batch] = [];
        foreach (var renderer in Renderer.live)
        {
            if (renderer is MeshRenderer { batch: { } own } member && own == batch) members.Add(member);
        }

        members.Sort(static (a, b) => a.firstIndexInBatch.CompareTo(b.firstIndexInBatch));
        return members;

        static bool Holds(List<MeshRenderer> members, int index) =>
            FirstMemberAt(members, index) is var at && at >= 0 && !members[at].isDestroyed
            && index < members[at].firstIndexInBatch + IndexCount(members[at].mesh);
    }

    /// <summary>The last member that starts at or before the index, or -1.</summary>
    static int FirstMemberAt(List<MeshRenderer> members, int index)
    {
        var (low, high) = (0, members.Count - 1);
        int found = -1;
        while (low <= high)
        {
            int middle = (low + high) / 2;
            if (members[middle].firstIndexInBatch <= index) (found, low) = (middle, middle + 1);
            else high = middle - 1;
        }

        return found;
    }

    static int IndexCount(Mesh? mesh)
    {
        if (mesh == null) return 0;

        int count = 0;
        foreach (var submesh in mesh.submeshes) count += submesh.Length;
        return count;
    }

    static bool IsUnder(Renderer renderer, Entity character)
    {
        for (var each = renderer.transform; each != null; each = each.parent)
        {
            if (each == character.transform) return true;
        }

        return false;
    }

    /// <summary>Keeps the list of calls that the camera drew, as soon as it is done.</summary>
    void Take(CameraView view)
    {
        if (view.camera != camera) return;

        // Without a graphics device the camera culls and runs its hooks, but lists nothing to draw.
        if (Engine.host.graphics == null) view.ListCalls();

        calls.Clear();
        calls.AddRange(view.opaque);
        calls.AddRange(view.transparent);
        generated.Clear();
        generated.AddRange(view.generated);
        (viewProjection, eye, near) = (view.viewProjection, camera.transform.position, camera.near);
        forward = camera.transform.forward;
        (aspect, halfHeight) = (camera.aspect, MathF.Tan(camera.fieldOfView / 2 * Maths.ToRadians));
        frame = Clock.frame;
        ForgetDestroyed();
    }

    void ForgetDestroyed()
    {
        gone.Clear();
        foreach (var renderer in placed.Keys)
        {
            if (renderer.isDestroyed) gone.Add(renderer);
        }

        foreach (var renderer in gone) placed.Remove(renderer);
    }

    sealed class Placed
    {
        public int frame = -1;
        public Mesh? mesh;
        public Vector3[] world = [];
        public Vector4[] clipped = [];
    }

    /// <summary>Beside the camera, told when it has drawn.</summary>
    sealed class Recorder : Behaviour, IAfterCamera
    {
        public DrawnFrame? drawn { get; set; }

        public void AfterCamera() => drawn?.Take(Pipeline.view);
    }
}
