using static Thornwick.Authoring.MarketSquareScenery;

namespace Thornwick.Authoring;

/// <summary>The first stage: up a lane, through the stalls of the lower market, and on to the square with the well.</summary>
public sealed class MarketSquare : IContentModule
{
    static readonly Spot[] marketBurrows = [new(-11, 10, 135), new(11, 10, 225), new(0, 11, 180), new(-12, -2, 90), new(12, 1, 270)];
    static readonly Spot[] squareBurrows = [new(-4, 44, 180), new(4, 44, 180), new(11, 42, 225), new(-12, 32, 90), new(12, 30, 270)];

    public MarketSquare(ContentSet content)
    {
        var item = content.Use<StageCatalog>().marketSquare;
        var (enemies, kit) = (content.Use<Enemies>(), content.Use<TownKit>());
        var stage = new StageBuilder(content, item, start: new(0, -27), podium: new(2, 30, 170));

        var stalls = stage.Fight("Stalls", revival: new(0, -10))
            .Entrance(new(0, SouthGate), GateWidth).Barrier(new(0, MiddleGate), GateWidth)
            .Wave().Send(enemies.thornling, marketBurrows);
        var well = stage.Fight("Well", revival: new(0, 23))
            .Entrance(new(0, MiddleGate), GateWidth)
            .Wave().Place(enemies.spitter, [new(-5, 39, 170), new(6, 39, 190)])
            .Place(enemies.thornling, [new(-3, 33, 180), new(3, 33, 180)])
            .Wave(new() { spawnByWave = true, coexistingCount = 5, maxSpawnCount = 10, spawnDelayAfterKill = new(1, 1) })
            .Send(enemies.thornling, squareBurrows, chance: 3).Send(enemies.spitter, squareBurrows, atMost: 2);

        stage.Chest(new(-2.9f, -22, 110));
        stage.Chest(new(13.2f, -12.2f, 315));
        stage.Chest(new(-11.5f, 46, 160, y: TerraceHeight));

        stage.flow.Play(Opening(content, stage)).Music()
            .Reach(stage.Goal("Lower Market", new(0, -9), width: 30)).Fight(stalls)
            .Reach(stage.Goal("Upper Square", new(0, 24), width: 30)).Fight(well)
            .Reach(stage.Goal("North Gate", new(0, 44.5f))).Silence().End();
        stage.Build(MarketSquareScenery.Build(content));

        var stall = kit.Stall();
        item.Pictured(content, Snapshot.Of("Market Square", stall.Get<MeshRenderer>().mesh!, new(256, 256) { pitch = 14 }));
        stall.DestroyNow();
    }

    static CutsceneBuilder Opening(ContentSet content, StageBuilder stage)
    {
        var thornling = content.Use<EnemyModels>().thornling;
        return stage.Cutscene("Opening")
            .Shot(3.6f, from: new(-7, 5.5f, 23), to: new(-3, 2.8f, 27), subject: new(0, 2.2f, 37))
            .Say("At sundown the briars came over the north wall.", "Al ponerse el sol, las zarzas saltaron la muralla norte.")
            .Shot(3.6f, from: new(2.5f, 1, -3), to: new(1, 1.5f, -5), subject: new(0, 1, 3))
            .Say("Now things are stirring between the stalls.", "Ahora algo se agita entre los puestos.")
            .Actor(thornling.Create(), new(0, 1, 170), 0.2f, thornling.spawn, thornling.claw, thornling.idle)
            .Actor(thornling.Create(), new(-2.2f, 2.5f, 150), 0.7f, thornling.spawn, thornling.idle)
            .Actor(thornling.Create(), new(2, 3, 190), 1.1f, thornling.spawn, thornling.idle)
            .Sound(content.Use<Sounds>().summon, 0.2f);
    }
}
