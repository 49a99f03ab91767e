using Thornwick.UI;
using ZuEngine.Desktop;

namespace Thornwick.Scenarios;

/// <summary>
/// A hero strafes along and into what stands round Market Square's well market, with A or D held and the mouse still,
/// level and looking a little up: the stalls' fronts and ends, the corner that two stalls make, and the walls. A
/// strafing hero runs side-on to the camera, with its legs apart, and the camera that a wall or a stall has pulled in
/// behind it shows it otherwise than the back of a hero that has backed into the same place, which
/// <see cref="BackToTheWallScenario"/> judges. Over the strafes the hero must show, as <see cref="SightJudge"/> finds
/// it in what the camera drew, as often as the stages' own sight figures ask. With <c>--shots</c> it keeps a picture
/// of the first frame of each strafe that lost the hero.
/// </summary>
public sealed class StrafingScenario : StageScenario
{
    /// <summary>Seconds for the camera to settle after the hero is set down, and of the strafe.</summary>
    const float Settle = 0.6f, Strafing = 2.5f;

    /// <summary>A little under what a pixel turns the camera by, as the bot has it.</summary>
    const float PixelsPerDegree = 7;

    /// <summary>Where the hero stands, which way it faces with the view behind it, the key that it strafes with, and
    /// how many degrees the view is tilted up from level.</summary>
    sealed record Place(string name, float x, float z, float yaw, Key key);

    static readonly Place[] places =
    [
        new("along the south stall's front into the corner with the east stall", 6, -7.3f, 0, Key.D),
        new("along the south stall's front to its west end", 8, -7.3f, 0, Key.A),
        new("into the south stall's west end, by the south wall", 3.5f, -10.4f, 0, Key.D),
        new("along the east stall's front into the corner with the south stall", 8.6f, -5, 270, Key.A),
        new("into the east stall's north end, by the corner house", 11, -3, 270, Key.A),
        new("along the west stall's front", -10.4f, -6, 90, Key.A),
        new("into the west stall's north end, by the west wall", -13, 0.2f, 90, Key.D),
        new("along the west wall", -13.2f, 2, 90, Key.A),
        new("along the south wall into the south-west corner", -11, -10.4f, 0, Key.A),
    ];

    static readonly float[] tilts = [0, 10];

    public override TimeSpan timeLimit => TimeSpan.FromMinutes(8);

    readonly List<(int missed, string figure)> figures = [];
    int judged, seen, allJudged, allSeen;
    bool isJudging, isPictured;

    protected override void Play()
    {
        WatchEveryFrame(Judge);
        WatchEveryFrame(FellEnemies);
        Step("Market Square opens", () =>
        {
            ReachMainMenu();
            StartStage("Market Square");
        });
        Step("The hero strafes along the well market's stalls and walls", () =>
        {
            WaitUntil(() => Bot.canPlay && PveMissionStartUI.instance!.content.isActive, 60 * FramesPerSecond,
                "the start banner");
            WaitUntil(() => DrawnFrame.player is { isCurrent: true }, 5 * FramesPerSecond,
                "a frame from the hero's camera");
            hero.GetUnitHealth().SetInvulnerableMaster(600);
            foreach (var place in places)
                foreach (float tilt in tilts)
                    Strafe(place, tilt);
        });
        Step("The strafing hero was seen", () =>
        {
            var worst = figures.OrderByDescending(each => each.missed).Take(3).Select(each => each.figure);
            Expect(allSeen >= HeroSight.Enough * allJudged,
                $"the hero to be seen in {HeroSight.Enough:P0} of {allJudged} frames, not {allSeen}; most missed "
                + string.Join("; ", worst));
        });
    }

    void Strafe(Place place, float tilt)
    {
        (judged, seen, isPictured) = (0, 0, false);
        string name = tilt == 0 ? place.name : $"{place.name}, looking {tilt:0}° up";
        hero.TeleportTo(new(place.x, 0, place.z), Quaternion.Euler(0, place.yaw, 0));
        RunSeconds(Settle);
        if (tilt != 0)
        {
            Input.MoveMouse(new(0, tilt * PixelsPerDegree));
            RunFrames();
        }

        bot.Hold(place.key);
        isJudging = true;
        for (float start = Clock.time; Clock.time - start < Strafing;)
        {
            RunFrames();
            if (!isPictured && seen < judged)
            {
                Shot(name);
                isPictured = true;
            }
        }

        isJudging = false;
        bot.LetGo();
        string figure = $"{name}: seen in {seen} of {judged} frames";
        Note(figure);
        figures.Add((judged - seen, figure));
        (allJudged, allSeen) = (allJudged + judged, allSeen + seen);
    }

    /// <summary>What is judged is the scenery round the hero, so the fights that it walks into are kept empty.</summary>
    void FellEnemies()
    {
        if (Player.mine == null || !Bot.canPlay) return;

        foreach (var unit in Unit.all.ToArray())
        {
            if (!unit.IsPlayer() && !unit.IsDead()) unit.GetUnitHealth().DieMaster(null);
        }
    }

    void Judge()
    {
        if (!isJudging || Player.mine is not { } mine || DrawnFrame.player is not { isCurrent: true } frame) return;

        judged++;
        if (SightJudge.Judge(frame, mine.entity, out _) == SightMiss.None) seen++;
    }
}
