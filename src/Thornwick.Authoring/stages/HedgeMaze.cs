using ZuEngine.Story;
using static Thornwick.Authoring.DialogueBox;

namespace Thornwick.Authoring;

/// <summary>
/// Against the clock: three lanterns open the gate of the maze, and watchstones hold the court behind it.
/// </summary>
public sealed class HedgeMaze : IContentModule
{
    const string Errand = "Errand", GateOpen = "Gate Open", Court = "Court", Ambush = "Ambush", Trail = "Trail";

    public HedgeMaze(ContentSet content)
    {
        var (enemies, box) = (content.Use<Enemies>(), content.Use<DialogueBox>());
        var (outer, inner) = (content.Use<HedgeMazePlace>(), content.Use<FountainCourtPlace>());
        var stage = new StageBuilder(content, content.Use<StageCatalog>().hedgeMaze, outer.start, inner.podium);
        stage.Add(box.Remarks(Advice(box)));
        stage.Segment("Outer", stage.start, outer.Build(), CameraEffects.Reference());
        var vivid = CameraEffects.Reference(exposure: 0.1f, contrast: 1.05f, saturation: 1.15f);
        var middle = stage.Segment("Court", stage.Arrival("Avenue", inner.start), inner.Build(), vivid);
        var lanterns = stage.Counter("Lanterns", outer.lanterns);
        var gate = stage.Door("Gate", outer.gate, HedgeMazePlace.GateDoor);
        foreach (var spot in (Spot[])[.. outer.chests, inner.chest]) stage.Chest(spot);

        // The first chapter's last fight, for a hero who has trained since Market Square: three to five minutes for a
        // practised hand, nearly all of it fighting, against a clock that leaves a slower player time to spare. A hand
        // that backs off as it shoots outruns the Thornlings, so what finds it is the Spitters' sap, from up to two at
        // once in the forecourt and three in the court, and in the alleys and the court the watchstones' beams. The
        // forecourt and the court end on a group that climbs out all at once, Spitters at its sides, which a quick
        // hand cannot fell before the sap flies.
        var fore = outer.forecourt.burrows;
        var forecourt = stage.Fight("Forecourt", outer.forecourt)
            .Wave(new() { maxSpawnCount = 32, spawnDelayAfterKill = new(1, 2) })
            .Send(enemies.thornling, fore, chance: 3).Send(enemies.spitter, fore, atMost: 2)
            .Wave().Place(enemies.spitter, fore[..2]).Place(enemies.thornling, fore[2..]);
        // The watchstones at the ends of the alleys, with Thornlings about them until both stones are broken; then
        // the alleys' own stream, with a Spitter among it, while the hero goes round the lanterns.
        var alleyBurrows = outer.maze.burrows;
        var alleys = stage.Fight("Alleys", outer.maze.rally)
            .Wave(new() { coexistingCount = 4, maxSpawnCount = 20, spawnInterval = new(2, 3) })
            .Place(enemies.watchstone, outer.maze.posts).Send(enemies.thornling, alleyBurrows)
            .Wave(new() { coexistingCount = 3, maxSpawnCount = 16, spawnInterval = new(1.5f, 2.5f) })
            .Send(enemies.thornling, alleyBurrows, chance: 2).Send(enemies.spitter, alleyBurrows, atMost: 1);
        var burrows = inner.court.burrows;
        // The watchstones on the dais with Thornlings about them, which stop once both stones are broken; then the
        // court's own waves, half of them Spitters, up to three at once; and last its guard, three Spitters and two
        // Thornlings at once, the Spitters at both sides and straight ahead.
        var court = stage.Fight("Court", inner.court)
            .Wave(new() { coexistingCount = 4, maxSpawnCount = 22 })
            .Place(enemies.watchstone, inner.court.posts).Send(enemies.thornling, burrows)
            .Wave(new() { spawnByWave = true, maxSpawnCount = 28, spawnDelayAfterKill = new(1, 1) })
            .Send(enemies.thornling, burrows, chance: 2).Send(enemies.spitter, burrows, chance: 2, atMost: 3)
            .Wave().Place(enemies.spitter, [burrows[0], burrows[1], burrows[4]])
            .Place(enemies.thornling, burrows[2..4]);
        // On Hard, the guard is followed by an ambush from the dais.
        var ambush = stage.Fight("Ambush", inner.court)
            .Wave().Place(enemies.spitter, inner.court.posts).Place(enemies.thornling, burrows[..4]);

        stage.flow.Play(Opening(stage, outer)).Music()
            .Reach(stage.Goal("Way In", outer.forecourt)).Fight(forecourt)
            .Tell(Errand).StartCounting(lanterns).Fight(alleys).Until(lanterns)
            .Hide(gate).Tell(GateOpen).Reach(stage.Goal("Way On", outer.gate.Shifted(0, 3), radius: 2.5f))
            .SwitchTo(middle).Tell(Court).Reach(stage.Goal("Fountain", inner.court)).Fight(court)
            .On(content.Use<Difficulties>().hard, flow => flow.Tell(Ambush, 2).Fight(ambush))
            .Tell(Trail).Reach(stage.Goal("Way Out", inner.chest.Shifted(0, 1.5f))).Wait(1).Silence().End();
        stage.Build();
    }

    static CutsceneBuilder Opening(StageBuilder stage, HedgeMazePlace place) => stage.Cutscene("Opening")
        .Shot(3.6f, place.flight[..2])
        .Say("The old gardens have not been clipped in years.", "Hace años que nadie poda los viejos jardines.")
        .Shot(3.2f, place.flight[1..])
        .Say("Tonight they grow by the minute. Do not linger.", "Esta noche crecen por minutos. No te entretengas.");

    static StoryBlock[] Advice(DialogueBox box) =>
    [
        Block(Errand,
            box.Line(box.child,
                "Three lanterns keep the gate open. Walk up to them and they will catch!",
                "Tres faroles mantienen abierta la verja. ¡Acércate y prenderán!"),
            box.Line(box.elder,
                "And break both watchstones. Put a hedge between you when they start to glow.",
                "Y rompe las dos piedras vigía. Ponte tras un seto cuando empiecen a brillar.")),
        Block(GateOpen, box.Line(box.child,
            "I can see all three from my window! The gate is open!",
            "¡Veo los tres desde mi ventana! ¡La verja está abierta!")),
        Block(Court, box.Line(box.stranger,
            "I planted these hedges. They were knee high, and very well behaved.",
            "Yo planté estos setos. Llegaban a la rodilla y se portaban muy bien.")),
        Block(Ambush, box.Line(box.elder, "Not yet! On the steps!", "¡Aún no! ¡En las gradas!")),
        Block(Trail, box.Line(box.stranger,
            "The roots all run to the old chapel. I will wait for you there.",
            "Todas las raíces van a la vieja capilla. Allí te espero.")),
    ];
}
