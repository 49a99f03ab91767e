/*
 * Casts a short ray down from the foot on physics ticks and turns a landing into one call to a
 * FootstepMaker. A foot must first be seen off the floor, which sets canTrigger; the next floor
 * hit within earshot then plays the step and clears it. Ground is named by its main texture on a
 * terrain and by the entity's tag elsewhere. What is known of a collider is shared between
 * triggers through a static cache.
 */
using AudioSourcePooling;
using Utilities;

namespace Thornwick;

/// <summary>Sits on a foot, and sounds once each time that it comes back to the ground.</summary>
public sealed class FootstepTrigger : Behaviour
{
    /// <summary>The terrain of each collider stepped on; null for one that is not a terrain.</summary>
    static readonly Dictionary<Collider, TerrainCollider?> terrainDictionary = [];

    public FootstepMaker footstepMaker = new("");
    public AudioSourceOptions audioSourceOptions = AudioSourceOptions.Default;
    public uint priority;

    /// <summary>Seconds.</summary>
    public float leastInterval = 0.2f;

    /// <summary>The foot is on the ground while it is no higher than this.</summary>
    public float checkDistance = 0.15f;

    public bool enableOnAwake = true;
    public LayerMask floorLayer;

    /// <summary>
    /// Minus infinity plus any finite interval is still in the past, so the first step has no wait.
    /// </summary>
    float lastTriggerTime = float.NegativeInfinity;
    /// <summary>
    /// False at the start, so a foot that begins on the floor is silent until it has been lifted.
    /// </summary>
    bool canTrigger, footstepEnabled;

    /// <summary>From 0 to 1.</summary>
    [field: Stored]
    public float volumeScale { get; set; } = 1;

    bool isInEarshot => PlayerCameraController.instance != null
        && Vector3.Distance(transform.position, PlayerCameraController.instance.transform.position)
        < audioSourceOptions.maxDistance;

    /// <summary>
    /// The cache is static and would otherwise keep its colliders after the engine stops.
    /// </summary>
    static FootstepTrigger() => Engine.stopped += terrainDictionary.Clear;

    public void EnableFootstep(bool value) => footstepEnabled = value;

    public void SetPriority(uint priority) => this.priority = priority;

    public void SetVolumeScale(float scale) => volumeScale = Maths.Clamp01(scale);

    protected override void Created() => footstepEnabled = enableOnAwake;

    protected override void PhysicsTick()
    {
        // After a step at 10.0 with an interval of 0.2, ticks up to 10.2 do nothing; a lift in
        // that time counts only if the foot is still up afterwards.
        if (!footstepEnabled || Clock.time <= lastTriggerTime + leastInterval) return;

        // Lifting and landing take separate ticks, with one ray at most in each. Out of earshot
        // the ray is saved and canTrigger stays set.
        if (!canTrigger) canTrigger = !FindFloor(out _);
        else if (isInEarshot && FindFloor(out var hit)) Step(hit.collider);
    }

    bool FindFloor(out CastHit hit) =>
        Physics.CastRay(transform.position, Vector3.down, out hit, checkDistance, floorLayer, TriggerRule.Ignore);

    void Step(Collider floor)
    {
        // A null terrain is stored too, so a plain collider is also examined just once.
        if (!terrainDictionary.TryGetValue(floor, out var terrain))
            terrainDictionary[floor] = terrain = TerrainUtility.GetTerrain(floor);

        var position = transform.position;
        var options = audioSourceOptions;
        options.volume *= volumeScale;
        if (terrain != null)
            footstepMaker.MakeFootstep(position, TerrainUtility.GetMainTexture(terrain, position), options, priority);
        else
            footstepMaker.MakeFootstep(position, floor.entity.tag, options, priority);
        (canTrigger, lastTriggerTime) = (false, Clock.time);
    }
}
