using ZuEngine.Story;
using static Thornwick.Authoring.DialogueBox;

namespace Thornwick.Authoring;

/// <summary>
/// The tutorial, played alone: the controls one by one on the way over the moat, and two small fights in the yard. It
/// takes a practised hand under two minutes.
/// </summary>
public sealed class Gatehouse : IContentModule
{
    const string Welcome = "Welcome", Drill = "Drill", Alarm = "Alarm", Card = "Card", Praise = "Praise";

    public Gatehouse(ContentSet content)
    {
        var (enemies, place) = (content.Use<Enemies>(), content.Use<GatehousePlace>());
        var stage = new StageBuilder(content, content.Use<StageCatalog>().gatehouse, place.start, new(0, 0, 9, 180));
        stage.hudExtras.Add(content.Use<Hud>().TutorialTips());
        var box = content.Use<DialogueBox>();
        stage.Add(box.Remarks(Advice(box)));

        var burrows = place.yard.burrows;
        // The control tutorial's fights: short, and soft, since a newcomer is still finding the keys, but never passed
        // untouched. The scouts come one at a time, from each side in turn: two at once from both sides, with the hero
        // between them in the middle of the yard, would have the one that the hero does not face come up behind it,
        // between the camera and the hero. Then a Spitter and a watchstone, which the newcomer meets here first, each
        // on its own.
        var scouts = stage.Fight("Scouts", place.yard)
            .Wave().Place(enemies.thornling, burrows[1..2])
            .Wave().Place(enemies.thornling, burrows[..1])
            .Wave().Place(enemies.spitter, burrows[2..])
            .Wave().Place(enemies.watchstone, [place.gateGuard]);
        // A Thornling from the middle burrow, a Spitter from each side one and a watchstone before the shut gate, then
        // two streams, no more than two and then three at a time, with a breath after each kill, and last the Spitters
        // and the watchstone again, all at once: a Spitter from every burrow, so that sap comes from three sides
        // together and a step aside from one gob is a step into the aim of another, with the watchstone's line across
        // them. The second stream keeps three up, so that even a hand that backs off every Thornling is found by sap.
        // Thornlings come straight at the hero, and a hand that backs off as it shoots is never bitten; a lone
        // Spitter's sap misses whoever keeps moving, and the watchstone, which stands behind the others and so is shot
        // at last, burns along the line that it marked, which is what most often finds a quick hand out in the open
        // yard. Only one Thornling opens: three climbing out at once come at a slow player from both sides
        // before it has turned to the first.
        var pack = stage.Fight("Pack", place.yard)
            .Wave().Place(enemies.thornling, burrows[1..2]).Place(enemies.spitter, [burrows[0], burrows[2]])
            .Place(enemies.watchstone, [place.gateGuard])
            .Wave(new() { coexistingCount = 2, maxSpawnCount = 6, spawnDelayAfterKill = new(2.5f, 3.5f) })
            .Send(enemies.thornling, burrows, chance: 3).Send(enemies.spitter, burrows, chance: 2, atMost: 2)
            .Wave(new() { coexistingCount = 3, maxSpawnCount = 6, spawnDelayAfterKill = new(2.5f, 3.5f) })
            .Send(enemies.thornling, burrows, chance: 3).Send(enemies.spitter, burrows, chance: 2, atMost: 2)
            .Wave().Place(enemies.spitter, burrows).Place(enemies.watchstone, [place.gateGuard]);

        var opening = stage.Cutscene("Opening").Shot(5, place.flight)
            .Say("The last gate of Thornwick that is still ours.",
                "El último portón de Thornwick que aún es nuestro.");
        stage.flow.Play(opening, onlyForTutorial: true).Music().Wait(2.5f)
            .Tell(Welcome).Teach(GameplayTutorialType.Look).Wait(0.8f).Teach(GameplayTutorialType.Move)
            .Reach(stage.Goal("Bridge", place.bridge, radius: 3, isOwn: true))
            .Tell(Drill).Teach(GameplayTutorialType.Jump).Wait(0.8f).Teach(GameplayTutorialType.Dash)
            // Seen from the bridge, a flag in the middle of the yard stands before the shut north gate, straight on
            // through the arch, and reads as leading there; the first flag stands in the passage instead.
            // A newcomer who walks on while the captain's drill is on goes through the arch and up to the shut
            // portcullis, with the passage's flag then marked behind them: anywhere in the yard has passed it.
            .Reach(stage.Goal("Gate", place.gate, radius: 2, isOwn: true, beyond: place.pastTheGate))
            .Reach(stage.Goal("Yard", place.yard, isOwn: true))
            .Tell(Alarm).Teach(GameplayTutorialType.Attack).Fight(scouts)
            .Tell(Card).Teach(GameplayTutorialType.Skill).Fight(pack)
            .Tell(Praise, 3).Silence().End();
        stage.Build(place.Build(), CameraEffects.Reference());
    }

    static StoryBlock[] Advice(DialogueBox box) =>
    [
        Block(Welcome, box.Line(box.elder,
            "Get your bearings, {PlayerName}, and meet me at the bridge.",
            "Oriéntate, {PlayerName}, y ven a buscarme al puente.")),
        Block(Drill, box.Line(box.elder,
            "Briars grab at ankles. Show me that you can keep yours moving.",
            "Las zarzas van a por los tobillos. Demuéstrame que sabes moverlos.")),
        Block(Alarm, box.Line(box.elder,
            "Something is digging under the yard. Try your trigger, quickly!",
            "Algo escarba bajo el patio. ¡Prueba el gatillo, deprisa!")),
        Block(Card, box.Line(box.elder,
            "More on the way. That card in your pocket is not for playing patience.",
            "Vienen más. Esa carta que llevas no es para hacer solitarios.")),
        Block(Praise, box.Line(box.elder,
            "The gate holds! I have seen worse first nights. Mine, for one.",
            "¡El portón aguanta! He visto peores estrenos. El mío, sin ir más lejos.")),
    ];
}
