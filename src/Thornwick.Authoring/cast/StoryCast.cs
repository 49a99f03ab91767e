/*
 * Models three busts from simple solids and takes a snapshot of each. A portrait is made when its
 * property is first read and kept in the backing field, so later reads give the same sprite. The
 * shape methods all join a Face, whose chin is just above the origin, to Shoulders, which hang
 * below it, and place hair, hats and cloth round them by the same measures.
 */
using static Thornwick.Authoring.Anatomy;
using static Thornwick.Authoring.Solids;

namespace Thornwick.Authoring;

/// <summary>
/// Portraits of those who speak in the stories but never take the field. Each has its neck on the origin.
/// </summary>
public sealed class StoryCast : IContentModule
{
    static readonly Shot portrait = new(384, 384) { yaw = 18, pitch = 3, window = new(-0.43f, -0.38f, 0.86f, 0.86f) };

    /// <summary>The old captain of the wardens, who guides the player.</summary>
    public Sprite elder => field ??= Snapshot.Of("Elder", Elder(), portrait);

    /// <summary>The child who keeps a light in the window.</summary>
    public Sprite child => field ??= Snapshot.Of("Child", Child(), portrait);

    /// <summary>The veiled stranger, who knows the briars too well.</summary>
    public Sprite stranger => field ??= Snapshot.Of("Stranger", Stranger(), portrait with { yaw = -18 });

    /// <summary>
    /// The last factor flattens the round shape from front to back: a radius of 0.3 stays 0.3
    /// across but becomes about 0.19 deep.
    /// </summary>
    static Shape Shoulders(Color cloth) =>
        Lathe(cloth, 10, (0.3f, -0.5f), (0.29f, -0.18f), (0.23f, -0.08f), (0.07f, -0.02f)).Scaled(1, 1, 0.62f)
            .Mottled(0.04f);

    static Shape Elder()
    {
        Color hair = Color.Hex(0xE4E2EC), coat = Outfit.warden.mantle;
        // The warp pushes points below the origin forward, the more the lower they are. The tip at
        // -0.17 moves by about 0.19 to a depth of 0.22, which brings it out in front of the coat,
        // about 0.18 deep there.
        var beard = Drape(hair, hair, -82, 82, 6, (0.128f, 0.068f), (0.15f, 0), (0.12f, -0.08f), (0.03f, -0.17f))
                .Warped(point => point + Vector3.forward * (1.1f * MathF.Max(0, -point.Y)))
            + Thorn(hair, new(0, 0.102f, 0.13f), new(0.1f, -0.045f, 0), 0.024f).AndMirrored();
        var cap = Lathe(coat, 8, (0.142f, 0.25f), (0.185f, 0.32f), (0.1f, 0.37f))
            + Lathe(brass, 8, (0.146f, 0.24f), (0.15f, 0.266f)) + Blob(Palette.amber, 0.028f).At(0, 0.29f, 0.155f);
        var epaulette = Lathe(brass, 7, (0.105f, -0.05f), (0.1f, 0), (0.04f, 0.03f)).Turned(0, roll: -22)
            .At(0.24f, -0.09f, 0);
        var sash = Beam(Outfit.warden.accent, new(-0.17f, -0.1f, 0.125f), new(0.12f, -0.45f, 0.17f), 0.07f);
        // Heading 0 is the front, so hair from 70 to 290 goes round the back and leaves the face
        // open. The epaulette is built for one side and mirrored here, while the sash stays on its
        // single diagonal.
        return Face(Color.Hex(0xA8734F), hair, Color.Hex(0x6B4A2A), frown: -8) + beard.Mottled() + cap + sash
            + Drape(hair, hair, 70, 290, 6, (0.145f, 0.25f), (0.165f, 0.06f)) + Shoulders(coat)
            + epaulette.AndMirrored();
    }

    static Shape Child()
    {
        Color hair = Color.Hex(0xE8BC5A), gown = Color.Hex(0xC9D6F0), skin = Color.Hex(0xF4C8A8);
        var locks = Lathe(hair, 8, (0.152f, 0.235f), (0.125f, 0.305f), (0.04f, 0.335f))
            + Drape(hair, hair, 66, 294, 6, (0.152f, 0.24f), (0.155f, 0.08f))
            + (Blob(hair, 0.065f).At(0.19f, 0.24f, -0.02f) + Blob(Palette.mana, 0.03f).At(0.148f, 0.26f, 0.04f))
                .AndMirrored();
        var cheeks = Plate(Color.Hex(0xF09A90), 0.036f, 0.02f).Turned(30).At(0.078f, 0.118f, 0.116f).AndMirrored();
        var head = Face(skin, hair.Shaded(0.7f), Color.Hex(0x5A86C8), frown: -14, eyeSize: 1.25f) + locks + cheeks;
        // The skin-coloured blob at the lantern's base serves as the hand that holds it.
        var light = Anatomy.Lantern(brass, Color.Hex(0xFFE2A0)) + Blob(skin, 0.04f).At(0, -0.01f, 0.02f);
        // Locks and cheeks joined the head earlier, so they tilt with it while the shoulders stay
        // level. Shoulders narrowed to 0.68 under a slightly widened head give a child's
        // proportions. Each collar leaf is moved off the axis before Around, which spreads the
        // seven into a ring.
        return (head.Scaled(1.08f, 0.98f, 1).Turned(0, roll: 6) + Shoulders(gown).Scaled(0.68f, 1, 0.8f)
            + Leaf(Palette.parchment, 0.12f, 0.1f).Turned(0, 122).At(0, -0.01f, 0.05f).Around(7)
            + light.At(-0.17f, -0.25f, 0.2f)).At(0, -0.04f, 0);
    }

    static Shape Stranger()
    {
        Color cloak = Color.Hex(0x553A78), veil = Color.Hex(0x9A6AA8);
        // Hides the face from just below the eyes. Its radius of about 0.16 clears the tip of the
        // nose, which reaches 0.152, so a smaller one would let the nose poke through. The brass
        // band overlaps the upper edge at 0.135.
        var cloth = Drape(veil, veil, -72, 72, 6, (0.158f, 0.135f), (0.162f, 0.04f), (0.15f, -0.09f)).Mottled(0.1f)
            + Drape(brass, brass, -72, 72, 6, (0.158f, 0.143f), (0.159f, 0.133f));
        // The thorns start at the hoop's own radius of 0.165 and are spread round the axis first,
        // then shifted by the same 0.015 as the hoop. Shifting them before Around would push them
        // off it.
        var crown = Hoop(Palette.briar, 0.165f, 0.014f, 9).At(0, 0.29f, 0.015f)
            + Thorn(Palette.thorn, new(0, 0.29f, 0.165f), new(0, 0.1f, 0.04f), 0.02f).Around(9).At(0, 0, 0.015f);
        return Face(Color.Hex(0xD8CCE0), ink, Palette.thorn, frown: 14) + Hood(cloak, ink, cloak.Shaded(1.3f)) + cloth
            + crown + Shoulders(cloak) + Blob(Palette.thorn, 0.04f).Glowing().At(0, -0.16f, 0.17f);
    }
}
