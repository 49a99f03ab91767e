/*
 * Turns a walker's id and a description of the ground into a sound. The overloads that take a tag,
 * a texture or a condition differ in the test they hand to Find, which goes through the walker's
 * footstep ids in SurfaceDatabase. A match goes on to the overload that takes the FootstepData and
 * plays it; without one nothing sounds.
 */
using AudioSourcePooling;
using Utilities;

namespace Thornwick;

/// <summary>Plays the footstep that one kind of walker makes on some ground. Unknown ground is silent.</summary>
public struct FootstepMaker(string footstepMakerDataID)
{
    public string footstepMakerDataID = footstepMakerDataID;

    static SurfaceDatabase database => SurfaceDatabase.instance;

    public readonly void MakeFootstep(Vector3 position, string tag, AudioSourceOptions options, uint priority)
    {
        if (Find(tag, static (data, wanted) => data.tags.Contains(wanted)) is { } step)
            MakeFootstep(position, options, priority, step);
    }

    public readonly void MakeFootstep(Vector3 position, Texture? texture, AudioSourceOptions options, uint priority)
    {
        if (database.GetTerrainSurfaceDataByTexture(texture, out var surface)
            && Find(surface.id, static (data, wanted) => data.terrainSurfaceIDs.Contains(wanted)) is { } step)
        {
            MakeFootstep(position, options, priority, step);
        }
    }

    public readonly void MakeFootstep(
        Vector3 position, AudioSourceOptions options, uint priority, Predicate<FootstepData> condition)
    {
        if (Find(condition, static (data, holds) => holds(data)) is { } step)
            MakeFootstep(position, options, priority, step);
    }

    /// <summary>Slowed time lowers the pitch.</summary>
    public readonly void MakeFootstep(
        Vector3 position, AudioSourceOptions options, uint priority, FootstepData footstepData)
    {
        options.pitch *= Clock.timeScale;
        var (clips, events) = (footstepData.footstepAudioClips, footstepData.audioEvents);
        // Clips and events are independent: a step that lists both plays one of each, and an empty
        // list is skipped before it is sampled.
        if (clips.Count > 0) AudioSourcePoolManager.PlayClip(clips.Sample(), position, options, 1, priority);
        if (events.Count > 0)
            AudioEventManager.PlayOneShotEvent(events.Sample()!, position, options.volume, options.pitch);
    }

    /// <summary>
    /// The wanted value travels as an argument, so the callers' lambdas can be static and capture
    /// nothing.
    /// </summary>
    readonly FootstepData? Find<T>(T wanted, Func<FootstepData, T, bool> matches)
    {
        // A default struct skips the constructor and has a null id, on which a dictionary look-up
        // would throw.
        if (!database.GetFootstepMakerDataByID(footstepMakerDataID ?? "", out var maker))
            return null;

        foreach (string id in maker.footstepDataIDs)
        {
            // An id without a database entry is passed over, and the search goes on with the next.
            if (database.GetFootstepDataByID(id, out var data) && matches(data, wanted)) return data;
        }

        return null;
    }
}
