using static Thornwick.GeneralCheckPointProcess;

namespace Thornwick.Authoring;

/// <summary>The first stage: up a lane into the well market, and along a street to the guild yard.</summary>
public sealed class MarketSquare : IContentModule
{
    public MarketSquare(ContentSet content)
    {
        var (enemies, place) = (content.Use<Enemies>(), content.Use<MarketSquarePlace>());
        var stage = new StageBuilder(
            content, content.Use<StageCatalog>().marketSquare, place.start, podium: new(0.5f, 0, -3, 180));

        var (marketBurrows, yardBurrows) = (place.wellMarket.burrows, place.guildYard.burrows);
        // The streams and the market's last wave come only from the burrows ahead of a hero who has walked in: the
        // market's north side, and the yard's middle and far end. One climbing out beside the rally, where the camera
        // stands, bites a newcomer from behind and out of view.
        Spot[] marketAhead = marketBurrows[..4], yardAhead = [.. yardBurrows[..2], .. yardBurrows[4..]];
        // A short stream of a few at a time, sent slowly: the first stage is where a newcomer finds their feet. A
        // practised hand kills each before the next climbs out, so the stream's own pace keeps it some three minutes;
        // a newcomer, who turns to each in their own time, has two at most to face and a breather after each kill.
        // Eight in each stream, sent more than twice as far apart as the sixteen and twenty before, so that the
        // stream's pace keeps a practised hand as long (nine and eleven seconds apart took it under three minutes):
        // someone who plays from a still picture every ten seconds or so fells one in half a minute or so, and with
        // forty-two to fell ran out of fifteen minutes with a fight still on.
        var market = stage.Fight("Well Market", place.wellMarket)
            .Wave(Stream(8, apart: 10))
            .Send(enemies.thornling, marketAhead)
            .Wave().Place(enemies.spitter, marketAhead[1..2]).Place(enemies.thornling, [marketAhead[0], .. marketAhead[2..]]);
        // One marksman on the terrace, not two, and none in the stream: from the yard below, a newcomer's shots mostly
        // meet the terrace's edge, two lobbing sap at a hero who stands and turns to each in its own time wore it down,
        // and one sent from a burrow at the side lobbed it from off the screen at a hero turned to a Thornling. Below
        // the marksman, a single Thornling from the middle burrow, straight ahead of a hero who comes through the gate,
        // rather than one from each wing.
        var yard = stage.Fight("Guild Yard", place.guildYard)
            .Wave().Place(enemies.spitter, place.guildYard.posts[..1]).Place(enemies.thornling, yardBurrows[4..5])
            .Wave(Stream(8, apart: 12))
            .Send(enemies.thornling, yardAhead);
        foreach (var spot in place.chests) stage.Chest(spot);

        stage.flow.Play(Opening(content, stage, place)).Music()
            .Reach(stage.Goal("Market", place.wellMarket)).Fight(market)
            .Reach(stage.Goal("Street", place.streetMouth, radius: 2.5f))
            .Reach(stage.Goal("Yard", place.yardFlag, place.guildYard.radius)).Fight(yard)
            // As far out as the chest opens from, so that whoever reaches the flag opens the chest, from any side.
            .Reach(stage.Goal("Guild Tower", place.chests[^1], radius: 1.6f)).Wait(1).Silence().End();
        stage.Build(place.Build(), CameraEffects.Reference());
    }

    /// <summary>
    /// Two at a time: one every so many seconds while there is room, and, once both are out, the next four or five
    /// seconds after a kill. A party that kills each as it climbs out waits its interval for the next.
    /// </summary>
    static RandomSpawner Stream(int count, float apart) => new()
    {
        coexistingCount = 2,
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
