/*
 * Builds the scene in which stories are told and gives two stages their stories. The constructor
 * registers the scene in the storytelling settings, with the parts that both stories share: the
 * lane, the manager, the sound and the overlays. Story then makes a template for each tale out of
 * its lines, a drifting camera and its own dressing of the lane, and the stage keeps a proxy to
 * it. The texts stand in LightInTheWindow and Roses, each line with its English and then its
 * Spanish.
 */
using AssetBundles;
using ZuEngine.Story;
using static Thornwick.Authoring.DialogueBox;

namespace Thornwick.Authoring;

/// <summary>The storytelling scene on Candle Lane, and the two stories that are told there.</summary>
public sealed class LaneStories : IContentModule
{
    const string Bundle = "scenes/storytelling";

    readonly ContentSet content;
    readonly DialogueBox box;

    /// <summary>
    /// The fields are set in the first statement, because Story and both lists of lines read them.
    /// </summary>
    public LaneStories(ContentSet content)
    {
        (this.content, box) = (content, content.Use<DialogueBox>());
        var (place, stages) = (content.Use<CandleLanePlace>(), content.Use<StageCatalog>());
        // One shared settings object, so what is written here is what other users of the singleton
        // get.
        var settings = content.Singleton<BasicSettings>().storytellingSettings;
        settings.defaultStorytellingEndScene = content.Use<GameScenes>().mainMenu;
        // Holds nothing that belongs to one story alone. The rewards canvas is ordered one above
        // the dialogue's Order, so that a reward is not covered by the dialogue box.
        settings.storytellingScene = content.AddScene(Bundle, "Scenes/Storytelling",
            new Entity("Storytelling").With(new StorytellingManager()),
            place.Build(),
            content.Use<SceneAudio>().Managers(content.Use<Music>().menu),
            content.Use<Ui>().Canvas("Rewards", Order + 1, content.Use<ItemWidgets>().RewardPopup()),
            content.Use<SceneOverlays>().Canvas());

        var (window, finale) = (stages.lightInTheWindow, stages.briarHeart);
        // The block's name is read from the stage and not written here, so the template's block
        // has the very name that the stage holds. The briars dress the lane for this story, the
        // roses for the other.
        window.storytellingObject =
            Story("A Light in the Window", window.storytellingBlockName, LightInTheWindow(), place.Briars());
        // The closing story sets a flag beside its object; keep the two together when a story is
        // added to or taken from a stage.
        finale.hasAfterwardStorytelling = true;
        finale.afterwardStorytellingObject =
            Story("Roses", finale.afterwardStorytellingBlockName, Roses(), place.Roses());
    }

    /// <summary>A camera that creeps up the lane for longer than anybody reads.</summary>
    static Entity Drift(CandleLanePlace place)
    {
        // The postcard's viewpoint serves as the start, so the story opens on the same view of the
        // lane.
        var (lens, from) = (CutsceneBuilder.Lens(), place.postcard);
        // The first key repeats the postcard's position and rotation, and the second, at 70
        // seconds, still looks at the postcard's target from further along. The last key and the
        // director's duration must change together.
        var glide = new MotionTrack
        {
            target = lens.transform,
            keys = [new(0, from.position, from.rotation), MotionTrack.Key.Looking(70, new(0.2f, 2, 3), from.target)],
        };
        // The lens is also placed at the starting point, so the picture does not jump when the
        // director begins to play.
        return new Entity("Drift").With(new Director { duration = 70, tracks = [glide] })
            .Holding(from.Place(lens));
    }

    /// <summary>
    /// Makes the template for one story and returns its proxy. The name serves as database name,
    /// item key and entity name, so two stories need different ones.
    /// </summary>
    BundleTemplateReferenceProxy Story(string name, string blockName, Say[] lines, Entity dressing)
    {
        content.Singleton<StoryDatabase>().Add(name, new Story { itemNameKey = name });
        // The cue that starts the camera. Each story gets a camera of its own, since the cue is
        // bound to that camera's director.
        var (camera, roll) = (Drift(content.Use<CandleLanePlace>()), new Cue { pause = 0.8f });
        // Play is handed over and not called: the camera starts when the signal is raised, not
        // while the content is being built.
        roll.signal.Bind(camera.Get<Director>().Play);
        // The cue goes in front of the lines, so the camera is started before anybody speaks. The
        // nine lines of the first story make a block of ten steps, the six of Roses one of seven.
        var story = new Entity(name).Holding(box.Story(Block(blockName, [roll, .. lines])), camera, dressing);
        return content.Proxy("stories", story);
    }

    /// <summary>
    /// Told in the order of the list. Placeholders such as {PlayerName} are part of both texts and
    /// must stay as they are in a translation.
    /// </summary>
    Say[] LightInTheWindow() =>
    [
        box.Line(box.narrator,
            "Everybody has left Candle Lane. And yet somebody has set a candle on every doorstep.",
            "Todos se han ido de la calle de las Velas. Y, aun así, alguien ha puesto una vela en cada umbral."),
        box.Line(box.child,
            "Mind the wax! It took me ages. The thorns do not like the light, so I did the whole street.",
            "¡Cuidado con la cera! Me ha costado un montón. A las espinas no les gusta la luz, así "
                + "que hice toda la calle."),
        box.Line(box.elder,
            "Pip! You were meant to be on the last cart out of town.",
            "¡Pip! Tenías que haberte ido en el último carro."),
        box.Line(box.child,
            "Gran is not home yet. If there is no light in the window, how will she know which house is ours?",
            "La abuela aún no ha vuelto. Si no hay luz en la ventana, ¿cómo sabrá cuál es nuestra casa?"),
        box.Line(box.narrator,
            "At the end of the lane, just where the light gives out, a veiled woman is standing very still.",
            "Al fondo de la calle, justo donde se acaba la luz, hay una mujer con velo, muy quieta."),
        box.Line(box.stranger,
            "She knows the house, little one. She has something to put right before she can come in.",
            "Conoce la casa, criatura. Tiene algo que arreglar antes de poder entrar."),
        box.Line(box.stranger,
            "You of the Watch: the briars drink from the old gardens. Light the lanterns in the "
                + "maze, and follow the roots.",
            "Tú, de la Guardia: las zarzas beben de los viejos jardines. Enciende los faroles del "
                + "laberinto y sigue las raíces."),
        box.Line(box.child,
            "She has gone. She smelled of Gran's potting shed... Here, {PlayerName}. I found this "
                + "in the well. It is lucky.",
            "Se ha ido. Olía como el cobertizo de la abuela... Toma, {PlayerName}. Estaba en el pozo. Da suerte."),
        box.Line(box.elder,
            "I will stay and help with the candles. Go on. We will keep the window lit for you, too.",
            "Yo me quedo a ayudar con las velas. Anda, ve. También por ti dejaremos la ventana encendida."),
    ];

    /// <summary>
    /// The speaker called the stranger answers here as Gran, yet keeps the same teller, so the two
    /// stories show one person under one name.
    /// </summary>
    Say[] Roses() =>
    [
        box.Line(box.narrator,
            "An hour before dawn the briars let go of Thornwick. Wherever they had been, there were roses.",
            "Una hora antes del alba, las zarzas soltaron Thornwick. Donde habían estado, había rosas."),
        box.Line(box.stranger,
            "I borrowed the chapel lantern for one night, to keep the frost off a seedling. I never "
                + "thought what it kept out.",
            "Tomé el farol de la capilla una sola noche, para que no se helara un brote. No pensé "
                + "en lo que mantenía fuera."),
        box.Line(box.elder,
            "It is back on its hook. My report will say that the wind did it.",
            "Ya está otra vez en su gancho. En mi informe pondrá que fue el viento."),
        box.Line(box.child,
            "Gran? It IS you! You have got twigs in your hair. Did you see my light?",
            "¿Abuela? ¡SÍ que eres tú! Tienes ramitas en el pelo. ¿Viste mi luz?"),
        box.Line(box.stranger,
            "All night, Pip. It was the only thing that I could see.",
            "Toda la noche, Pip. Era lo único que veía."),
        box.Line(box.elder,
            "Get some sleep, {PlayerName}. Roses have thorns too, and somebody must walk the walls tomorrow.",
            "Duerme un poco, {PlayerName}. Las rosas también pinchan, y mañana alguien tendrá que hacer la ronda."),
    ];
}
