/*
 * Holds the conversation before the missions as data, with the scenarios that stage it. The
 * constructor lists the actors and then adds the lines in reading order, each with a sequence
 * string of SendMessage commands. Those commands name scenarios from Scenarios() and entities that
 * BriefingScreen builds, which takes their names from the public constants here. Scenario names
 * are plain strings on both sides, so a name given to Play must be spelt as it is in Scene.
 */
using Thornwick.Staging;
using ZuEngine.Audio;
using ZuEngine.Story;
using static Thornwick.Authoring.Envelope;

namespace Thornwick.Authoring;

/// <summary>The captain's conversation before the missions, and its staging.</summary>
public sealed class Briefing : IContentModule
{
    /// <summary>Names that the staging finds on the screen. The stage takes its messages.</summary>
    public const string Stage = "Briefing Stage", Captain = "Briefing Captain", Child = "Briefing Child";

    /// <summary>Where the child stands, and where she waits out of sight.</summary>
    public const string ChildsMark = "Briefing Mark", Wings = "Briefing Wings";

    /// <summary>A clip that each figure has.</summary>
    public const string Bounce = "Bounce";

    /// <summary>
    /// Positions in the constructor's tellers array, which become the actors' ids. Reorder one and
    /// the other must follow, or lines go to the wrong speaker.
    /// </summary>
    const int Narrator = 0, Orrin = 1, Pip = 2, Recruit = 3;

    readonly ContentSet content;
    readonly Conversation conversation = new() { id = 1, title = "PreMission" };

    public Briefing(ContentSet content)
    {
        // Set before the first Line, which makes its term through this field.
        this.content = content;
        var box = content.Use<DialogueBox>();
        Teller[] tellers = [box.narrator, box.elder, box.child, new(content.Term("???", "???"), box.warden.portrait)];
        // Takes the conversation while it is still empty; the Line calls below fill its entries. A
        // teller without a portrait gives an actor without a picture.
        database = new()
        {
            name = "Conversations",
            actors = [.. tellers.Select((teller, id) =>
                new ConversationActor { id = id, name = teller.name, portrait = teller.portrait?.texture })],
            conversations = [conversation],
        };

        Line(Orrin, "There you are. Before you go out, here is how things stand.",
            "Ahí estás. Antes de que salgas, te cuento cómo están las cosas.", Play("Open"));
        Line(Orrin, "The gate is ours. The market, the gardens and the old chapel are not.",
            "El portón es nuestro. El mercado, los jardines y la vieja capilla, no.", Send("Rename"));
        // The black mode is sent one line early, so that it holds from the narrator's line. That
        // line sends OriginalMode early in the same way, for the captain's next.
        Line(Recruit, "How did it start?", "¿Cómo empezó?", Play("Hush"), Send("BlackScreenMode"));
        Line(Narrator, "The bell struck seven. In the chapel, the oldest lantern in Thornwick was gone from its hook.",
            "La campana dio las siete. En la capilla, el farol más antiguo de Thornwick faltaba de su gancho.",
            Play("Toll"), Dark(true), Send("OriginalMode"));
        // Ends what the two lines before began: Dark(false) answers Dark(true), and the Captain
        // scenario undoes the shade of Hush.
        Line(Orrin, "Nobody saw who took it. Find where the roots go, and I expect that you will find the lantern.",
            "Nadie vio quién se lo llevó. Averigua adónde van las raíces y seguro que das con el farol.",
            Play("Captain"), Dark(false), Send("InteractableBtn", "show"));
        Line(Pip, "Look in the chests on the way! And make your gun better first. Everybody forgets!",
            "¡Mira en los cofres por el camino! Y antes mejora tu arma. ¡A todos se les olvida!",
            Play("Interruption"));
        Line(Orrin, "That is not in the manual, but it ought to be. Go home, Pip. Good hunting, [var=Actor].",
            "Eso no viene en el manual, pero debería. A casa, Pip. Buena caza, [var=Actor].", Play("Captain"));
    }

    public ConversationDatabase database { get; }

    /// <summary>
    /// The picture is a child of the figure and has its own name: Briefing Child gives "Briefing
    /// Child Picture".
    /// </summary>
    public static string PictureOf(string figure) => $"{figure} Picture";

    /// <summary>
    /// Open also resets what an earlier playing changed: both figures lose their shade and the
    /// child goes back to the wings, from which Interruption brings her in.
    /// </summary>
    public Component[] Scenarios() =>
    [
        Scene("Open", Sound(PlayAudio.AudioType.BGM, Wind()), Shade(Captain, false), Shade(Child, false),
            new MoveToAction { actor = Child, location = Wings }, new SetActive { actor = Child }),

        // Skipping in the dark would leave the screen black for the next time.
        Scene("Hush", Shade(Captain, true), new CantSkipAndAuto()),
        Scene("Toll",
            Sound(PlayAudio.AudioType.Other, new Synth(3).Bell(50, Struck(2.9f)).ToClip("Chapel Bell", 0.5f))),
        Scene("Captain", Shade(Captain, false), Shade(Child, true)),
        Scene("Interruption", new SetActive { actor = Child, isShow = true }, Shade(Captain, true), Shade(Child, false),
            new MoveToAction { actor = Child, location = ChildsMark, speed = "1800" },
            new PlayAnimation { actor = Child, animationClip = Bounce, delay = 0.3f }),
    ];

    static SoundClip Wind() => new Synth(6, loops: true)
        .Hiss(260, 620, Swelling(4), 3).Hiss(520, 240, Swelling(4, at: 3), 3).ToClip("Wind", 0.12f);

    static Scenario Scene(string identifier, params List<ScenarioAction> actions) =>
        new() { identifier = identifier, actions = actions };

    /// <summary>
    /// Takes the figure's name but darkens its picture; moves and animations address the figure
    /// itself.
    /// </summary>
    static Darken Shade(string figure, bool isDark) => new() { actor = PictureOf(figure), isDark = isDark };

    static PlayAudio Sound(PlayAudio.AudioType type, SoundClip clip) => new() { Type = type, audioClip = clip };

    /// <summary>
    /// Send("Rename") gives "SendMessage(Rename, , Briefing Stage);". The closing semicolon lets
    /// Line join several commands without a separator.
    /// </summary>
    static string Send(string message, string argument = "", string to = Stage) =>
        $"SendMessage({message}, {argument}, {to});";

    static string Play(string scenario) => Send("PlayScenario", scenario);

    static string Dark(bool isDark)
    {
        // Written out, as bool.ToString() would give True and False with capitals.
        string answer = isDark ? "true" : "false";
        // Two receivers: the black layer gets CallScreen, and the stage gets the message about the
        // text.
        return Send("CallScreen", answer, "BlackScreenDialogue") + Send("BlackScreenTextActive", answer);
    }

    /// <summary>
    /// The staging is played once the line has been written, so a change of mode holds from the next.
    /// </summary>
    void Line(int actor, string english, string spanish, params string[] staging) => conversation.entries.Add(new()
    {
        id = conversation.entries.Count,
        actorID = actor,
        term = content.Term(english, spanish),
        sequence = string.Concat(staging),
    });
}
