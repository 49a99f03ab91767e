using ZuEngine.Story;

namespace Thornwick;

/// <summary>A cut-scene, played on this peer alone. Subclasses say where its director comes from.</summary>
public abstract class CutsceneBase : Behaviour
{
    /// <summary>A held director never stops by itself, so this near the end counts as the end.</summary>
    const double EndTolerance = 0.01;

    public string identifier = "";

    Routine? autoStopRoutine;
    Director? directorInstance;

    /// <summary>Cleared after each stop.</summary>
    public event Action? onStop;

    /// <summary>Its place among the scene's cut-scenes, which is all that the wire carries.</summary>
    [field: Stored]
    public uint uid { get; private set; }

    public bool isPlaying { get; private set; }

    /// <summary>In seconds; 0 when there is nothing to play.</summary>
    public float duration =>
        (float)(GetDirectorTemplate().OrNull()?.FindInChildren<Director>()?.duration ?? 0);

    public virtual void OnSceneIntialize(uint uid) => this.uid = uid;

    public void Play() => Play(autoStop: true);

    public void Play(bool autoStop) => Log.Guard(() => Begin(autoStop), this);

    public void Stop() => Log.Guard(End, this);

    protected override void Destroyed() => Stop();

    protected abstract Entity? GetDirectorTemplate();

    protected abstract Director? SpawnDirector();

    protected abstract void DespawnDirector(Director director);

    protected virtual void OnStart()
    {
    }

    protected virtual void OnStop()
    {
    }

    void Begin(bool autoStop)
    {
        Stop();
        if (duration == 0 || (directorInstance = SpawnDirector()) is not { } director) return;

        CutsceneAvoider.StartAvoiding();
        (director.time, director.ending) = (0, DirectorEnding.Hold);
        director.Play();
        director.Evaluate();

        autoStopRoutine = autoStop ? StartRoutine(StopAtEnd(director)) : null;
        isPlaying = true;
        OnStart();
    }

    void End()
    {
        if (!isPlaying) return;

        CutsceneAvoider.StopAvoiding();
        if (directorInstance != null)
        {
            directorInstance.Stop();
            DespawnDirector(directorInstance);
        }

        autoStopRoutine?.Stop();
        (isPlaying, directorInstance, autoStopRoutine) = (false, null, null);
        OnStop();

        // Whatever subscribes while they run is dropped with them: each stop clears the list.
        onStop?.Invoke();
        onStop = null;
    }

    IEnumerator StopAtEnd(Director director)
    {
        do yield return null;
        while (director != null && director.isPlaying && director.time < director.duration - EndTolerance);

        Stop();
    }
}
