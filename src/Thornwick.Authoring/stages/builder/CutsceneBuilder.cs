using ZuEngine.Audio;
using ZuEngine.Poses;
using ZuEngine.Story;
using ZuEngine.UI;

namespace Thornwick.Authoring;

/// <summary>A cut-scene as a series of camera shots between black bars, with actors and lines of text.</summary>
public sealed class CutsceneBuilder
{
    const float BarHeight = 84;

    readonly Ui ui;
    readonly Director director = new();
    readonly Entity set, lowerBar;

    /// <summary>Open-ended until the next shot begins, so that the last frame still has a camera.</summary>
    readonly List<ActivationTrack> shotTracks = [];

    float shotStart;

    internal CutsceneBuilder(ContentSet content, Entity root)
    {
        ui = content.Use<Ui>();
        lowerBar = ui.Solid(Color.black).Along(Place.Bottom, BarHeight);

        // Freeing the mouse also rests the controls, so that nobody walks off unseen.
        set = new Entity("Set").With(director, new FreesMouse()).Inactive()
            .Holding(ui.Canvas("Bars", 1, ui.Solid(Color.black).Along(Place.Top, BarHeight), lowerBar));
        root.With(cutscene = new GameEventCutscene { identifier = root.name, director = director }).Holding(set);
    }

    public CutsceneBase cutscene { get; }

    /// <summary>Of the shots so far.</summary>
    public float seconds => (float)director.duration;

    /// <summary>Takes the place of the hero's camera, which rests while a cut-scene plays.</summary>
    public static Entity Lens(float fieldOfView = 50) => new Entity("Lens").Tagged(Camera.MainTag)
        .With(new Camera { fieldOfView = fieldOfView, layers = ~LayerMask.Of(GameLayer.Preview, GameLayer.UI) },
            new SoundListener())
        .With(CameraEffects.ForPlayerCamera());

    /// <summary>Cuts to a camera that glides from one point to another, looking at a third.</summary>
    public CutsceneBuilder Shot(float seconds, Vector3 from, Vector3 to, Vector3 subject) =>
        Shot(seconds, [new(from, subject), new(to, subject)]);

    /// <summary>Cuts to a camera that flies through two or more marks, at even intervals.</summary>
    public CutsceneBuilder Shot(float seconds, CameraMark[] marks)
    {
        var lens = Lens();
        shotStart = (float)director.duration;
        director.duration += seconds;
        foreach (var track in shotTracks) track.until = shotStart;
        shotTracks.Clear();
        director.tracks.Add(new MotionTrack
        {
            target = lens.transform,
            keys = [.. marks.Select((mark, i) =>
                new MotionTrack.Key(shotStart + seconds * i / (marks.Length - 1), mark.position, mark.rotation))],
        });
        set.Holding(lens);
        return DuringShot(lens);
    }

    /// <summary>A line on the lower bar during the last shot.</summary>
    public CutsceneBuilder Say(string english, string spanish)
    {
        var line = ui.Label(english, spanish).FontSize(22).Centered().Fill(new Insets(48, 0)).FadingIn(delay: 0.2f);
        lowerBar.Holding(line);
        return DuringShot(line);
    }

    /// <summary>Appears some seconds into the last shot, plays the clips in turn, and stays to the end.</summary>
    public CutsceneBuilder Actor(Figure figure, Spot spot, float delay, params Clip[] clips)
    {
        float time = shotStart + delay;
        set.Holding(spot.Place(figure.entity));
        director.tracks.Add(new ActivationTrack { target = figure.entity, from = time });
        foreach (var (index, clip) in clips.Index())
        {
            director.tracks.Add(new ClipTrack
            {
                actor = figure.entity.transform,
                clip = clip,
                from = time,
                blendIn = index > 0 ? 0.2f : 0
            });
            time += clip.length;
        }

        return this;
    }

    /// <summary>A sound, some seconds into the last shot.</summary>
    public CutsceneBuilder Sound(AudioEvent sound, float delay = 0)
    {
        var emitter = new Entity("Sound").With(new SoundEmitter { identifier = sound.identifier }).Inactive();
        set.FindAllInChildren<Camera>(includeInactive: true)[^1].entity.Holding(emitter);
        director.tracks.Add(new ActivationTrack { target = emitter, from = shotStart + delay });
        return this;
    }

    CutsceneBuilder DuringShot(Entity thing)
    {
        shotTracks.Add(new() { target = thing.Inactive(), from = shotStart });
        director.tracks.Add(shotTracks[^1]);
        return this;
    }
}
