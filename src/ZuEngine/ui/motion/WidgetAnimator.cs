namespace ZuEngine.UI;

/// <summary>Plays one of its clips at a time on its own rectangle, on real time, and holds the last pose.</summary>
public sealed class WidgetAnimator : Behaviour
{
    public WidgetClip[] clips = [];

    /// <summary>The clip that starts whenever this is enabled, if any.</summary>
    public string firstClip = "";

    WidgetClip? clip;
    float elapsed;
    Vector2 shift;

    public bool isPlaying => clip != null;

    /// <summary>Starts the clip from its beginning, in place of any other.</summary>
    public void Play(string clipName)
    {
        clip = null;
        foreach (var each in clips)
        {
            if (each.name == clipName) clip = each;
        }

        elapsed = 0;
        if (clip == null) Log.Warning($"{this} has no clip \"{clipName}\"");
        else Pose(clip, 0);
    }

    public void Stop() => clip = null;

    protected override void Enabled()
    {
        if (firstClip != "") Play(firstClip);
    }

    protected override void LateTick()
    {
        if (clip == null) return;
        elapsed += Clock.realDeltaTime;
        Pose(clip, clip.loops ? Maths.Wrap(elapsed, clip.seconds) : elapsed);
        if (!clip.loops && elapsed >= clip.seconds) clip = null;
    }

    void Pose(WidgetClip playing, float time)
    {
        if (playing.alpha.keys.Length > 0) Get<CanvasGroup>().alpha = playing.alpha.Evaluate(time);
        if (playing.scale.keys.Length > 0) transform.localScale = new(new Vector2(playing.scale.Evaluate(time)), 1);
        if (playing.turn.keys.Length > 0) transform.localEuler = new(0, 0, playing.turn.Evaluate(time));

        var next = new Vector2(playing.x.Evaluate(time), playing.y.Evaluate(time));
        if (next != shift) this.rect.anchoredPosition += next - shift;
        shift = next;
    }
}
