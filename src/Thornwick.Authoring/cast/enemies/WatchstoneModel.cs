/*
 * Models an enemy that stands still, with a floating eye that fires a beam. The plinth is bound to
 * Root, while orb, iris and shards hang on Head or its children, so they move and aim without it.
 * Open gives the pose of the firing clips from a share of opening and a ring angle. Those clips
 * join because their ring angles differ by whole turns: charge ends at 360, beam runs from 0 to
 * 360, and recover starts at -360.
 */
using static Thornwick.Authoring.Anatomy;
using static Thornwick.Authoring.Bones;
using static Thornwick.Authoring.Posing;
using static Thornwick.Authoring.Solids;

namespace Thornwick.Authoring;

/// <summary>
/// A boundary stone that the briars have woken: an eye afloat above a plinth, in a ring of shards. The plinth follows
/// no bone that aims.
/// </summary>
public sealed class WatchstoneModel(Material material) : EnemyModel("Watchstone", Frame(), material)
{
    const int Shards = 6;

    /// <summary>The ring opens and spins up; ends in the pose of <see cref="beam"/>.</summary>
    public Act charge => field ??=
        puppet.Play("Charge", 1, [(0, stance), (0.5f, Open(0.8f, 90)), (1, Open(1, 360))], 1);

    /// <summary>
    /// A full turn per loop brings the ring back to where it began, and the head's tremor uses
    /// whole multiples of the phase for the same reason.
    /// </summary>
    public Act beam => field ??= puppet.Loop("Beam", 0.6f, phase =>
        Open(1, 360 * phase).Move(Head, 0.008f * Wave(5 * phase), 0, 0.015f * Wave(4 * phase)), rehearsals: 0);

    /// <summary>
    /// Starting at -360 looks like the end of the beam, yet lets the ring go on turning the same
    /// way for one more turn as it closes.
    /// </summary>
    public Act recover => field ??= puppet.Play("Recover", 0.6f, [(0, Open(1, -360)), (1, stance)]);

    /// <summary>Charge, a beam of about a second from the impact on, and recovery, in one.</summary>
    public Act attack => field ??= puppet.Play("Attack", 2.5f,
    [
        (0, stance),
        (0.2f, Open(0.8f, 90)),
        (0.4f, Open(1, 360)),
        (0.44f, Open(0.8f, 450).Move(Head, 0, 0, -0.14f)),
        (0.8f, Open(0.9f, 1260)),
        (1, Open(0, 1440)),
    ], 0.4f);

    private protected override KeyPose stance { get; } = new();

    /// <summary>
    /// Replaces the crouch and lean of the base, as there are no legs here: the head jerks back and
    /// the iris shrinks.
    /// </summary>
    private protected override KeyPose flinching =>
        stance.Move(Head, 0, 0.03f, -0.12f).Turn(Head, -16, 10, 12).Scale(Ring, 1.15f).Scale(Jaw, 0.6f);

    /// <summary>
    /// The head drops from 1.75 to 0.35, about the orb's radius, so it comes to rest on the ground.
    /// The iris all but closes.
    /// </summary>
    private protected override KeyPose fallen =>
        stance.Move(Head, 0.3f, -1.4f, 0.75f).Turn(Head, -55, 30, 50).Scale(Ring, 0.5f).Scale(Jaw, 0.05f);

    private protected override KeyPose Breathing(float phase) => stance.Move(Head, 0, 0.045f * Wave(phase), 0)
        .Turn(Ring, 0, 0, 12 * Wave(phase + 0.2f)).Scale(Jaw, 1 + 0.06f * Wave(2 * phase));

    private protected override Shape Body()
    {
        var plinth = Lathe(stone, 6, (0.62f, 0), (0.58f, 0.18f), (0.44f, 0.22f), (0.38f, 0.4f), (0.28f, 0.9f),
            (0.4f, 1), (0.38f, 1.1f), (0.2f, 1.12f)).Jittered(0.02f).Grounded(0, 0.9f, 0.7f);
        var runes = Plate(glare, 0.05f, 0.26f).Turned(0, -10).At(0, 0.66f, 0.31f).Around(3).Glowing(1.2f).AsTrim()
            + Cone(glare, 5, 0.16f, 0.14f).Glowing(1.2f).At(0, 1.11f, 0);
        // Barbs sit on steps 1, 3, 5 and 7 and leaves on 0, 3 and 6, all within the nine points of
        // the tube.
        var vine = Tube(Palette.briar, 4, 0.07f, 0.025f, [.. Enumerable.Range(0, 9).Select(Coil)])
            + Repeat(4, i => Barb(Coil(2 * i + 1), Coil(2 * i + 1).flat * 0.45f + Vector3.up * 0.08f, 0.04f))
            + Repeat(3, i => Leaf(leaf, 0.26f, 0.16f).Pointing(Coil(3 * i).flat + Vector3.up * 0.3f).At(Coil(3 * i)));

        var orb = Blob(stone.Shaded(1.12f), 0.36f, 3, 0.07f, isFine: true)
            + Lathe(ink, 8, (0.25f, 0.22f), (0.21f, 0.365f)).Turned(0, 90)
            + Beam(stone.Shaded(0.8f), new(0, 0.15f, 0.37f), new(0.28f, 0.27f, 0.24f), 0.1f).AndMirrored();
        // Centred on its own origin, so that scaling the Jaw bone opens or narrows the eye in
        // place.
        var iris = Lathe(glare, 8, (0.16f, 0), (0.11f, 0.05f)).Turned(0, 90).Glowing(1.4f)
            + Extrude(ink, 0.01f, (0, -0.11f), (0.035f, 0), (0, 0.11f), (-0.035f, 0)).At(0, 0, 0.055f);
        // Built 0.4 to 0.74 out from the origin, beyond the orb's 0.36, so a roll alone sets it in
        // the ring.
        var shard = Lathe(stone, 4, (0, 0.4f), (0.1f, 0.48f), (0.06f, 0.58f))
            + Lathe(Palette.thorn, 4, (0.06f, 0.58f), (0, 0.74f)).Glowing(0.7f);
        return (skeleton.On(Root, plinth + runes + vine.Around(2)) + skeleton.On(Head, orb.At(skeleton[Head]))
            + skeleton.On(Jaw, iris.At(skeleton[Jaw]))
            + skeleton.On(Ring, Repeat(Shards, i => shard.Turned(0, roll: 30 + 360f * i / Shards)).At(skeleton[Ring])))
            .Mottled();

        // The radius shrinks with height to hug the plinth: 0.63 at step 0, against the base's
        // 0.62, and about 0.31 at step 8, where the stone is near its narrowest.
        static Vector3 Coil(int step) =>
            Quaternion.Euler(0, 42 * step, 0)
                * new Vector3(0, 0.08f + 0.115f * step, 0.3f + 0.33f * MathF.Pow(0.66f, step));
    }

    static Skeleton Frame() =>
        new Skeleton(new(0, 1, 0), new(0, 1.55f, 0), new(0, 1.65f, 0), new(0, 1.75f, 0), new(0, 1.75f, 0.44f))
            .Add(Jaw, Head, new(0, 1.75f, 0.36f)).Add(Ring, Head, new(0, 1.75f, -0.05f));

    /// <summary>
    /// With a share of 0 and whole turns of spin this looks like the stance, which is how attack
    /// ends at 1440.
    /// </summary>
    static KeyPose Open(float share, float spin) => new KeyPose().Move(Head, 0, 0.1f * share, 0)
        .Move(Ring, 0, 0, 0.25f * share).Scale(Ring, 1 + 0.3f * share).Turn(Ring, 0, 0, spin)
        .Scale(Jaw, 1 + 0.4f * share);
}
