namespace ZuEngine.Poses;

/// <summary>
/// Plays one clip at a time on this entity and those below it: for widgets, props and cut-scene actors.
/// </summary>
[TickOrder(BeforeOtherLateHooks)]
public class ClipPlayer : Behaviour
{
    const int BeforeOtherLateHooks = -10_000;

    /// <summary>Played by their names. The first is the default.</summary>
    public List<Clip> clips = [];

    /// <summary>Starts the default clip on being enabled, unless another has been asked for.</summary>
    public bool playsWhenEnabled;

    public float speed = 1;

    readonly Dictionary<Clip, BoundClip> bound = [];
    BoundClip? current;

    /// <summary>The clip played last. One that has ended leaves its last pose.</summary>
    public Clip? clip => current?.clip;

    public bool isPlaying { get; private set; }

    public float time { get; private set; }

    /// <summary>Plays the default clip from its start; false without one.</summary>
    public bool Play() => Play(clips.Count > 0 ? clips[0] : null);

    /// <summary>Plays the clip from its start in place of any other; false when there is none of that name.</summary>
    public bool Play(string clipName)
    {
        foreach (var each in clips)
        {
            if (each.name == clipName) return Play(each);
        }

        return false;
    }

    public bool Play(Clip? next)
    {
        if (next == null) return false;

        if (!bound.TryGetValue(next, out current)) bound[next] = current = new BoundClip(next, transform);
        (time, isPlaying) = (0, true);
        return true;
    }

    public void Stop() => isPlaying = false;

    /// <summary>Goes on from where the last clip was stopped.</summary>
    public void Resume() => isPlaying = current is not null;

    protected override void Enabled()
    {
        if (playsWhenEnabled && !isPlaying) Play();
    }

    protected override void Disabled() => Stop();

    protected override void LateTick()
    {
        if (!isPlaying) return;

        time += Clock.deltaTime * speed;
        isPlaying = current!.clip.loops || time < current.clip.length;
        current.Show(time);
    }
}
