/*
 * Checks the movement and aim clips of the heroes and the walking enemies by posing figures and
 * measuring where their feet and hands end up. The gait test hands a figure and a clip at a time
 * to CheckGait, which samples one cycle per foot and judges the toe's path over the ground. The
 * aim test compares the weapon socket and left hand with the direction asked for, and the last
 * test reads pixels of a rendered picture. The tests share only the authored content, which xUnit
 * builds anew for each of them.
 */
using ZuEngine.Poses;

namespace Thornwick.Authoring.Tests;

public sealed class CastTests
{
    readonly ContentSet content = ContentSet.Author(typeof(HeroModels), typeof(EnemyModels));

    HeroModels heroes => content.Use<HeroModels>();

    [Fact]
    public void Planted_feet_do_not_slide_and_gaits_close()
    {
        var enemies = content.Use<EnemyModels>();
        int[] headings = [0, 45, -90, 135, 180];
        foreach (var gait in headings.Select(heroes.clips.Run).Concat(headings.Select(heroes.clips.Walk)))
            CheckGait(heroes.Warden(), gait);
        CheckGait(heroes.Warden(), heroes.clips.sprint);
        foreach (var kind in new WalkingEnemyModel[] { enemies.thornling, enemies.spitter, enemies.briarHulk })
        {
            foreach (var gait in new[] { kind.move, kind.walk, kind.back, kind.strafeLeft })
                CheckGait(kind.Create(), gait);
        }
    }

    [Fact]
    public void Aim_poses_point_the_gun_with_both_hands_on_it()
    {
        var hero = heroes.Warden();
        foreach (var (yaw, pitch) in new[] { (0, 0), (-90, 0), (150, 0), (0, 60), (0, -60), (90, -60), (-90, 60) })
        {
            new BoundClip(heroes.clips.Aim(yaw, pitch), hero.entity.transform).Show(0);
            // The sign of the pitch flips: a clip made for pitch 60 must match an Euler x of -60.
            // Half a degree of error is allowed.
            Assert.InRange(Maths.Angle(hero.rightSocket.rotation, Quaternion.Euler(-pitch, yaw, 0)), 0, 0.5f);
            float gap = Vector3.Distance(hero.leftHand.position, hero.rightSocket.ToWorldPoint(WeaponModels.foreGrip));
            Assert.True(gap < 0.02f, $"At {yaw}, {pitch} the left hand is {gap} from the fore-grip");
        }
    }

    [Fact]
    public void A_snapshot_shows_the_near_side_on_a_clear_ground()
    {
        var shape = Solids.Box(Color.red, 1, 1, 1).At(0, 0, 1) + Solids.Box(Color.blue, 1, 1, 1);
        var picture = Snapshot.Of("Boxes", shape, new Shot(32, 32) { yaw = 0, pitch = 0 }).texture;

        // The red box is centred at z = 1 and hides the blue one at the origin only from the +z
        // side, so b: 0 here also fixes which side yaw 0 looks from.
        Assert.True(picture[16, 16] is { r: > 128, b: 0, a: 255 });
        Assert.Equal(0, picture[0, 0].a);
    }

    static void CheckGait(Figure figure, Act gait)
    {
        const int Steps = 100;
        var player = new BoundClip(gait, figure.entity.transform);
        foreach (string side in new[] { Bones.Left, Bones.Right })
        {
            // Half a cycle on, the right foot lands as the left one did at the start.
            float start = side == Bones.Left ? 0 : gait.seconds / 2;
            var path = Enumerable.Range(0, Steps + 1).Select(step =>
            {
                float time = start + gait.seconds * step / Steps;
                player.Show(time);
                // Adding the root motion since time 0 puts the toe where it would be had the
                // figure really travelled, so a planted foot should give one constant point. The
                // right foot's samples run to one and a half cycles and so cross the loop's seam.
                return figure[side + Bones.Toe].position + gait.clip.RootMotionBetween(0, time).travel;
            }).ToArray();

            // The first two samples are dropped, so planted[0] is path[2], and the run ends at the
            // first toe 8 mm or more off height zero.
            var planted = path.Skip(2).TakeWhile(toe => MathF.Abs(toe.Y) < 0.008f).ToArray();
            // More than 20 of the 101 samples must be planted. Checking this first also keeps Max
            // and planted[0] below from meeting an empty array.
            Assert.True(planted.Length > Steps / 5, $"{gait.clip.name}: on the ground for {planted.Length} steps");
            float slide = planted.Max(toe => Vector3.Distance(toe, planted[0]));
            Assert.True(slide < 0.015f, $"{gait.clip.name}: the foot slides by {slide}");
            float jump = path.Zip(path[1..], Vector3.Distance).Max();
            // The limit is four times the average travel per step plus 2 cm: a travel of 2 m
            // allows 4 * 2 / 100 + 0.02 = 0.10 m between neighbouring samples.
            Assert.True(jump < 4 * gait.travel.Length() / Steps + 0.02f, $"{gait.clip.name}: the foot jumps by {jump}");
        }
    }
}
