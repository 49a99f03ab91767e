/*
 * Checks what the head and body equipment looks like on both heroes: its colours against the
 * icons, its height, the outfit a hero is made with, and the lights of the victory poses. The
 * pieces come from the item database, and a figure's WornLooks gives the mesh for a slot and an
 * item. Colours are compared through the two Hue methods, which reduce an icon or a mesh to a mean
 * colour whose channels sum to 1, so that pictures and meshes share one scale.
 */
namespace Thornwick.Authoring.Tests;

public sealed class WornPieceTests
{
    readonly ContentSet content = ContentSet.Author(typeof(Equipment));

    HeroModels heroes => content.Use<HeroModels>();

    /// <summary>
    /// The query is lazy and runs over the database again at each use.
    /// </summary>
    IEnumerable<EquipmentItem> pieces =>
        content.Singleton<GameItemDatabase>().items.OfType<EquipmentItem>().Where(item => item is HeadItem or BodyItem);

    [Fact]
    public void Every_head_and_body_piece_is_worn_by_both_heroes_in_the_colours_of_its_icon()
    {
        // The exact count keeps the loops below from passing on an empty or shortened list; it has
        // to change when a head or body piece is added or removed.
        Assert.Equal(10, pieces.Count());
        foreach (var figure in new[] { heroes.Warden(), heroes.Lamplighter() })
        {
            var worn = figure.entity.Get<WornLooks>();
            foreach (var item in pieces)
            {
                var mesh = worn.LookOf(item is HeadItem ? worn.head : worn.body, item);
                Assert.True(mesh != null, $"{figure.entity.name} has no look for the {item.name}");
                var (icon, model) = (Hue(IconOf(item)), Hue(mesh));
                // Both hues have channels that sum to 1, so 0.06 is a distance between proportions
                // of red, green and blue, not between brightnesses.
                Assert.True(Vector3.Distance(icon, model) < 0.06f,
                    $"The {item.name} is {model} on {figure.entity.name}, but {icon} in its icon");
            }
        }
    }

    /// <summary>
    /// The camera turns about the top of a bare head. Whatever a hero wears above that stands over the middle of the
    /// view, and a camera that a wall pulls in shows the hero too big for it long before it shows the bare head so.
    /// </summary>
    [Fact]
    public void No_head_piece_stands_much_above_the_crown_of_either_hero()
    {
        const float Highest = 2.2f;
        foreach (var figure in new[] { heroes.Warden(), heroes.Lamplighter() })
        {
            var worn = figure.entity.Get<WornLooks>();
            foreach (var item in pieces.OfType<HeadItem>())
            {
                // The height is read from the mesh's own vertices, without posing the figure.
                float top = worn.LookOf(worn.head, item)!.positions.Max(point => point.Y);
                Assert.True(top <= Highest, $"The {item.name} stands {top:0.00} m high on {figure.entity.name}");
            }
        }
    }

    [Fact]
    public void A_hero_is_made_wearing_the_hat_and_the_jerkin_that_a_newcomer_owns()
    {
        var equipment = content.Use<Equipment>();
        foreach (var figure in new[] { heroes.Warden(), heroes.Lamplighter() })
        {
            var worn = figure.entity.Get<WornLooks>();
            // Same compares references, so the slot must hold the very mesh that LookOf returns,
            // not an equal one.
            Assert.Same(worn.LookOf(worn.head, equipment.cap), worn.head.mesh);
            Assert.Same(worn.LookOf(worn.body, equipment.jerkin), worn.body.mesh);
        }
    }

    [Fact]
    public void A_victory_pose_lights_its_hero_in_the_colours_that_the_hero_wears()
    {
        // Called for its effect: the victory poses must be authored before the bundle is searched
        // for them.
        content.Use<VictoryScenes>();
        var poses = content.Bundle("cutscenes").assets.OfType<Entity>().Where(pose => pose.name.EndsWith(" Victory"));
        Assert.Equal(2, poses.Count());
        foreach (var pose in poses)
        {
            foreach (var light in pose.FindAllInChildren<Light>(includeInactive: true))
            {
                foreach (var skin in pose.FindAllInChildren<SkinnedRenderer>(includeInactive: true))
                {
                    // A white light of any brightness cancels out, but a tinted one shifts the
                    // hue. A worn hue of (0.5, 0.3, 0.2) under a light of (1, 0.8, 0.6) becomes
                    // about (0.58, 0.28, 0.14), some 0.10 away, and fails.
                    var (worn, lit) = (Hue(skin.mesh!), Hue(skin.mesh!, light.color));
                    Assert.True(Vector3.Distance(worn, lit) < 0.06f,
                        $"{pose.name}'s {light.entity.name} shows the {skin.entity.name} as {lit}, not {worn}");
                }
            }
        }
    }

    /// <summary>
    /// The sprite's name must be the item's runtime type name, a space and the item's name. Single
    /// throws when no sprite or more than one matches.
    /// </summary>
    Sprite IconOf(EquipmentItem item) => content.Bundle("icons/items").assets.OfType<Sprite>()
        .Single(sprite => sprite.name == $"{item.GetType().Name} {item.name}");

    /// <summary>The mean colour with its brightness divided out, which lighting changes little.</summary>
    static Vector3 Hue(Sprite icon)
    {
        var sum = Vector3.Zero;
        for (int x = 0; x < icon.texture.width; x++)
        {
            for (int y = 0; y < icon.texture.height; y++)
            {
                var pixel = icon.texture[x, y];
                // Pixels at half opacity or less are left out, so the clear ground and faint edges
                // don't count. If none remain, the division below gives NaN, which fails the
                // caller's comparison.
                if (pixel.a > 128) sum += new Vector3(pixel.r, pixel.g, pixel.b);
            }
        }

        return sum / (sum.X + sum.Y + sum.Z);
    }

    /// <summary>Weighed by area, as a picture sees it, and as a light of the colour shows it.</summary>
    static Vector3 Hue(Mesh mesh, Color? light = null)
    {
        // Without a light the tint is one in each channel and leaves the vertex colours as they
        // are.
        var tint = light is { } lamp ? new Vector3(lamp.r, lamp.g, lamp.b) : Vector3.One;
        var sum = Vector3.Zero;
        foreach (int[] triangles in mesh.submeshes)
        {
            for (int i = 0; i < triangles.Length; i += 3)
            {
                var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
                var (pa, pb, pc) = (mesh.positions[a], mesh.positions[b], mesh.positions[c]);
                // The cross product's length is twice the triangle's area, and the area is added
                // once per corner. Both factors are the same for all triangles and cancel in the
                // final division.
                float area = Vector3.Cross(pb - pa, pc - pa).Length();
                foreach (int corner in new[] { a, b, c })
                {
                    var color = mesh.colors[corner];
                    sum += area * tint * new Vector3(color.r, color.g, color.b);
                }
            }
        }

        return sum / (sum.X + sum.Y + sum.Z);
    }
}
