namespace Thornwick.Scenarios;

/// <summary>
/// The judge of the hero's sight, shown a hero box in the open and then behind each kind of thing that can be drawn
/// in front of it, too far, too near, hidden, and with a plate pressed to the camera: each frame must miss for its
/// own reason alone. None of these things has a collider. The back of a one-sided sheet and a faint glow hide nothing.
/// A body that burns away says so, and hides nothing once half of it has gone; the scenery that the camera drew stays
/// the same while it stands and changes as it moves; a verdict on a stage played with no fighting frame counted fails.
/// </summary>
public sealed class SightJudgeScenario : Scenario
{
    /// <summary>Far from anything that the game itself has loaded.</summary>
    static readonly Vector3 origin = new(4000, 0, 4000);

    protected override void Play()
    {
        Camera camera = null!;
        MeshRenderer hero = null!;
        Step("A camera looks at a hero in the open", () =>
        {
            camera = new Entity("Judging Camera").Add(new Camera { order = -10 });
            camera.transform.SetPose(origin + new Vector3(0, 1, 0), Quaternion.Looking(Vector3.forward));
            hero = Box("Judged Hero", new(0, 0.9f, 6), new(0.6f, 1.8f, 0.4f));
            var sighting = Judge(camera, hero, SightMiss.None);
            Expect(sighting.uncovered > 0.99f, $"all of the hero to show, but {sighting.uncovered:P0} does");
            ExpectNear(0.5f, sighting.center.X, 0.02f);
            ExpectNear(1.8f / (2 * 6 * MathF.Tan(30 * Maths.ToRadians)), sighting.height, 0.03f);
        });

        (string what, Func<Entity> place, SightMiss miss, string? inTheWay)[] cases =
        [
            ("a wall", () => Box("Wall", new(0, 1, 3), new(3, 3, 0.2f)).entity, SightMiss.Covered, "Wall"),
            ("a glow", Glow, SightMiss.Covered, "Glow"),
            ("another character", Character, SightMiss.Covered, "Character"),
            ("a plate at the lens", () => Box("Plate", new(-0.16f, 1, 0.3f), new(0.28f, 0.3f, 0.02f)).entity,
                SightMiss.Lens, null),
        ];
        foreach (var (what, place, miss, inTheWay) in cases)
        {
            Step($"The hero behind {what} is not seen", () =>
            {
                var thing = place();
                var sighting = Judge(camera, hero, miss);
                if (inTheWay != null) ExpectEqual(inTheWay, sighting.inTheWay?.entity.name);
                thing.DestroyNow();
            });
        }

        Step("A one-sided sheet hides the hero from its front only", () =>
        {
            var sheet = Sheet();
            Judge(camera, hero, SightMiss.Covered);
            sheet.transform.rotation = Quaternion.Looking(Vector3.back);
            Judge(camera, hero, SightMiss.None);
            sheet.entity.DestroyNow();
        });

        Step("A glow too faint to hide the hero leaves it seen", () =>
        {
            var glow = Glow();
            glow.Get<Halo>().color = new(1, 1, 1, 0.3f);
            Judge(camera, hero, SightMiss.None);
            glow.DestroyNow();
        });

        (string what, float distance, SightMiss miss)[] distances =
            [("far off", 40, SightMiss.TooSmall), ("right at the camera", 1.2f, SightMiss.TooBig)];
        foreach (var (what, distance, miss) in distances)
        {
            Step($"A hero {what} is not seen", () =>
            {
                hero.transform.position = origin + new Vector3(0, 0.9f, distance);
                Judge(camera, hero, miss);
                hero.transform.position = origin + new Vector3(0, 0.9f, 6);
            });
        }

        Step("A hero whose meshes are hidden is not seen", () =>
        {
            hero.enabled = false;
            Judge(camera, hero, SightMiss.Undrawn);
            hero.enabled = true;
            Judge(camera, hero, SightMiss.None);
        });

        Step("A body that burns away shows it, and hides nothing once half of it has gone", () =>
        {
            var body = Character();
            var renderer = body.Get<SkinnedRenderer>();
            renderer.material = new Material("Lit/Dissolve").Set("_Dissolve", 0.3f);
            var frame = DrawnFrame.Of(camera);
            Judge(camera, hero, SightMiss.Covered);
            ExpectNear(0.3f, frame.Look(body).dissolved, 0.01f);
            renderer.material.Set("_Dissolve", 0.7f);
            Judge(camera, hero, SightMiss.None);
            ExpectEqual(0f, frame.Look(body).uncovered);
            body.DestroyNow();
        });

        Step("The scenery in the view stays as it was while the view stands, and changes as it moves on", () =>
        {
            var wall = Box("Wall", new(0, 1, 3), new(3, 3, 0.2f));
            var frame = DrawnFrame.Of(camera);
            RunFrames(2);
            var standing = frame.Scenery();
            RunFrames(2);
            ExpectEqual(0f, frame.Scenery().ChangeSince(standing, standing.columns / 4));

            // Turned a little, the picture slides across as a whole.
            camera.transform.rotation = Quaternion.Euler(0, 6, 0);
            RunFrames(2);
            float turned = frame.Scenery().ChangeSince(standing, standing.columns / 4);
            Expect(turned < SceneryPicture.Unmoved,
                $"a turn on the spot to leave the picture where it was, but it changed {turned:P0}");

            camera.transform.SetPose(origin + new Vector3(0, 1, 0.6f), Quaternion.Looking(Vector3.forward));
            RunFrames(2);
            float walked = frame.Scenery().ChangeSince(standing, standing.columns / 4);
            Expect(walked > 0.5f, $"a step towards the wall to change most of the picture, but it changed {walked:P0}");
            camera.transform.SetPose(origin + new Vector3(0, 1, 0), Quaternion.Looking(Vector3.forward));
            wall.entity.DestroyNow();
        });

        Step("A verdict on a stage in which no fighting frame was counted fails", () =>
        {
            var notes = new List<string>();
            var sight = new HeroSight(notes.Add);
            ExpectFails(() => sight.Expect(), "no stage was played");
            sight.Plays("Nowhere");
            ExpectFails(() => sight.Expect(), "Nowhere: no fighting frame was counted");
            Expect(notes.Contains("Nowhere: no fighting frame was counted"), "the empty stage to be noted");
        });
    }

    void ExpectFails(Action verdict, string reason)
    {
        try
        {
            verdict();
        }
        catch (ScenarioFailure failure)
        {
            Expect(failure.Message.Contains(reason, StringComparison.Ordinal), $"\"{reason}\" in \"{failure.Message}\"");
            return;
        }

        throw new ScenarioFailure($"expected the verdict to fail for \"{reason}\"");
    }

    Sighting Judge(Camera camera, MeshRenderer hero, SightMiss expected)
    {
        DrawnFrame.Of(camera);
        RunFrames(2);
        var frame = DrawnFrame.Of(camera);
        Expect(frame.isCurrent);
        var miss = SightJudge.Judge(frame, hero.entity, out var sighting);
        ExpectEqual(expected, miss);
        return sighting;
    }

    static MeshRenderer Box(string name, Vector3 center, Vector3 size)
    {
        var mesh = new Blocks().Add(Vector3.Zero, size, Color.white).ToMesh(name);
        var renderer = new Entity(name).Add(new MeshRenderer { mesh = mesh, material = new("Lit") });
        renderer.transform.position = origin + center;
        return renderer;
    }

    /// <summary>Its front, from which its corners run clockwise, faces the camera.</summary>
    static MeshRenderer Sheet()
    {
        var mesh = new Mesh
        {
            name = "Sheet",
            positions = [new(-1, -1, 0), new(-1, 1, 0), new(1, 1, 0), new(1, -1, 0)],
            normals = [Vector3.back, Vector3.back, Vector3.back, Vector3.back],
            submeshes = [[0, 1, 2, 0, 2, 3]],
        };
        var sheet = new Entity("Sheet").Add(new MeshRenderer { mesh = mesh, material = new("Lit") });
        sheet.transform.SetPose(origin + new Vector3(0, 1, 3), Quaternion.Looking(Vector3.forward));
        return sheet;
    }

    static Entity Glow()
    {
        var glow = new Entity("Glow").Add(new Halo { radius = 1.5f, material = new("Unlit/Additive") });
        glow.transform.position = origin + new Vector3(0, 1, 4.5f);
        return glow.entity;
    }

    /// <summary>A body that bends with no bones is drawn at rest, as a skinned renderer.</summary>
    static Entity Character()
    {
        var mesh = new Blocks().Add(Vector3.Zero, new(1.2f, 2.4f, 0.4f), Color.white).ToMesh("Character");
        var body = new Entity("Character").Add(new SkinnedRenderer { mesh = mesh, material = new("Lit") });
        body.transform.position = origin + new Vector3(0, 1, 4);
        return body.entity;
    }
}
