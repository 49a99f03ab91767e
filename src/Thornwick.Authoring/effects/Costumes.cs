/*
 * Builds three costume items in the constructor and registers them through Define, each as an
 * entity template plus an icon. The cloak and the crown draw their icon from the same Shape
 * function as the worn model, so a change of shape shows in both. The moonlight costume has no
 * geometry and swaps a material instead. Whatever depends on a hero is put off with
 * content.Afterwards, so the constructor itself never asks for Characters.
 */
using static Thornwick.Authoring.Anatomy;
using static Thornwick.Authoring.Solids;

namespace Thornwick.Authoring;

/// <summary>One costume of each kind: a skinned cloak, a rigid crown and a change of skin.</summary>
public sealed class Costumes : IContentModule
{
    const string Bundle = "costumes";

    /// <summary>
    /// Shared by the worn material and the painted icon, so that the two match.
    /// </summary>
    static readonly Color moonDark = Color.Hex(0x1A1F5C), moonBright = Color.Hex(0x7FDBFF);

    readonly ContentSet content;
    readonly Material lit;

    /// <summary>
    /// Both fields are assigned first because Cloak, Crown and Define read them while the items are
    /// being built.
    /// </summary>
    public Costumes(ContentSet content)
    {
        (this.content, lit) = (content, content.Use<Materials>().lit);
        cloak = Define(new CostumeBackItem(), "Festival Cloak", "Capa de fiesta", Cloak(),
                Snapshot.Of("Festival Cloak", CloakShape(), Shot.item with { yaw = 160, roll = 0 }))
            .Described(content, "Crimson and gold, from the last fair before the briars.",
                "Carmesí y oro, de la última feria antes de las zarzas.");
        crown = Define(new CostumeHeadItem(), "Candle Crown", "Corona de velas", Crown(),
                Snapshot.Of("Candle Crown", CrownShape(), Shot.item with { pitch = 24, roll = 0 }))
            .Described(
                content, "Six small lights against the longest night.", "Seis lucecitas contra la noche más larga.");
        moonlight = Define(new CostumeSpecialItem(), "Moonlit Spirit", "Espíritu lunar", Moonlight(), MoonlightIcon())
            .Described(content, "Walk the streets as the town's old ghosts do.",
                "Recorre las calles como los viejos fantasmas del pueblo.");
    }

    public CostumeItem cloak { get; }
    public CostumeItem crown { get; }
    public CostumeItem moonlight { get; }

    public IReadOnlyList<CostumeItem> all => [cloak, crown, moonlight];

    /// <summary>Billows with the scarf, and below the waist with the coat, so that neither pokes through it.</summary>
    static Shape CloakShape()
    {
        Color cloth = Color.Hex(0xA8283C), lining = Color.Hex(0x5A1E38);
        // Each level is a radius and a height, from the collar down to the hem. The amber strips
        // reuse these levels and start where the cloth ends, at 108 degrees and at the last level,
        // so that the trim meets the cloth without a gap.
        var rig = HeroModels.skeleton;
        (float, float)[] levels =
            [(0.13f, 1.55f), (0.29f, 1.47f), (0.33f, 1.25f), (0.35f, 1), (0.39f, 0.7f), (0.43f, 0.4f)];
        var half = Drape(cloth, lining, 108, 180, 3, levels).Mottled(0.07f)
            + Drape(Palette.amber, Palette.amber, 102, 108, 1, levels)
            + Drape(Palette.amber, Palette.amber, 102, 180, 3, levels[^1], (0.44f, 0.33f));
        // Builds both sides from one half and weights each point by its position. Heights and
        // depths here are those of the hero's rig, so moving the levels means moving these ranges
        // too.
        var skirt = Skeleton.Both(half.Scaled(1, 1, 0.95f), (side, part) => part.Weighted(point =>
        {
            // Looseness goes from 0 at height 1.25 to 1 at 0.9. The second value passes 0.5 at
            // height 0.6, and below that the Hem bone takes over from the Coat bone.
            float loose = Maths.InverseLerp(1.25f, 0.9f, point.Y), low = Maths.InverseLerp(0.75f, 0.45f, point.Y);

            // The halves share their bones towards the seam, or it would gape in a run.
            float across = 0.5f * Maths.InverseLerp(0.2f, 0, MathF.Abs(point.X));
            string other = side == Bones.Left ? Bones.Right : Bones.Left, bone = low > 0.5f ? Bones.Hem : Bones.Coat;
            float coat = 0.6f * loose;
            // Grows down from the collar and towards the back, so the front edges and the neckline
            // stay with the chest.
            float billow = Maths.InverseLerp(1.53f, 1.42f, point.Y) * Maths.InverseLerp(0, -0.28f, point.Z);
            // The order of weights must match the order of bones, and the four add up to 1. With
            // coat 0.6, billow 1 and across 0.5 they are 0, 0.4, 0.3 and 0.3: at the seam both
            // sides pull equally, so the halves move as one.
            return new(
                rig.IndexOf(Bones.Chest), rig.IndexOf(Bones.Tail), rig.IndexOf(side + bone), rig.IndexOf(other + bone),
                new((1 - coat) * (1 - billow), (1 - coat) * billow, coat * (1 - across), coat * across));
        }));
        var sun = Prism(Palette.amber, 8, 0.045f, 0.01f)
            + Thorn(Palette.amber, new(0, 0, 0.055f), new(0, 0, 0.05f), 0.018f).Around(8);
        // The sun sits where the cloth is carried by the Tail bone, so it is bound to that bone
        // too; on the chest it would part from the cloak as it billows.
        return skirt + rig.On(Bones.Chest, Hoop(Palette.parchment, 0.15f, 0.05f, 8).Turned(0, 12).At(0, 1.52f, -0.02f))
            + rig.On(Bones.Tail, sun.Turned(0, -80).At(0, 1.32f, -0.312f).AsTrim());
    }

    static Shape CrownShape()
    {
        var candle = Prism(Palette.parchment, 5, 0.016f, 0.12f).Glowing(0.6f)
            + Lathe(Palette.amber, 4, (0, 0.12f), (0.018f, 0.145f), (0, 0.195f)).Glowing(1.5f);
        var sprig = Leaf(Color.Hex(0x6FB25C), 0.11f, 0.07f).Pointing(new(0.7f, 0.5f, 0.5f)).At(0, 0, 0.18f)
            + Blob(Color.Hex(0xE0452F), 0.018f).At(0, 0.02f, 0.205f);
        // The item's description speaks of six lights, so the count of candles and that text must
        // change together.
        return Hoop(Palette.briar, 0.175f, 0.028f, 10) + sprig.Around(9) + candle.At(0, 0.01f, 0.175f).Around(6);
    }

    /// <summary>
    /// The templates arrive with an empty name and get the English one here. Rate, rarity and the
    /// payment for a duplicate are the same for every costume.
    /// </summary>
    CostumeItem Define(CostumeItem item, string english, string spanish, Entity template, Sprite icon)
    {
        (item.rate, item.rarity, item.duplicateCurrencyCompensation) = (Rate.four, Rarity.Rare, Money.Diamonds(40));
        item.costumeObjects = [content.Proxy(Bundle, template.Named(english))];
        return content.Define(content.Singleton<GameItemDatabase>(), english, spanish, item).Pictured(content, icon);
    }

    Entity Cloak()
    {
        var costume = new Entity("").With(new Costume());
        // CloakShape stores its weights as indices into HeroModels.skeleton, so the bones must be
        // grown from that same skeleton, and the root bone is found by the same index.
        var bones = HeroModels.skeleton.Grow(costume, name => new Entity(name));
        var skin = CloakShape().ToSkin("Festival Cloak", lit, bones);
        skin.rootBone = bones[HeroModels.skeleton.IndexOf(Bones.Hips)];
        var piece = new CostumeSkin();
        // The piece goes into the template now and has its heroes filled in later, through the
        // captured reference.
        content.Afterwards(
            () => piece.targetCharacters = [content.Use<Characters>().warden, content.Use<Characters>().lamplighter]);
        return costume.Holding(new Entity("Cloak").With(skin, piece));
    }

    Entity Crown()
    {
        // Unlike the cloak, the crown is modelled round its own origin, so these offsets alone
        // place it on the head.
        var piece = new CostumeMountingPoint
        {
            mountingPointIdentifier = Bones.Head,
            localPositionOffset = new(0, 0.32f, 0),
            localRotationOffset = new(-7, 0, 0),
        };

        // A hood is rounder than a hat, so there the crown sits higher and smaller.
        content.Afterwards(() => piece.characterBasedOffsets.Add(new()
        {
            character = content.Use<Characters>().lamplighter,
            localPositionOffset = new(0, 0.34f, 0.02f),
            localScaleOffset = new(0.92f),
        }));
        return new Entity("").With(new Costume()).Holding(CrownShape().ToEntity("Crown", lit).With(piece));
    }

    Entity Moonlight()
    {
        var material = new Material("Lit/Spectral").Set("_Dark", moonDark).Set("_Bright", moonBright);
        // Only materials under the BodySkin identifier are replaced, so a hero's body has to use
        // that identifier for the costume to show.
        var modifier = new CharacterSkinModifier
        {
            skinIdentifier = UnitEffects.BodySkin,
            materials = [content.Proxy(Bundle, "Moonlight", material)],
        };
        return new Entity("").With(new Costume { characterSkinModifiers = { modifiers = [modifier] } });
    }

    /// <summary>
    /// Imitates the spectral look by repainting the model's colours. The weights turn brightness
    /// into a place between dark and bright: a mid grey of 0.5 lands at 0.65, and green counts
    /// most.
    /// </summary>
    static Sprite MoonlightIcon() => Snapshot.Of(
        "Moonlit Spirit",
        HeroBodies.Lamplighter(Outfit.lamplighter)
            .Painted(
                (_, color) => Color.Lerp(moonDark, moonBright, 0.45f * color.r + 0.6f * color.g + 0.25f * color.b)),
        Shot.bust with { width = 160, height = 160 });
}
