namespace ZuEngine.UI;

/// <summary>
/// Plays one tween at a time for its owner, on real time. A tween stops when the owner is deactivated.
/// </summary>
public sealed class Tweener(Behaviour owner)
{
    Routine? running;

    /// <summary>On an inactive owner the tween ends before this returns.</summary>
    public void Play(
        Vector3 from, Vector3 to, float seconds, Easing easing, Action<Vector3> apply, Action? finished = null)
    {
        Stop();
        if (owner.entity.isActiveInScene) running = owner.StartRoutine(Steps());
        else Finish();

        IEnumerator Steps()
        {
            float elapsed = 0;
            do
            {
                apply(Maths.LerpUnclamped(from, to, easing.At(seconds > 0 ? elapsed / seconds : 1)));
                yield return null;
                elapsed += Clock.realDeltaTime;
            }
            while (elapsed < seconds);

            running = null;
            Finish();
        }

        void Finish()
        {
            apply(to);
            finished?.Invoke();
        }
    }

    public void Stop()
    {
        running?.Stop();
        running = null;
    }
}
