using Thornwick.UI;
using ZuEngine.Desktop;

namespace Thornwick.Scenarios;

/// <summary>
/// A hero backs into what stands round each stage's fights, by the S key held as a player holds it, until the hero
/// has come to rest against whatever stopped it, and holds there a second while the mouse turns the view a little:
/// stalls, house fronts, the well, carts, parapets, gates, hedges and fences. Over the held seconds
/// of a stage's places the hero must show, as <see cref="SightJudge"/> finds it in what the camera drew, as often as
/// the stages' own sight figures ask. With <c>--shots</c> it keeps a picture of each place.
/// </summary>
public class BackToTheWallScenario : StageScenario
{
    /// <summary>Seconds for the camera to settle after the hero is set down, and of the hold once it has stopped.
    /// </summary>
    const float Settle = 0.6f, Holding = 1;

    /// <summary>
    /// A hero that has moved no further than this, in metres, over these seconds has come to rest: a player holding S
    /// goes on until then, sliding along whatever turns it aside, and gives up after the last figure.
    /// </summary>
    const float Still = 0.05f, StillFor = 0.4f, MostBacking = 6;

    /// <summary>
    /// Metres within which each place's hero meets what it backs into and slides along it: the places stand a step or
    /// two off it, so one that ends further off has missed it and judges open ground.
    /// </summary>
    const float FarthestBacking = 4;

    /// <summary>How far the view swings to each side while the hero holds, and how far up and down, in degrees.
    /// </summary>
    const float Swing = 14, Nod = 6;

    /// <summary>A little under what a pixel turns the camera by, as the bot has it.</summary>
    const float PixelsPerDegree = 7;

    /// <summary>Where the hero stands, facing away from what is behind it, before it backs up, and how many degrees
    /// the view is tilted up from level as it does.</summary>
    sealed record Place(string name, float x, float z, float yaw, float tilt = 0);

    static readonly Place[] gatehouse =
    [
        new("the yard's east houses", 8.5f, 9, 270),
        new("the east houses' north end", 9, 11.5f, 240),
        new("the east houses' south end", 9, 3, 270),
        // Beside the stores that now fill the corner of the east houses and the north wall, out of their unseen wall:
        // set down inside it, the hero was pushed out wherever the solver sent it, and through the ground as often.
        new("the corner of the north-east stores and the north wall", 7, 17.9f, 225),
        new("the corner of the east houses and the south wall", 8.6f, 2.8f, 315),
        new("the east houses, from along them", 9.2f, 10.5f, 180),
        new("the yard's west wall", -8.2f, -0.5f, 90),
        new("the stores in the yard's north-east corner", 5.8f, 13, 240),
        new("a brazier by the north gate", 3.6f, 16.4f, 180),
        new("the bridge's east parapet", 1, -12, 270),
        new("the fence by the bridge", 5, -18.2f, 180),
        new("the bridge's end by the moat bank", 1.5f, -15, 270),
        new("the passage's west side at its end, by the south wall", -0.6f, -5.2f, 90),
    ];

    static readonly Place[] marketSquare =
    [
        new("the iron gate by the start", 0, -20, 0),
        new("the iron gate's west corner", -2.8f, -21, 30),
        new("the iron gate's east corner", 2.8f, -21, 330),
        new("the lane's west wall by the gate", -2.5f, -21.5f, 60),
        new("the lane's east wall by the gate", 2.5f, -21.5f, 300),
        new("the east stall in the well market", 8.4f, -7, 270),
        new("the east stall, looking up", 8.4f, -6.4f, 270, tilt: 10),
        new("the east stall's north end, looking up", 11.9f, -3, 0, tilt: 10),
        new("the corner between the south and east stalls", 8.6f, -7.6f, 315),
        new("the corner between the south and east stalls, looking up", 8.6f, -7.6f, 315, tilt: 10),
        new("the west stall in the well market", -10.4f, -4, 90),
        new("the west stall's end", -13, 0, 0),
        new("the corner house at the street's mouth", 10.6f, -0.5f, 270),
        new("the corner house's side on the street", 16, 5, 0),
        new("the south stall in the well market", 7.5f, -7.4f, 0),
        new("the south stall, looking up", 6.5f, -7.4f, 0, tilt: 10),
        new("the well", -0.9f, -0.45f, 200),
        new("the cart in the well market", -5, -8.2f, 90),
        new("the well market's north houses", 2, 11.5f, 180),
        new("the street's north houses", 20, 7.5f, 180),
        new("the street's south wall", 21, 4.5f, 0),
        new("the guild yard's north houses", 36, 19, 180),
        new("the cart in the guild yard", 31.4f, 15.5f, 180),
        new("the guild yard gate's north pier", 29.5f, 10.3f, 90),
        new("the guild yard gate's south pier", 29.5f, 1.5f, 80),
        new("the guild yard's south wall", 38, -5, 0),
    ];

    static readonly Place[] hedgeMaze =
    [
        new("the forecourt's side hedge", -13, -18, 90),
        new("the forecourt's near hedge", -8, -29, 0),
        new("the maze's front hedge, from the forecourt", -10, -12, 180),
        new("the sundial", 0, -17.3f, 0),
        new("the forecourt's far side hedge", 13, -22, 270),
        new("the east pocket's corner under the forecourt hedge", 15, -6.5f, 0),
        new("the gate's door by its east pier", 0.8f, 17.5f, 210),
        new("the forecourt's near east corner", 13.2f, -28.4f, 330),
    ];

    static readonly Place[] briarHeart =
    [
        new("the porch's west parapet", -10.5f, -30, 90),
        new("the porch's front thicket", -8, -38.5f, 0),
        new("a broken pillar in the porch", -4.4f, -27.4f, 0),
        new("the porch's wall by the nave's door", -4.3f, -23.5f, 180),
        new("the nave's wall by its door", -5, -13.6f, 20),
        new("the nave's west corner by its door", -2.2f, -14.8f, 30),
        new("the nave's east corner by its door", 2.2f, -14.8f, 330),
        new("the nave's east wall", 14.5f, -3, 270),
        new("the nave's north-west wall", -10, 9, 135),
        new("the porch's near west corner, into the way's mouth", -6.2f, -39.3f, 22.5f),
        new("the porch's near east corner, into the way's mouth", 6.2f, -39.3f, 337.5f),
    ];

    protected virtual (int width, int height) size => (1280, 720);

    /// <summary>Whether the Lamplighter, the taller hero, backs into the places, rather than the Warden.</summary>
    protected virtual bool isLamplighter => false;

    public override TimeSpan timeLimit => TimeSpan.FromMinutes(8);

    readonly List<string> shortfalls = [];
    readonly int[] misses = new int[5];
    readonly Dictionary<string, int> covers = [];
    int judged, seen;
    bool isJudging, isPosing;

    protected override void Play()
    {
        WatchEveryFrame(Judge);
        WatchEveryFrame(FellEnemies);
        Step($"The window is {size.width} by {size.height}", () => Resize(size.width, size.height));
        Step("The Gatehouse opens", () =>
        {
            OpenGatehouseAsNewGuest("Wren", isLamplighter);
        });
        Step("Backs to the Gatehouse's walls show the hero", () => BackInto(gatehouse, isTutorial: true));
        Step("The captain's tour ends on Market Square", () =>
        {
            Leave();
            WaitForText("Come and see what needs doing");
            FollowCaptainsTour();
        });
        Step("Backs to Market Square's stalls and houses show the hero", () =>
        {
            Click("Play");
            Click("Play Alone");
            WaitForScene(StageNamed("Market Square").scene.sceneName);
            BackInto(marketSquare);
            Leave();
            CompleteStages("A Light in the Window");
        });
        Step("Backs to the Hedge Maze's hedges show the hero", () =>
        {
            Enter("The Hedge Maze");
            BackInto(hedgeMaze);
            Leave();
            CompleteStages("The Hedge Maze");
        });
        Step("Backs to the Briar Heart's walls show the hero", () =>
        {
            Enter("The Briar Heart");
            BackInto(briarHeart);
        });
        Step("Every stage showed the hero with its back to its walls", () =>
        {
            if (shortfalls.Count > 0)
                throw new ScenarioFailure($"the hero was lost: {string.Join("; ", shortfalls)}");
        });
    }

    void Enter(string stage)
    {
        WaitForIdleMenu();
        StartStage(stage);
    }

    /// <summary>Ends the stage as won, and goes through its results to the town.</summary>
    void Leave()
    {
        rule.SetDungeonEnded();
        LeaveResults();
        WaitForScene("MainMenu");
    }

    /// <summary>Backs into each place in turn, and notes how the hero showed in each.</summary>
    void BackInto(Place[] places, bool isTutorial = false)
    {
        // The start banner follows the opening cut-scene, and the camera's frames are read from the one after this.
        WaitUntil(() => Bot.canPlay && (isTutorial || PveMissionStartUI.instance!.content.isActive),
            60 * FramesPerSecond, "the start banner");
        WaitUntil(() => DrawnFrame.player is { isCurrent: true }, 5 * FramesPerSecond,
            "a frame from the hero's camera");
        ExpectEqual(isLamplighter ? "The Lamplighter" : "The Warden", hero.characterItem.itemName);
        hero.GetUnitHealth().SetInvulnerableMaster(600);
        isPosing = true;
        // Sight is judged per stage, as the stages' own figures are: one stray frame at one place is not a stage lost,
        // while a place that loses the hero for a good part of its second takes the whole stage under.
        int stageJudged = 0, stageSeen = 0;
        var stageFigures = new List<(int missed, string figure)>();
        foreach (var place in places)
        {
            (judged, seen) = (0, 0);
            Array.Clear(misses);
            covers.Clear();
            hero.TeleportTo(new(place.x, 0, place.z), Quaternion.Euler(0, place.yaw, 0));
            RunSeconds(Settle);
            // As a player tilts the view up to see over the hero, the mouse moved up once.
            if (place.tilt != 0)
            {
                Input.MoveMouse(new(0, place.tilt * PixelsPerDegree));
                RunFrames();
            }

            bot.Hold(Key.S);
            var from = hero.GetPosition();
            BackUntilStill();
            if (Vector3.Distance(hero.GetPosition(), from) > FarthestBacking)
            {
                shortfalls.Add($"{hero.entity.scene?.name}, {place.name}: the hero backed from {from} to "
                    + $"{hero.GetPosition()} without meeting what the place is named for");
            }

            isJudging = true;
            bool isPictured = false;
            for (float start = Clock.time; Clock.time - start < Holding;)
            {
                if (!isPictured && Clock.time - start >= Holding / 2)
                {
                    Shot($"{hero.entity.scene?.name} {place.name}");
                    isPictured = true;
                }

                // Once to each side and back, nodding on the way.
                float phase = (Clock.time - start) / Holding * 2 * MathF.PI;
                var turn = new Vector2(MathF.Cos(phase) * Swing, MathF.Cos(2 * phase) * Nod) * 2 * MathF.PI / Holding;
                Input.MoveMouse(turn * Clock.deltaTime * PixelsPerDegree);
                RunFrames();
            }

            isJudging = false;
            bot.LetGo();
            string figure = $"{place.name}: seen in {seen} of {judged} frames; missed"
                + string.Concat(misses.Select((count, i) => $"{(i == 0 ? "" : ",")} {HeroSight.Describe(
                    (SightMiss)(1 << i))} {count}"))
                + string.Concat(covers.OrderByDescending(each => each.Value).Take(2)
                    .Select(each => $"; {each.Key} {each.Value}"));
            Note($"{hero.entity.scene?.name}, {figure}");
            if (judged == 0) shortfalls.Add(figure);
            (stageJudged, stageSeen) = (stageJudged + judged, stageSeen + seen);
            stageFigures.Add((judged - seen, figure));
        }

        isPosing = false;
        if (stageSeen < HeroSight.Enough * stageJudged)
        {
            var worst = stageFigures.OrderByDescending(each => each.missed).Take(2).Select(each => each.figure);
            shortfalls.Add($"{hero.entity.scene?.name}, seen in {stageSeen} of {stageJudged} frames, most missed at "
                + string.Join("; ", worst));
        }
    }

    /// <summary>Runs frames while the hero backs, until it has come to rest or has backed for too long.</summary>
    void BackUntilStill()
    {
        var (start, still) = (Clock.time, Clock.time);
        var rest = hero.GetPosition();
        while (Clock.time - start < MostBacking && Clock.time - still < StillFor)
        {
            RunFrames();
            if (Vector3.Distance(hero.GetPosition(), rest) > Still) (rest, still) = (hero.GetPosition(), Clock.time);
        }
    }

    /// <summary>
    /// What is judged here is the scenery at the hero's back, so the fights that the hero walks into are kept empty:
    /// an enemy that comes up to the hero stands between it and the camera as often as not, which the stages' own
    /// sight figures count.
    /// </summary>
    void FellEnemies()
    {
        if (!isPosing) return;

        foreach (var unit in Unit.all.ToArray())
        {
            if (!unit.IsPlayer() && !unit.IsDead()) unit.GetUnitHealth().DieMaster(null);
        }
    }

    void Judge()
    {
        if (!isJudging || Player.mine is not { } mine || DrawnFrame.player is not { isCurrent: true } frame) return;

        judged++;
        var miss = SightJudge.Judge(frame, mine.entity, out var sighting);
        if ((miss & SightMiss.Covered) != 0)
        {
            string cover = sighting.inTheWay is { } renderer
                && sighting.offView < 1 - sighting.uncovered - sighting.offView
                ? $"covered by {renderer.entity.transform.parent?.entity.name}/{renderer.entity.name}"
                : "covered by the edge of the view";
            covers[cover] = covers.GetValueOrDefault(cover) + 1;
        }

        // What fills the lens, for whoever moves or shapes the piece.
        if ((miss & SightMiss.Lens) != 0 && frame.lensCover.most is { } pressed)
        {
            string cover = $"{pressed.entity.transform.parent?.entity.name}/{pressed.entity.name} at the lens";
            covers[cover] = covers.GetValueOrDefault(cover) + 1;
        }

        if (miss == SightMiss.None) seen++;
        for (int i = 0; i < misses.Length; i++)
        {
            if (((int)miss & 1 << i) != 0) misses[i]++;
        }
    }
}

/// <summary>
/// The same at the smallest size of the window, for the Lamplighter: she stands the taller of the two, so a camera
/// pulled in shows her too high and cuts her feet sooner, and the two runs between them back both heroes into every
/// place.
/// </summary>
public sealed class BackToTheWallSmallScenario : BackToTheWallScenario
{
    protected override (int width, int height) size => (960, 540);

    protected override bool isLamplighter => true;
}
