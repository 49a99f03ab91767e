namespace ZuEngine.Audio;

/// <summary>The ears of the scene. The one enabled last hears; with none, placed sounds play as if unplaced.</summary>
public sealed class SoundListener : Behaviour
{
    /// <summary>Even a sound hard to one side reaches the far ear a little.</summary>
    const float WidestPan = 0.8f;

    static readonly List<SoundListener> listeners = [];

    protected override void Enabled() => listeners.Add(this);

    protected override void Disabled() => listeners.Remove(this);

    /// <summary>
    /// The gain of each ear for a sound at a point: full within the near distance, none beyond the far one. The
    /// optional curve runs from 0 to 1 over the far distance.
    /// </summary>
    internal static Vector2 Hear(Vector3 point, float near, float far, Curve? rollOff = null)
    {
        if (listeners is not [.., var listener]) return Vector2.One;

        var offset = point - listener.transform.position;
        float distance = offset.Length();
        if (!(distance < far)) return Vector2.Zero;

        near = MathF.Max(near, 0.01f);
        float loudness = rollOff?.Evaluate(distance / far)
            ?? near / MathF.Max(distance, near) * (1 - Maths.InverseLerp(MathF.Max(near, far * 0.6f), far, distance));
        float pan = Vector3.Dot(offset, listener.transform.right) / MathF.Max(distance, near) * WidestPan;
        return Vector2.SquareRoot(new(1 - pan, 1 + pan)) * loudness;
    }
}
