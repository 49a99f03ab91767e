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
public sealed record DrawnHero(float tallest, string tallestIs, float bodyRadius, float bodyHeight)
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
                float feet = template.transform.position.Y;
                foreach (var item in items.OfType<HeadItem>())
                {
                    looks.Show(item, null, isHeadDressed: false);
                    Taller(Top(looks.entity) - feet, $"the {character.assetID} in the {item.name}");
                }

                looks.Show(null, null, isHeadDressed: true);
                foreach (var crown in crowns)
                {
                    Taller(MathF.Max(Top(looks.entity), Top(crown, head, character)) - feet,
                        $"the {character.assetID} in the {crown.entity.name}");
                }
            }
        }

        return new(tallest, tallestIs, radius, height);

        void Taller(float top, string who)
        {
            if (top > tallest) (tallest, tallestIs) = (top, who);
        }
    }

    /// <summary>The highest drawn point below the model, in the pose that it has.</summary>
    static float Top(Entity model)
    {
        float top = float.MinValue;
        foreach (var skin in model.FindAllInChildren<SkinnedRenderer>())
        {
            for (int i = 0; i < skin.mesh!.positions.Length; i++) top = MathF.Max(top, skin.PosedVertex(i).Y);
        }

        foreach (var rigid in model.FindAllInChildren<MeshRenderer>())
        {
            foreach (var point in rigid.mesh!.positions) top = MathF.Max(top, rigid.transform.ToWorldPoint(point).Y);
        }

        return top;
    }

    /// <summary>A rigid head costume's highest point, hung on the head as a costume's piece is hung on its bone.
    /// </summary>
    static float Top(CostumeMountingPoint piece, Transform head, CharacterItem character)
    {
        var (position, rotation, scale) = piece.GetOffset(character);
        var hung = new Entity("Hung");
        hung.transform.SetParent(head, keepWorldPose: false);
        var boneScale = head.worldScale;
        (hung.transform.localPosition, hung.transform.localScale) = (position / boneScale, scale / boneScale);
        hung.transform.localEuler = rotation;

        float top = float.MinValue;
        var toPiece = piece.transform.worldToLocal;
        foreach (var rigid in piece.entity.FindAllInChildren<MeshRenderer>(includeInactive: true))
        {
            var toHung = rigid.transform.localToWorld * toPiece * hung.transform.localToWorld;
            foreach (var point in rigid.mesh!.positions) top = MathF.Max(top, Vector3.Transform(point, toHung).Y);
        }

        hung.DestroyNow();
        return top;
    }
}
