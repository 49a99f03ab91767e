using static Thornwick.GeneralCheckPointProcess;

namespace Thornwick.Authoring;

/// <summary>The first stage: up a lane into the well market, and along a street to the guild yard.</summary>
public sealed class MarketSquare : IContentModule
{
    public MarketSquare(ContentSet content)
    {
        var (enemies, place) = (content.Use<Enemies>(), content.Use<MarketSquarePlace>());
        var hard = content.Use<Difficulties>().hard;
        var stage = new StageBuilder(
            content, content.Use<StageCatalog>().marketSquare, place.start, podium: new(0.5f, 0, -3, 180));

        var (marketBurrows, yardBurrows) = (place.wellMarket.burrows, place.guildYard.burrows);
        // The streams and the market's last wave come only from the burrows ahead of a hero who has walked in: the
        // market's north side, and the yard's middle and far end. One climbing out beside the rally, where the camera
        // stands, bites a newcomer from behind and out of view.
        Spot[] marketAhead = marketBurrows[..4], yardAhead = [.. yardBurrows[..2], .. yardBurrows[4..]];
        // On Normal, the stage on which a newcomer learns to fight, and wins in their first minutes with health lost:
        // two at a time, six seconds apart in the market and seven in the yard while there is room, so that someone
        // who turns to each as it shows always has one or two to shoot and is bitten by those that it leaves, and few
        // enough that the flasks of their kills do not fill the bar between fights. One in three of the market's stream
        // and one in four of the yard's are Spitters, from the middle burrows ahead of a hero who has walked in, one at
        // a time, since a newcomer does not step out of sap as a practised hand does; the streams' pace keeps that hand
        // over three minutes. The market ends on a guard of its own: a Spitter at each burrow ahead, with a Thornling
        // out of either end one. A hand that dashes through every Thornling's swing and steps aside from each gob as
        // it comes is never touched by one Spitter at a time, but four lob faster than it fells them, and a hero who
        // backs off the Thornlings backs into the sap's reach. What it costs a newcomer, the flasks of the stream and of
        // that guard give back in part on the way to the yard. One marksman on the terrace, straight ahead of a hero
        // who comes through the yard's gate, with a single Thornling below it: from the yard below, most of a
        // newcomer's shots meet the terrace's edge. The yard's stream sends its Spitters from the middle burrow alone,
        // since one from a burrow at the side lobs its sap from off the screen at a hero turned to a Thornling.
        // The yard ends on its guard, all at once: four Spitters, on both posts, at the middle burrow and at the
        // terrace's north end, and two Thornlings from the far corners. It is the stage's hardest fight and its last,
        // so what the hero has left at the end is what the fight cost: a hand quick enough to fell each of the streams
        // as it climbs out, and to back off every Thornling, does not fell four marksmen before their sap flies from
        // as many sides.
        var market = stage.Fight("Well Market", place.wellMarket)
            .Wave(Stream(13, apart: 6))
            .Send(enemies.thornling, marketAhead, chance: 2).Send(enemies.spitter, marketAhead[1..3], atMost: 1)
            .Wave().Place(enemies.spitter, marketAhead).Place(enemies.thornling, [marketAhead[0], marketAhead[3]]);
        var yard = stage.Fight("Guild Yard", place.guildYard)
            .Wave().Place(enemies.spitter, place.guildYard.posts[..1]).Place(enemies.thornling, yardBurrows[4..5])
            .Wave(Stream(9, apart: 7))
            .Send(enemies.thornling, yardAhead, chance: 3).Send(enemies.spitter, yardBurrows[4..5], atMost: 1)
            .Wave().Place(enemies.spitter, [.. place.guildYard.posts, .. yardBurrows[4..6]])
            .Place(enemies.thornling, yardAhead[..2]);
        // On Hard, and for the parties of Lantern Hour, the square for those who have won it and come back for more: a
        // harder stage rather than Normal's with bigger numbers. Sixteen in each stream, three and a half seconds
        // apart, with a Spitter from any burrow ahead among them, one at a time: three at a time in the market, so that
        // a hand that fights well comes to the yard with most of its health, and four in the yard. The market ends on
        // two Spitters at its middle burrows with a Thornling out of either end one. The yard opens with both of the
        // terrace's posts manned and two Thornlings from its far corners, and ends on its guard, all at once: four
        // Spitters, on both posts, at the middle burrow and at the terrace's north end, and two Thornlings, as on
        // Normal but at Hard's numbers. The weight lies on that last guard rather than on the luck of the streams, and
        // in many gobs that each bite a little less rather than in a few that bite hard, so that what a practised hand
        // has left at the end is mostly what the guard cost it: in its first kit it most often ends under two thirds of
        // its health, and now and then falls.
        var hardMarket = stage.Fight("Well Market on Hard", place.wellMarket)
            .Wave(Stream(16, apart: 3.5f, together: 3))
            .Send(enemies.thornling, marketAhead, chance: 3).Send(enemies.spitter, marketAhead, atMost: 1)
            .Wave().Place(enemies.spitter, marketAhead[1..3])
            .Place(enemies.thornling, [marketAhead[0], marketAhead[3]]);
        var hardYard = stage.Fight("Guild Yard on Hard", place.guildYard)
            .Wave().Place(enemies.spitter, place.guildYard.posts).Place(enemies.thornling, yardBurrows[..2])
            .Wave(Stream(16, apart: 3.5f, together: 4))
            .Send(enemies.thornling, yardAhead, chance: 3).Send(enemies.spitter, yardAhead, atMost: 1)
            .Wave().Place(enemies.spitter, [.. place.guildYard.posts, .. yardBurrows[4..6]])
            .Place(enemies.thornling, yardAhead[..2]);
        foreach (var spot in place.chests) stage.Chest(spot);

        stage.flow.Play(Opening(content, stage, place)).Music()
            .Reach(stage.Goal("Market", place.wellMarket))
            .On(hard, flow => flow.Fight(hardMarket), otherwise: flow => flow.Fight(market))
            .Reach(stage.Goal("Street", place.streetMouth, radius: 2.5f))
            .Reach(stage.Goal("Yard", place.yardFlag, place.guildYard.radius))
            .On(hard, flow => flow.Fight(hardYard), otherwise: flow => flow.Fight(yard))
            // As far out as the chest opens from, so that whoever reaches the flag opens the chest, from any side.
            .Reach(stage.Goal("Guild Tower", place.chests[^1], radius: 1.6f)).Wait(1).Silence().End();
        stage.Build(place.Build(), CameraEffects.Reference());
    }

    /// <summary>
    /// So many at a time: one every so many seconds while there is room, and, once the place is full, the next four or
    /// five seconds after a kill. A party that kills each as it climbs out waits its interval for the next.
    /// </summary>
    static RandomSpawner Stream(int count, float apart, int together = 2) => new()
    {
        coexistingCount = together,
        maxSpawnCount = count,
        spawnInterval = new(apart, apart + 0.5f),
        spawnDelayAfterKill = new(4, 5),
    };

    static CutsceneBuilder Opening(ContentSet content, StageBuilder stage, MarketSquarePlace place)
    {
        var thornling = content.Use<EnemyModels>().thornling;
        return stage.Cutscene("Opening")
            .Shot(3.8f, place.flight[..2])
            .Say("At sundown the briars took the guild tower.",
                "Al ponerse el sol, las zarzas tomaron la torre del gremio.")
            .Shot(3.8f, from: new(2.2f, 1, -7), to: new(0.8f, 1.6f, -9), subject: new(0, 1, -1))
            .Say("Now things are stirring between the stalls.", "Ahora algo se agita entre los puestos.")
            .Actor(thornling.Create(), new(0.2f, 0, -3, 170), 0.2f, thornling.spawn, thornling.claw, thornling.idle)
            .Actor(thornling.Create(), new(-2.2f, 0, -1.5f, 150), 0.7f, thornling.spawn, thornling.idle)
            .Actor(thornling.Create(), new(2, 0, -1.2f, 190), 1.1f, thornling.spawn, thornling.idle)
            .Sound(content.Use<Sounds>().summon, 0.2f);
    }
}
