using ZuEngine.Story;
using static Thornwick.Authoring.DialogueBox;

namespace Thornwick.Authoring;

/// <summary>The last stage: the guards of the chapel porch, and the Briar Hulk in its nave.</summary>
public sealed class BriarHeart : IContentModule
{
    const string Warning = "Warning", Tactics = "Tactics", Relief = "Relief";

    public BriarHeart(ContentSet content)
    {
        var (enemies, place, box) =
            (content.Use<Enemies>(), content.Use<BriarHeartPlace>(), content.Use<DialogueBox>());
        var stage = new StageBuilder(content, content.Use<StageCatalog>().briarHeart, place.start, new(0, 0, 2, 180));
        stage.Add(box.Remarks(Advice(box)));

        // The last stage, for a hero that has trained and been equipped over the first chapter: three to
        // five minutes of fighting for a practised hand. The porch's stream, then its waves, then its guard all at
        // once; in the nave a stream of its own before the Hulk wakes, and Thornlings from the nave's burrows beside
        // the ones that it summons for as long as it stands, so that the hero is never left alone with it to trade
        // blows. Its enemies stand over twice their health.
        var burrows = place.porch.burrows;
        var porch = stage.Fight("Porch", place.porch)
            .Wave(new() { maxSpawnCount = 24, spawnDelayAfterKill = new(1, 2) })
            .Send(enemies.thornling, burrows, chance: 3).Send(enemies.spitter, burrows, atMost: 2)
            .Wave(new() { spawnByWave = true, maxSpawnCount = 22, spawnDelayAfterKill = new(1, 2) })
            .Send(enemies.thornling, burrows, chance: 3).Send(enemies.spitter, burrows, atMost: 2)
            .Wave().Place(enemies.spitter, [burrows[0], burrows[1]]).Place(enemies.thornling, burrows[2..]);
        var naveBurrows = place.nave.burrows;
        var aisle = stage.Fight("Aisle", place.nave)
            .Wave(new() { coexistingCount = 4, maxSpawnCount = 22 })
            .Send(enemies.thornling, naveBurrows, chance: 2).Send(enemies.spitter, naveBurrows, atMost: 2)
            .Wave().Place(enemies.spitter, naveBurrows[2..]).Place(enemies.thornling, naveBurrows[..2]);
        // Up to two at a time beside the Hulk, which counts among the three, as do the Thornlings that it summons;
        // felling it stops them.
        var nave = stage.Fight("Nave", place.nave)
            .Wave(new()
            {
                coexistingCount = 3,
                maxSpawnCount = 40,
                spawnInterval = new(4, 6),
                spawnDelayAfterKill = new(3, 5),
            })
            .Place(enemies.briarHulk, [place.lair]).Send(enemies.thornling, naveBurrows);

        var opening = stage.Cutscene("Opening")
            .Shot(4, place.flight[..2])
            .Say("Where the first lantern hung, something else is beating.",
                "Donde colgaba el primer farol late ahora otra cosa.");
        stage.flow.Play(opening).Music()
            .Reach(stage.Goal("Way In", place.porch)).Fight(porch)
            .Silence().Tell(Warning).Reach(stage.Goal("Heart", place.nave)).Music().Fight(aisle)
            .Play(Awakening(content, stage, place)).Music().Tell(Tactics).Fight(nave)
            .Silence().Tell(Relief, 3).End();
        stage.Build(place.Build(), CameraEffects.Reference());
    }

    static CutsceneBuilder Awakening(ContentSet content, StageBuilder stage, BriarHeartPlace place)
    {
        var (hulk, lair) = (content.Use<EnemyModels>().briarHulk, place.lair);
        return stage.Cutscene("Awakening")
            .Shot(4.5f, lair.Shifted(4, 11).position + Vector3.up * 1.6f, lair.Shifted(1.5f, 7).position + Vector3.up,
                subject: lair.position + Vector3.up * 2.6f)
            .Say("The heart has grown itself a keeper.", "El corazón se ha criado un guardián.")
            .Actor(hulk.Create(), lair, 0, hulk.roar, hulk.slam, hulk.idle)
            .Sound(content.Use<Sounds>().summon);
    }

    static StoryBlock[] Advice(DialogueBox box) =>
    [
        Block(Warning, box.Line(box.stranger,
            "Catch your breath. What waits in there does not know me any more.",
            "Toma aliento. Lo que espera ahí dentro ya no me reconoce.")),
        Block(Tactics, box.Line(box.elder,
            "Keep moving, {PlayerName}, and stay off the red ground!",
            "¡No te pares, {PlayerName}, y no pises el suelo rojo!")),
        Block(Relief, box.Line(box.stranger, "Hush, now. Sleep.", "Ya pasó. Duerme.")),
    ];
}
