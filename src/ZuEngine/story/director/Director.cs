namespace ZuEngine.Story;

/// <summary>What a <see cref="Director"/> does when its time is up.</summary>
public enum DirectorEnding
{
    Stop,

    /// <summary>Keeps playing the last frame until it is stopped.</summary>
    Hold,
}

/// <summary>Plays a cut-scene: tracks that move, switch and animate things along one time line.</summary>
public sealed class Director : Behaviour
{
    /// <summary>In seconds.</summary>
    public double duration;

    public DirectorEnding ending;
    public List<Track> tracks = [];

    double evaluatedTime = double.NegativeInfinity;

    /// <summary>Raised once for each play, and never from inside <see cref="Play"/>.</summary>
    public event Action<Director>? stopped;

    public double time { get; set; }

    public bool isPlaying { get; private set; }

    /// <summary>Plays on from <see cref="time"/>, which a stop has set back to 0.</summary>
    public void Play()
    {
        if (!isPlaying) evaluatedTime = double.NegativeInfinity;
        isPlaying = true;
    }

    public void Stop()
    {
        if (!isPlaying) return;

        isPlaying = false;
        time = 0;
        stopped?.Invoke(this);
    }

    /// <summary>Puts everything where it belongs at <see cref="time"/>, without waiting for the next frame.</summary>
    public void Evaluate()
    {
        (float from, float to) = ((float)evaluatedTime, (float)time);
        evaluatedTime = time;
        foreach (var track in tracks) track.Apply(from, to);
    }

    protected override void Tick()
    {
        if (!isPlaying) return;

        time = Math.Min(time + Clock.deltaTime, duration);
        Evaluate();
        if (time >= duration && ending == DirectorEnding.Stop) Stop();
    }

    protected override void Disabled() => Stop();
}
