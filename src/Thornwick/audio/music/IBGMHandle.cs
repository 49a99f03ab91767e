namespace Thornwick;

/// <summary>An open request for background music.</summary>
public interface IBGMHandle
{
    bool isStopped { get; }

    void Stop();
}
