/*
 * Paints a stage place into a sprite on the processor. Of builds the scenery, draws it through the
 * place's own camera mark and destroys it again. Draw first fills each mesh into a Raster, with
 * light worked out at the corners and blended across the triangles. It then goes over each pixel
 * to put the sky behind and the halos on top. Project divides by distance beforehand, because the
 * raster itself knows no perspective.
 */
namespace Thornwick.Authoring;

/// <summary>Draws a place in perspective and in its own light, without a window. It casts no shadows.</summary>
public sealed class Postcard
{
    /// <summary>
    /// Near is the least distance that is drawn. HalfHeight is measured at distance 1, so it is the
    /// tangent of half the view angle: 0.46 gives about 49 degrees from top to bottom.
    /// </summary>
    const float Near = 0.5f, HalfHeight = 0.46f;

    readonly CameraMark view;
    readonly Quaternion toView;
    readonly SceneLighting air;
    readonly Light sun;
    readonly List<Light> lamps;

    Postcard(Entity scenery, CameraMark view)
    {
        (this.view, toView, air) = (view, view.rotation.inverse, scenery.FindInChildren<SceneLighting>()!);
        lamps = scenery.FindAllInChildren<Light>();
        // The sun is taken out of the lamps because Lit adds it separately, without range or
        // falloff. First throws if the place has no sun.
        lamps.Remove(sun = lamps.First(light => light.kind == LightKind.Sun));
    }

    public static Sprite Of(string name, StagePlace place, int width, int height)
    {
        var scenery = place.Build();
        var picture = new Postcard(scenery, place.postcard).Draw(scenery, width, height);
        // Only after drawing, which reads the transforms and meshes of the live scenery.
        scenery.DestroyNow();
        (picture.name, picture.hasMipmaps) = (name, true);
        return Sprite.Of(picture);
    }

    Texture Draw(Entity scenery, int width, int height)
    {
        // The width follows the picture's shape: 1200 by 800 gives 0.69 by 0.46.
        var half = new Vector2(HalfHeight * width / height, HalfHeight);
        var raster = new Raster(width, height, new(-half, half * 2));
        foreach (var renderer in scenery.FindAllInChildren<MeshRenderer>().Where(each => each.name != TownKit.FarName))
            Fill(raster, renderer);

        var picture = raster.ToTexture();
        // A halo behind the camera is projected to depth 0 and drops out here.
        var halos = scenery.FindAllInChildren<Halo>().Select(halo => (halo, at: Project(halo.transform.position)))
            .Where(each => each.at.Z < 0).ToArray();
        for (int pixel = 0; pixel < width * height; pixel++)
        {
            var (y, x) = Math.DivRem(pixel, width);
            // The centre of the pixel on the plane at distance 1. Rows count downwards, so y is
            // flipped: in a picture 4 high, the first row lies at 0.75 of the half height.
            var ray = new Vector2((x + 0.5f) / width * 2 - 1, 1 - (y + 0.5f) / height * 2) * half;
            var drawn = picture[x, y].Unpacked();
            // Alpha is the share of the pixel that triangles cover, so edges blend into the sky.
            var color = Color.Lerp(Sky(view.rotation * new Vector3(ray, 1).normalized), drawn, drawn.a);
            foreach (var (halo, at) in halos)
            {
                // Minus the depth is one over the distance, so a halo of radius 1 that is 4 away
                // spans 0.25 on the plane. Nearness is 1 at its centre and 0 at its rim.
                float nearness = 1 - Vector2.Distance(ray, at.xy) / (halo.radius * -at.Z);
                if (nearness > 0) color += halo.color * (nearness * nearness * halo.color.a);
            }

            picture[x, y] = color.WithAlpha(1);
        }

        return picture;
    }

    void Fill(Raster raster, MeshRenderer renderer)
    {
        var (mesh, toWorld) = (renderer.mesh!, renderer.transform.localToWorld);
        var points = Array.ConvertAll(mesh.positions, point => Vector3.Transform(point, toWorld));
        // Leaves out lamps that reach no corner. Nothing is lost by it, as light is worked out at
        // corners only and is zero from the range outwards.
        var near = lamps.FindAll(lamp =>
            points.Any(point => Vector3.Distance(point, lamp.transform.position) < lamp.range));
        var corners = points.Select((point, i) =>
        {
            // Paving is too fine to make out, so each corner takes the colour of some stone.
            var albedo = mesh.colors[i].Unpacked();
            if (renderer.material?.texture != null)
                albedo *= Color.Hex(0xB4A4AC).Shaded(1 + Noise.Offset(point).X * 0.2f);
            var normal = Vector3.TransformNormal(mesh.normals[i], toWorld).normalized;
            return (at: Project(point), color: Lit(point, normal, albedo, mesh.uv2 is [] ? 0 : mesh.uv2[i].X, near));
        }).ToArray();
        // A triangle with even one corner closer than Near is dropped whole, not clipped.
        foreach (int[] triangle in mesh.triangles.Chunk(3).Where(each => each.All(i => corners[i].at.Z < 0)))
            raster.Fill(corners[triangle[0]], corners[triangle[1]], corners[triangle[2]]);
    }

    /// <summary>
    /// Depth is minus one over the distance, which is linear across the picture; 0 behind the camera.
    /// </summary>
    Vector3 Project(Vector3 point)
    {
        // A point 2 to the right and 4 ahead lands at x 0.5 with depth -0.25; at 8 ahead the depth
        // is -0.125. Nearer is less, which is the order that the raster keeps.
        var seen = toView * (point - view.position);
        return seen.Z < Near ? default : new Vector3(seen.X, seen.Y, -1) / seen.Z;
    }

    Color Lit(Vector3 point, Vector3 normal, Color albedo, float glow, List<Light> near)
    {
        var light = Color.Lerp(air.ambientGround, air.ambientSky, normal.Y / 2 + 0.5f)
            + sun.color * (0.7f * sun.intensity * Maths.Clamp01(-Vector3.Dot(normal, sun.transform.forward)));
        foreach (var lamp in near)
        {
            var offset = lamp.transform.position - point;
            // Cubed below, for a soft end: at half the range it is 0.75, which leaves 0.42 of the
            // light.
            float reach = Maths.Clamp01(1 - offset.LengthSquared() / (lamp.range * lamp.range));
            light += lamp.color * (lamp.intensity * reach * reach * reach
                * Maths.Clamp01(Vector3.Dot(normal, offset.normalized) * 0.7f + 0.3f));
        }

        // Fog is full at 0.7 of the scene's own end distance.
        float fog = Maths.InverseLerp(air.fogStart, air.fogEnd * 0.7f, Vector3.Distance(point, view.position));
        return Color.Lerp(Color.Lerp(albedo * light, albedo * MathF.Max(1, glow), glow), air.fogColor, fog);
    }

    /// <summary>
    /// The height of the direction runs from 0 at the horizon to 1 overhead. The horizon has the
    /// fog's colour, so distant things fade into it, and the two blends overlap between 0.14 and
    /// 0.24.
    /// </summary>
    Color Sky(Vector3 direction) => Color.Lerp(
        Color.Lerp(air.fogColor, air.skyLow, Maths.InverseLerp(0.02f, 0.24f, direction.Y)),
        air.skyHigh, Maths.InverseLerp(0.14f, 0.62f, direction.Y));
}
