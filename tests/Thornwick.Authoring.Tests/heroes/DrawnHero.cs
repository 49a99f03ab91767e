using ZuEngine.Poses;

namespace Thornwick.Authoring.Tests;

/// <summary>
/// The sizes of the playable heroes as the content makes them: the body that the solver keeps off what stops it, and
/// the height that the frame shows, from the feet to the highest point of any mesh drawn on the hero.
/// </summary>
/// <remarks>
/// A frame is judged by the hero that it shows, and what a player may wear changes how tall that is: the head armour
/// is reshaped onto each hero, and a costume on the head stands in its place. So the drawn height is the greatest
/// over every hero, every head piece and head costume, and the idle pose through its loop, which is how a hero
/// stands who waits with its back to a wall.
/// </remarks>
public sealed record DrawnHero(float tallest, string tallestIs, float bodyRadius, float bodyHeight,
    HeroSilhouette silhouette)
{
    /// <summary>The idle loop is posed at this many points.</summary>
    const int Phases = 8;

    public static DrawnHero Measure()
    {
        var content = ContentSet.Author(typeof(Characters), typeof(Costumes), typeof(Equipment), typeof(Heroes));
        var items = content.Singleton<GameItemDatabase>().items;
        var templates = content.Bundle(NetworkAssetCatalog.BundleName).assets.OfType<Entity>().ToList();
        var idle = content.Use<HeroModels>().clips.idle.clip;
        var crowns = content.Bundle("costumes").assets.OfType<Entity>()
            .SelectMany(costume => costume.FindAllInChildren<CostumeMountingPoint>(includeInactive: true))
            .Where(piece => piece.mountingPointIdentifier == Bones.Head).ToList();

        var (tallest, tallestIs, radius, height) = (0f, "", 0f, 0f);
        var silhouette = new HeroSilhouette([]);
        var points = new List<Vector3>();
        foreach (var character in items.OfType<CharacterItem>())
        {
            var template = templates.Single(each => each.name == character.assetID);
            var body = template.Get<CapsuleCollider>();
            (radius, height) = (MathF.Max(radius, body.radius), MathF.Max(height, body.height));

            var looks = template.FindInChildren<WornLooks>(includeInactive: true)!;
            var head = looks.entity.FindAllInChildren<CharacterMountingPoint>(includeInactive: true)
                .Single(point => point.mountingPointIdentifier == Bones.Head).transform;
            var clip = new BoundClip(idle, looks.transform);
            for (int phase = 0; phase < Phases; phase++)
            {
                clip.Show(phase * idle.length / Phases);
                foreach (var item in items.OfType<HeadItem>())
                {
                    looks.Show(item, null, isHeadDressed: false);
                    points.Clear();
                    Points(looks.entity, points);
                    Taller(template, $"the {character.assetID} in the {item.name}");
                }

                looks.Show(null, null, isHeadDressed: true);
                foreach (var crown in crowns)
                {
                    points.Clear();
                    Points(looks.entity, points);
                    Points(crown, head, character, points);
                    Taller(template, $"the {character.assetID} in the {crown.entity.name}");
                }
            }
        }

        return new(tallest, tallestIs, radius, height, silhouette);

        // The silhouette is the tallest one's, in the pose in which it stands tallest.
        void Taller(Entity template, string who)
        {
            float top = float.MinValue;
            var origin = template.transform.position;
            foreach (var point in points) top = MathF.Max(top, point.Y - origin.Y);
            if (top <= tallest) return;

            (tallest, tallestIs) = (top, who);
            silhouette = HeroSilhouette.Of(points, origin, template.transform.rotation, top);
        }
    }

    /// <summary>The corners of every triangle drawn below the model, three by three, in the pose that it has.
    /// </summary>
    static void Points(Entity model, List<Vector3> points)
    {
        foreach (var skin in model.FindAllInChildren<SkinnedRenderer>())
        {
            var posed = new Vector3[skin.mesh!.positions.Length];
            for (int i = 0; i < posed.Length; i++) posed[i] = skin.PosedVertex(i);
            Triangles(skin.mesh, posed, points);
        }

        foreach (var rigid in model.FindAllInChildren<MeshRenderer>())
        {
            var placed = new Vector3[rigid.mesh!.positions.Length];
            for (int i = 0; i < placed.Length; i++) placed[i] = rigid.transform.ToWorldPoint(rigid.mesh.positions[i]);
            Triangles(rigid.mesh, placed, points);
        }
    }

    static void Triangles(Mesh mesh, Vector3[] placed, List<Vector3> points)
    {
        foreach (var submesh in mesh.submeshes)
        {
            foreach (int index in submesh) points.Add(placed[index]);
        }
    }

    /// <summary>A rigid head costume's triangles, hung on the head as a costume's piece is hung on its bone.
    /// </summary>
    static void Points(CostumeMountingPoint piece, Transform head, CharacterItem character, List<Vector3> points)
    {
        var (position, rotation, scale) = piece.GetOffset(character);
        var hung = new Entity("Hung");
        hung.transform.SetParent(head, keepWorldPose: false);
        var boneScale = head.worldScale;
        (hung.transform.localPosition, hung.transform.localScale) = (position / boneScale, scale / boneScale);
        hung.transform.localEuler = rotation;

        var toPiece = piece.transform.worldToLocal;
        foreach (var rigid in piece.entity.FindAllInChildren<MeshRenderer>(includeInactive: true))
        {
            var toHung = rigid.transform.localToWorld * toPiece * hung.transform.localToWorld;
            var placed = new Vector3[rigid.mesh!.positions.Length];
            for (int i = 0; i < placed.Length; i++) placed[i] = Vector3.Transform(rigid.mesh.positions[i], toHung);
            Triangles(rigid.mesh, placed, points);
        }

        hung.DestroyNow();
    }
}
