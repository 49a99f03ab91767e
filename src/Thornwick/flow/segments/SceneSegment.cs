/*
 * Prepares the content of one segment's scene, then turns it on over several frames or off at
 * once. SceneInitialize collects the objects a single time and leaves them off. Activate only sets
 * the pace and a flag; Tick does the switching and finally sets isActivated, which completes the
 * operation that Activate returned. The static dictionary, filled in Created and cleared in
 * Destroyed, finds a segment by its scene.
 */
using ZuGameClient;
using ZuMaterialAtlasingTool;
using ZuUtility;

namespace Thornwick;

/// <summary>Done once all of a segment's objects are on.</summary>
public interface ISceneSegmentObjectActivationOperation : IOperation;

/// <summary>Lives in a segment's scene, and switches its objects on a few each frame.</summary>
public class SceneSegment
    : Behaviour, ISceneInitialization, ICustomStaticObjectIDProvider, ISceneSegmentObjectActivationOperation
{
    static readonly Dictionary<Scene, SceneSegment> sceneSegmentDict = new(8);

    // Filled when content is built. The objects are in order of depth, parents first.
    public Entity[] m_sceneSegmentObjects = [];
    public CameraEffectReference? m_cameraEffectReference;
    public bool initialized;

    /// <summary>
    /// Objects to switch on per tick, worked out anew by Activate.
    /// </summary>
    int sceneObjectActivationRate;

    /// <summary>The last object switched on; -1 while idle.</summary>
    int activationIndex = -1;

    public CameraEffectReference? cameraEffectReference => m_cameraEffectReference;

    public bool isActivating { get; private set; }

    public bool isActivated { get; private set; }

    bool IOperation.isDone => isActivated;

    public static SceneSegment? GetSceneSegment(Scene? scene) =>
        scene == null ? null : sceneSegmentDict.GetValueOrDefault(scene);

    public static SceneSegment? GetSceneSegment(SceneField sceneField) =>
        GetSceneSegment(Scenes.Find(sceneField.scenePath));

    /// <summary>Null when it is on, or coming on, already.</summary>
    public ISceneSegmentObjectActivationOperation? Activate(int frameDuration)
    {
        if (isActivating || isActivated) return null;

        // Rounded up so that the work fits into the given frames: 101 objects over 10 frames make
        // 11 per frame, where 10 would leave one over. A duration of 0 counts as 1, which turns on
        // everything in a single tick.
        sceneObjectActivationRate = Maths.CeilingToInt(
            m_sceneSegmentObjects.Length / (float)Math.Max(1, frameDuration));
        isActivating = true;
        Scenes.active = entity.scene;
        return this;
    }

    public void TryToActivate() => Activate(5);

    public void Deactivate()
    {
        // Entries whose object no longer exists are skipped.
        foreach (var each in m_sceneSegmentObjects) each.OrNull()?.isActive = false;
        isActivating = isActivated = false;
    }

    /// <summary>The scene's name keeps the ids of different segments apart.</summary>
    public virtual uint GetStaticObjectID(NetworkObject staticObject, uint defaultID) =>
        defaultID + 32 * (uint)entity.scene!.name.StringHashCode();

    public virtual uint GetStaticChannelID(NetworkObject staticObject, uint defaultID) => defaultID;

    public virtual void EarlySceneInitialize(Scene scene)
    {
    }

    public virtual void SceneInitialize(Scene scene)
    {
        // Only the scene's first SceneSegment prepares it, and only once. A second pass would meet
        // objects that are already off, and the isActive filter below would leave the list without
        // them.
        if (initialized || scene.FindAll<SceneSegment>().FirstOrDefault() != this) return;

        initialized = true;
        AdvancedStaticBatching.Combine([.. scene.roots]);
        m_cameraEffectReference = scene.FindAll<CameraEffectReference>().FirstOrDefault();
        // Switched off before the list is built, so that the isActive filter leaves it out and
        // Tick does not turn it on with the rest.
        m_cameraEffectReference?.entity.isActive = false;

        // This component's ancestors stay on, or it would never run.
        m_sceneSegmentObjects =
        [
            .. scene.FindAll<Transform>(includeInactive: true)
                .Where(each => each.entity.isActive && !transform.IsWithin(each))
                .Where(each => each.Find<NetworkObject>() == null && each.Find<SceneObject>() == null)
                .OrderBy(DepthOf).Select(each => each.entity),
        ];
        // Puts the listed objects into the state from which Activate starts. Objects with a
        // NetworkObject or SceneObject are not in the list themselves, so this does not switch
        // them directly.
        Deactivate();
    }

    public virtual void LateSceneInitialize(Scene scene)
    {
    }

    protected override void Created()
    {
        sceneSegmentDict[entity.scene!] = this;
        activationIndex = -1;
    }

    protected override void Tick()
    {
        if (!isActivating) return;

        // Capped at the last index. With 10 objects and a rate of 4, the index goes from -1 to 3,
        // 7 and 9, and the third tick finishes. An empty list finishes on the first tick.
        int last = Math.Min(activationIndex + sceneObjectActivationRate, m_sceneSegmentObjects.Length - 1);
        while (activationIndex < last) m_sceneSegmentObjects[++activationIndex].OrNull()?.isActive = true;
        if (last < m_sceneSegmentObjects.Length - 1) return;

        activationIndex = -1;
        (isActivating, isActivated) = (false, true);
    }

    protected override void Destroyed() => sceneSegmentDict.Remove(entity.scene!);

    /// <summary>
    /// A root has depth 0 and its child 1, so sorting by this puts parents before their children.
    /// </summary>
    static int DepthOf(Transform each) => each.parent == null ? 0 : DepthOf(each.parent) + 1;
}
