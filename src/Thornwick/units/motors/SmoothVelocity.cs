namespace Thornwick;

/// <summary>A body's velocity averaged over the last seconds, worked out from the positions it is shown at.</summary>
public sealed class SmoothVelocity
{
    readonly Queue<Vector3> lastVelocities = new(32);
    Vector3? prevPosition;

    public Vector3 value { get; private set; }

    /// <summary>Takes one step's position; the average covers at least one step and at most <c>smoothTime</c>.</summary>
    public void Sample(Vector3 position, float deltaTime, float smoothTime)
    {
        if (prevPosition is { } previous)
        {
            lastVelocities.Enqueue((position - previous) / deltaTime);
            int window = Math.Max(1, Maths.CeilingToInt(smoothTime / deltaTime));
            while (lastVelocities.Count > window) lastVelocities.Dequeue();

            var sum = Vector3.Zero;
            foreach (var velocity in lastVelocities) sum += velocity;
            value = sum / lastVelocities.Count;
        }

        prevPosition = position;
    }

    /// <summary>Starts afresh: the next step only remembers where the body is.</summary>
    public void Reset()
    {
        prevPosition = null;
        ForgetSamples();
    }

    /// <summary>Drops the average but keeps the last position, which the next step measures from.</summary>
    public void ForgetSamples()
    {
        lastVelocities.Clear();
        value = Vector3.Zero;
    }
}
