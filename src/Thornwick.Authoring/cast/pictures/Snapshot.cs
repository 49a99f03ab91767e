/*
 * Draws a shape, a mesh or a posed entity into a sprite that is fitted to it. Each kind of model
 * is first reduced to a flat run of corners in model space, three to a triangle, with skinning and
 * tints worked in. Draw turns these to the shot's angle, lights them and fills them into a Raster
 * without perspective. An entity is posed for the shot and put back afterwards.
 */
using ZuEngine.Poses;

namespace Thornwick.Authoring;

/// <summary>Draws models into lit sprites with a clear background, without a window: portraits and icons.</summary>
public static class Snapshot
{
    /// <summary>
    /// Measured in the view, not on the model: to the right, above and on the viewer's side. The
    /// light therefore falls the same way whatever the yaw.
    /// </summary>
    static readonly Vector3 toLamp = new Vector3(0.45f, 0.65f, -0.62f).normalized;
    static readonly Color lamp = Color.Hex(0xA89070), sky = Color.Hex(0xA4A8CC), ground = Color.Hex(0x887488);

    public static Sprite Of(string name, Shape shape, Shot shot) => Of(name, shape.ToMesh(name), shot);

    public static Sprite Of(string name, Mesh mesh, Shot shot) =>
        Draw(name, shot, Corners(mesh, Color.white, _ => Matrix4x4.Identity));

    /// <summary>Draws the meshes at and below an entity, which is left in the pose that it had.</summary>
    public static Sprite Of(string name, Entity model, Shot shot)
    {
        var parts = model.FindAllInChildren<Transform>(includeInactive: true);
        // Kept in the order of the parts, because the poses are paired with them again by
        // position.
        var before = parts.ConvertAll(BonePose.Of);
        if (shot.clip is { } clip) new BoundClip(clip, model.transform).Show(shot.phase * clip.length);
        // The corners are worked out lazily, and Draw runs through them all before it returns.
        // Putting the poses back any earlier would draw the wrong pose.
        var sprite = Draw(name, shot, CornersBelow(model.transform, model.transform.worldToLocal));
        foreach (var (part, pose) in parts.Zip(before)) pose.ApplyTo(part);
        return sprite;
    }

    static IEnumerable<Corner> CornersBelow(Transform part, Matrix4x4 toModel)
    {
        var corners = part.entity.FindAll<Renderer>().SelectMany(renderer => renderer switch
        {
            SkinnedRenderer { mesh: { } mesh } skin =>
                Corners(mesh, TintOf(skin), vertex => SkinMatrix(skin, mesh.boneWeights[vertex]) * toModel),
            MeshRenderer { mesh: { } mesh } => Corners(mesh, TintOf(renderer), _ => part.localToWorld * toModel),
            _ => [],
        });
        // An inactive child is left out with everything below it. The model itself is not tested,
        // so it is drawn even when inactive.
        foreach (var child in part)
        {
            if (child.entity.isActive) corners = corners.Concat(CornersBelow(child, toModel));
        }

        return corners;
    }

    static Color TintOf(Renderer renderer) => renderer.material?.color ?? Color.white;

    static Matrix4x4 SkinMatrix(SkinnedRenderer skin, BoneWeight weight)
    {
        // The weights should add up to 1, or the vertex is scaled. All four bones are looked up,
        // even at weight 0, so each index has to be valid.
        return Of(weight.bone0) * weight.weights.X + Of(weight.bone1) * weight.weights.Y
            + Of(weight.bone2) * weight.weights.Z + Of(weight.bone3) * weight.weights.W;

        // Takes a vertex from the mesh into the bone's space as it was bound, then out to the
        // world with the bone as it stands now.
        Matrix4x4 Of(int bone) => skin.mesh!.bindPoses[bone] * skin.bones[bone]!.localToWorld;
    }

    /// <summary>
    /// Follows the triangle list, so a shared vertex comes out once for each use, and Draw can cut
    /// the run into threes. A mesh without normals is lit as if it faced up; one without colours
    /// takes the tint alone.
    /// </summary>
    static IEnumerable<Corner> Corners(Mesh mesh, Color tint, Func<int, Matrix4x4> matrixOf) =>
        mesh.triangles.Select(i => new Corner(
            Vector3.Transform(mesh.positions[i], matrixOf(i)),
            mesh.normals is [] ? Vector3.up : Vector3.TransformNormal(mesh.normals[i], matrixOf(i)).normalized,
            mesh.colors is [] ? tint : mesh.colors[i].Unpacked() * tint,
            mesh.uv2 is [] ? 0 : mesh.uv2[i].X));

    static Sprite Draw(string name, Shot shot, IEnumerable<Corner> corners)
    {
        // The raster looks along +z and models face +z, so half a turn is added to see the front
        // at yaw 0.
        var toView = Quaternion.Euler(shot.pitch, 180 + shot.yaw, -shot.roll).inverse;
        Corner[] seen = [.. corners.Select(each => each with { at = toView * each.at, normal = toView * each.normal })];
        if (seen is []) throw new ContentException($"There is nothing to draw for {name}");

        var raster = new Raster(shot.width, shot.height, shot.window ?? Fit(seen, shot));
        foreach (var triangle in seen.Select(each => (each.at, Lit(each))).Chunk(3))
            raster.Fill(triangle[0], triangle[1], triangle[2]);

        var texture = raster.ToTexture();
        (texture.name, texture.hasMipmaps) = (name, true);
        return Sprite.Of(texture);
    }

    static Rect Fit(Corner[] corners, Shot shot)
    {
        float top = corners.Max(each => each.at.Y);
        // For a model from 0 to 1.8 m, a lowest of 0.64 puts the bottom at 1.15. A margin of 0.05
        // leaves 0.9 of the picture as room.
        float bottom = Maths.Lerp(corners.Min(each => each.at.Y), top, shot.lowest), room = 1 - 2 * shot.margin;
        bool isCropped = shot.lowest > 0;

        // A cropped figure is centred on its head, and runs out of the picture at the bottom and the sides.
        float from = isCropped ? (top + bottom) / 2 : bottom;
        // In a cropped shot only the upper half of what is kept counts, so wide shoulders do not
        // shrink the head or push it off centre.
        float[] across = [.. corners.Where(each => each.at.Y >= from).Select(each => each.at.X)];
        // The size below keeps the picture's proportions and takes the scale of whichever side
        // needs more. In a square bust 0.5 wide and 0.648 high, height decides: 0.648 / 0.9 =
        // 0.72.
        float left = across.Min(), right = across.Max();
        var size = new Vector2(shot.width, shot.height)
            * MathF.Max((right - left) / shot.width, (top - bottom) / shot.height) / room;
        // Cropped, the margin is measured down from the top: 1.8 - 0.95 * 0.72 = 1.116, so the
        // window ends 0.036 above the head. Otherwise the model is centred.
        float lower = isCropped ? top + size.Y * (shot.margin - 1) : (top + bottom - size.Y) / 2;
        return new(new Vector2((left + right - size.X) / 2, lower), size);
    }

    static Color Lit(Corner corner)
    {
        var normal = corner.normal;
        var light = Color.Lerp(ground, sky, normal.Y / 2 + 0.5f) + lamp * Maths.Clamp01(Vector3.Dot(normal, toLamp));
        // Strongest where the surface turns edge-on or away from the viewer, and only on the left,
        // across from the lamp.
        var rim = sky * (0.3f * MathF.Pow(Maths.Clamp01(1 + normal.Z), 2) * Maths.Clamp01(-normal.X));
        // At glow 1 the light drops out and the corner shows its own colour.
        return Color.Lerp(corner.color * light + rim, corner.color * MathF.Max(1, corner.glow), corner.glow);
    }

    readonly record struct Corner(Vector3 at, Vector3 normal, Color color, float glow);
}
