/*
 * Builds the skinned shapes of two heroes on one shared skeleton, coloured by an Outfit. Warden
 * and Lamplighter each add a head, a mantle and their own gear to the common Body and Skirts.
 * Shapes are made round the origin or at body height, then bound to bones of the rig. The two
 * Wearing methods fit separate pieces with the same head placing and girth as the bodies, so those
 * numbers must change together.
 */
using static Thornwick.Authoring.Anatomy;
using static Thornwick.Authoring.Bones;
using static Thornwick.Authoring.Solids;

namespace Thornwick.Authoring;

/// <summary>The heroes' skeleton, and the shapes that are skinned to it.</summary>
static class HeroBodies
{
    /// <summary>
    /// Waist and Neck place both joints and shapes, so changing one moves the rig as well. The
    /// girths widen the trunk and what is worn on it, but not the limbs.
    /// </summary>
    const float Waist = 1.02f, Neck = 1.5f, WardenGirth = 1.06f, LamplighterGirth = 0.95f;

    /// <summary>
    /// Pairs are given for the right side, at positive x. Coat and Hem form a chain down each
    /// skirt: the first reaches 0.3 down from the waist, to the 0.72 where the second starts.
    /// </summary>
    public static Skeleton rig { get; } =
        new Skeleton(new(0, 0.95f, 0), new(0, 1.07f, 0), new(0, 1.24f, 0), new(0, Neck, 0), new(0, 1.6f, 0.14f))
            .WithArms(new(0.21f, 1.41f, 0), new(0.32f, 1.15f, -0.02f), new(0.4f, 0.86f, 0.03f))
            .WithLegs(new(0.095f, 0.92f, 0), new(0.11f, 0.52f, 0.04f), new(0.11f, 0.11f, 0), 0.17f)
            .AddPair(Coat, Hips, new(0.08f, Waist, -0.1f), new(0, -0.3f, -0.06f))
            .AddPair(Hem, Coat, new(0.11f, 0.72f, -0.18f), new(0, -0.32f, -0.04f))
            .Add(Tail, Chest, new(0, 1.5f, -0.15f), new(0, -0.34f, -0.08f))
            .Add(Bones.Lantern, Chest, new(-0.33f, 1.83f, -0.3f), new(0, -0.4f, 0));

    public static Shape Warden(Outfit outfit)
    {
        Color skin = Color.Hex(0xD9A07A), hair = Color.Hex(0x5A3A2C);
        // Angles run from 0 at the front, so 68 to 292 passes round the back of the head and -75
        // to 75 makes the beard, overlapping by 7 degrees on each side.
        var whiskers = Drape(hair, hair, 68, 292, 6, (0.146f, 0.26f), (0.15f, 0.14f), (0.125f, 0.05f))
            + Drape(hair, hair, -75, 75, 4, (0.122f, 0.066f), (0.085f, -0.012f), (0.01f, -0.02f))
            + Box(hair, 0.05f, 0.017f, 0.02f).Turned(14, roll: -16).At(0.026f, 0.094f, 0.124f).AndMirrored();
        var head = Face(skin, hair, Color.Hex(0x4F7FA8), frown: 10) + whiskers;

        var plate = Lathe(steel, 6, (0.125f, 0), (0.105f, 0.06f), (0.04f, 0.1f))
            + Lathe(brass, 6, (0.13f, -0.018f), (0.13f, 0.004f));
        // Its later place at z -0.205 matches the mantle's hem, 0.268 deep before the squash to
        // 0.76, so it lies on the cloth.
        var crest = Extrude(outfit.trim, 0.012f, (0, -0.075f), (0.055f, -0.03f), (0.055f, 0.05f), (-0.055f, 0.05f),
            (-0.055f, -0.03f)) + Box(outfit.mantle, 0.026f, 0.06f, 0.02f);
        return Body(outfit, skin, WardenGirth) + Skirts(outfit, 0.36f) + Scarf(outfit.accent, 0.07f)
            + rig.On(Head, head.Scaled(1.08f).At(0, Neck, 0.01f))
            + rig.OnBoth(Arm, plate.Turned(0, roll: -32).At(0.245f, 1.4f, 0))
            + rig.On(Chest, Mantle(outfit, 1.22f) + crest.Turned(0, 9).At(-0.03f, 1.32f, -0.205f).AsTrim());
    }

    public static Shape Lamplighter(Outfit outfit)
    {
        Color skin = Color.Hex(0xF0BE9A), hair = Color.Hex(0xA8432A);
        var fringe = Repeat(5, i => Thorn(hair, new(0, 0.285f, 0.115f), new(0.015f, -0.095f, 0.03f), 0.04f)
            .Turned(24 * i - 52));
        var braid = Tube(hair, 5, t => 0.036f - 0.018f * t, new(0.115f, 0.2f, 0.06f), new(0.125f, 0.05f, 0.09f),
            new(0.11f, -0.06f, 0.15f), new(0.1f, -0.17f, 0.18f));
        var peak = Tube(outfit.mantle, 5, 0.11f, 0.008f, new(0, 0.26f, -0.06f), new(0, 0.27f, -0.2f),
            new(0, 0.18f, -0.29f), new(0, 0.06f, -0.31f)) + Blob(outfit.trim, 0.028f).At(0, 0.05f, -0.31f);
        var head = Face(skin, hair, Color.Hex(0x3E9A6E), frown: -8, eyeSize: 1.12f) + fringe + braid.AndMirrored()
            + Hood(outfit.mantle, outfit.accent, outfit.trim) + peak;

        // The pole ends exactly on the Lantern bone, so the lantern swings from its tip. The name
        // is qualified because Anatomy has a Lantern too.
        var hook = rig[Bones.Lantern];
        var pole = Tube(darkLeather, 4, 0.019f, 0.014f, new(0.14f, 0.98f, -0.17f), new(-0.12f, 1.6f, -0.27f),
            new(-0.2f, 1.86f, -0.3f), new(-0.28f, 1.9f, -0.3f), hook);
        var satchel = Box(leather, 0.09f, 0.17f, 0.2f, 0.02f) + Box(darkLeather, 0.1f, 0.07f, 0.21f).At(0, 0.06f, 0);
        // The order of calls matters for the lantern: it is lowered by 0.23 first, so the scale of
        // 1.15 stretches that drop to about 0.26 below the hook.
        return Body(outfit, skin, LamplighterGirth) + Skirts(outfit, 0.6f)
            + rig.On(Head, head.Scaled(1.08f).At(0, Neck, 0.01f))
            + rig.On(Chest, Mantle(outfit, 1.25f) + pole + Blob(brass, 0.03f).At(0, 1.44f, 0.14f))
            + rig.On(Hips, satchel.At(0.23f, 0.9f, -0.03f))
            + rig.On(Bones.Lantern, Anatomy.Lantern(brass, Color.Hex(0xFFD98A)).At(0, -0.23f, 0).Scaled(1.15f)
                .At(hook));
    }

    /// <summary>A head or body piece as the Warden wears it: on her bare head, and round her coat.</summary>
    public static Shape WardenWearing(Shape piece, bool onHead) =>
        onHead ? OnHead(piece) : OnTrunk(piece, WardenGirth);

    /// <summary>A piece as the Lamplighter wears it: over her hood, which is rounder and higher than a head.</summary>
    public static Shape LamplighterWearing(Shape piece, bool onHead) =>
        onHead ? OnHead(piece.Scaled(1.14f).At(0, 0.04f, 0.005f)) : OnTrunk(piece, LamplighterGirth);

    /// <summary>
    /// Must repeat the scale and position that both heroes give their own heads, or hats would
    /// float or sink in.
    /// </summary>
    static Shape OnHead(Shape piece) => rig.On(Head, piece.Scaled(1.08f).At(0, Neck, 0.01f));

    /// <summary>
    /// The same squash as the trunk in Body: for the Warden 1.06 wide and about 0.85 deep.
    /// </summary>
    static Shape OnTrunk(Shape piece, float girth) => rig.OnTrunk(piece.Scaled(girth, 1, 0.8f * girth));

    static Shape Body(Outfit outfit, Color skin, float girth)
    {
        // Trousers and coat meet at the waist, and the wider belt hides the seam.
        var trunk = Lathe(outfit.trousers, 8, (0.12f, 0.84f), (0.165f, 0.93f), (0.155f, Waist))
            + Lathe(outfit.coat, 8, (0.16f, Waist), (0.165f, 1.12f), (0.205f, 1.28f), (0.2f, 1.41f), (0.08f, 1.49f))
            + Lathe(darkLeather, 8, (0.205f, 0.985f), (0.19f, 1.06f));
        // The plates step outwards with i because the coat widens towards the chest. Mirroring
        // applies to them and not to the buckle, which is already central.
        var front = Box(brass, 0.07f, 0.06f, 0.02f).At(0, 1.022f, 0.186f)
            + Repeat(3, i => Plate(outfit.trim, 0.024f, 0.024f).At(0.04f, 1.13f + 0.07f * i, 0.163f + 0.016f * i))
                .AndMirrored();
        // Moved behind the body first and turned afterwards, so the turn carries the pouch round
        // the waist instead of spinning it in place.
        var pouches = Box(leather, 0.085f, 0.095f, 0.06f).At(0, 1.01f, -0.215f).Turned(28).AndMirrored();

        var boot = Lathe(leather, 6, (0.062f, 0.09f), (0.08f, 0.38f))
            + Lathe(leather.Shaded(1.25f), 6, (0.086f, 0.36f), (0.098f, 0.46f));
        // The side profile has its toe along x; the turn of -90 points it forwards.
        var foot = Extrude(leather, 0.115f, (-0.07f, 0.025f), (0.19f, 0.025f), (0.175f, 0.075f), (0.06f, 0.11f),
            (0.05f, 0.16f), (-0.06f, 0.16f)).Turned(-90)
                + Box(darkLeather, 0.125f, 0.028f, 0.275f).At(0, 0.014f, 0.06f);
        Vector3 elbow = rig[Right + Forearm], palm = rig[Right + Hand];
        var cuff = Tube(outfit.trim, 6, 0.072f, 0.07f, Maths.Lerp(elbow, palm, 0.4f), Maths.Lerp(elbow, palm, 0.52f))
            + Tube(leather, 6, 0.066f, 0.046f, Maths.Lerp(elbow, palm, 0.52f), palm);
        var fist = Box(leather, 0.08f, 0.095f, 0.095f, 0.02f) + Box(skin, 0.066f, 0.075f, 0.03f).At(-0.008f, 0, 0.052f)
            + Box(skin, 0.028f, 0.028f, 0.06f).At(-0.035f, 0.045f, 0.025f);

        // The boot is warped rather than just moved: it leans forwards by 0.1 per unit of height,
        // close to the shin's own slope of 0.04 over 0.41.
        return rig.OnTrunk((trunk + (front + pouches).AsTrim()).Scaled(girth, 1, 0.8f * girth))
            + rig.Limbs(outfit.trousers, 6, Thigh, Shin, Foot, 0.09f, 0.09f, 0.074f, 0.062f, 0.05f)
            + rig.Limbs(outfit.coat, 6, Arm, Forearm, Hand, 0.072f, 0.072f, 0.062f, 0.056f, 0.03f)
            + rig.OnBoth(Shin, boot.Warped(point => point + new Vector3(0.11f, 0, (point.Y - 0.11f) * 0.1f)))
            + rig.OnBoth(Foot, foot.At(0.11f, 0, 0)) + rig.OnBoth(Forearm, cuff) + rig.OnBoth(Hand, fist.At(palm));
    }

    /// <summary>
    /// The warp lifts the cloth by its distance to the side and below 1.45, so it clears the arms.
    /// At x 0.268 and height 1.22 the lift is about 0.11, and at x 0 it is nothing. The trim starts
    /// at the row where the cloth ends, so the two stay joined.
    /// </summary>
    static Shape Mantle(Outfit outfit, float bottom) =>
        (Drape(outfit.mantle, outfit.accent, 24, 336, 10, (0.09f, 1.52f), (0.23f, 1.45f), (0.268f, bottom + 0.03f))
            + Drape(outfit.trim, outfit.trim, 24, 336, 10, (0.268f, bottom + 0.03f), (0.272f, bottom)))
        .Warped(point => new(point.X, point.Y + MathF.Abs(point.X) * (1.45f - point.Y) * 1.8f, point.Z * 0.76f));

    /// <summary>
    /// The loop is fixed to the chest, while the loose end hangs from the Tail bone so that it can
    /// trail.
    /// </summary>
    static Shape Scarf(Color color, float side)
    {
        var end = Extrude(color, 0.014f, (-0.04f, 0), (0.04f, 0), (0.055f, -0.4f), (0, -0.35f), (-0.045f, -0.42f));
        return rig.On(Chest, Hoop(color, 0.105f, 0.045f, 8).Turned(0, 10).At(0, 1.495f, 0))
            + rig.On(Tail, end.Turned(0, 17, 6).At(rig[Tail] + new Vector3(side, 0, -0.005f)));
    }

    /// <summary>
    /// The two halves of a coat below the belt: at the back they trail, and at the front the legs lift them.
    /// </summary>
    static Shape Skirts(Outfit outfit, float bottom)
    {
        float middle = (Waist + bottom) / 2;
        // One side, from 48 degrees off the front to just short of the back; its mirror image
        // leaves the coat open at the front and slit behind.
        var half = Drape(outfit.coat, outfit.accent, 48, 178, 4, Level(Waist), Level(0.9f), Level(middle),
                Level(bottom + 0.045f))
            + Drape(outfit.trim, outfit.trim, 48, 178, 4, Level(bottom + 0.045f), Level(bottom));
        return Skeleton.Both(half.Scaled(1, 1, 0.85f).Mottled(0.05f), (side, part) => part.Weighted(point =>
        {
            // Counts on InverseLerp stopping at 0 and 1. Cloth is fixed to the hips at the waist
            // and fully loose by 0.86, and low passes it from Coat to Hem.
            float loose = Maths.InverseLerp(Waist, 0.86f, point.Y), low = Maths.InverseLerp(0.75f, 0.45f, point.Y);
            // The further forward a point is, the more the thigh carries it, up to 0.75. At height
            // 0.6 and z 0.02, loose is 1, low 0.5 and leg 0.375, giving weights of 0, 0.375,
            // 0.3125 and 0.3125.
            float leg = 0.75f * Maths.InverseLerp(-0.1f, 0.14f, point.Z), tail = loose * (1 - leg);
            // Weights follow the order of the bones and add up to 1 by construction.
            return new(
                rig.IndexOf(Hips), rig.IndexOf(side + Thigh), rig.IndexOf(side + Coat), rig.IndexOf(side + Hem),
                new(1 - loose, loose * leg, tail * (1 - low), tail * low));
        }));

        // Flares quickly under the belt and then more slowly: radius 0.15 at the waist, about 0.29
        // at 0.6. A height above the waist would give NaN, from a fractional power of a negative
        // number.
        static (float, float) Level(float y) => (0.15f + 0.24f * MathF.Pow(Waist - y, 0.62f), y);
    }
}
