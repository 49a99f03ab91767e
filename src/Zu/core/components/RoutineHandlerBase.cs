namespace ZuUtility;

/// <summary>A home for the routines of static code. It is made on first use and outlives scene loads.</summary>
public abstract class RoutineHandlerBase<T> : Behaviour where T : RoutineHandlerBase<T>, new()
{
    static T? current;

    public static T instance
    {
        get
        {
            if (current != null) return current;

            current = new Entity(typeof(T).Name).Add<T>();
            current.entity.KeepAcrossScenes();
            return current;
        }
    }

    public static Routine StartStaticRoutine(IEnumerator routine) => instance.StartRoutine(routine);

    public static void StopStaticRoutine(IEnumerator routine) => current.OrNull()?.StopRoutine(routine);

    public static void StopStaticRoutine(Routine? routine) => routine?.Stop();
}
