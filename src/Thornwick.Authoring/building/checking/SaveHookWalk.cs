/*
 * Spreads out from the starting objects through a queue. Each object taken out is walked, and a
 * reference met on the way queues all the objects of the document that its target belongs to, so
 * hooks also run on what is only referred to.
 */
namespace Thornwick.Authoring;

/// <summary>
/// Runs the before-save hooks of everything that is going to be written, each owner before its records.
/// </summary>
sealed class SaveHookWalk() : FieldWalk(new Inspection())
{
    readonly HashSet<EngineObject> seen = [];
    readonly Queue<EngineObject> waiting = new();

    public static void Run(IEnumerable<EngineObject> starts)
    {
        var walk = new SaveHookWalk();
        foreach (var start in starts) walk.OnReference(start);
        while (walk.waiting.TryDequeue(out var next))
        {
            if (next != null) walk.Walk(next);
        }
    }

    protected override void OnRecord(object record)
    {
        try
        {
            (record as IBeforeSave)?.BeforeSave();
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            // Names the place of the record whose hook failed. A ContentException passes through
            // unchanged, since the filter above leaves it alone.
            throw new ContentException($"{inspection.place}: the before-save hook failed: {exception}");
        }
    }

    protected override void OnReference(EngineObject target)
    {
        if (seen.Contains(target) || ContentUnit.RootOf(target) is not { } root) return;

        // Objects are marked when they are queued, not when they are walked, so two that refer to
        // each other are still queued once each and the loop in Run ends.
        foreach (var each in BundleDocument.Of(root).objects.Where(seen.Add)) waiting.Enqueue(each);
    }
}
