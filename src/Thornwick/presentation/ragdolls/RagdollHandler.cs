namespace Thornwick;

/// <summary>Lets a character's bones follow a physical copy of its body, from its death until it rises again.</summary>
public sealed class RagdollHandler : Behaviour
{
    public RagdollMap? ragdollTemplate;

    /// <summary>Where <see cref="AutoMap"/> looks for bones.</summary>
    public Transform? puppetTransform;

    public List<PuppetJoint> puppetJoints = [];

    readonly Dictionary<string, Transform> puppetBodies = [];

    public RagdollMap? ragdoll { get; private set; }

    public IDamageReceiver? damageReceiver { get; set; }

    public bool isRagdolled => ragdoll != null;

    public void EnableRagdoll() => EnableRagdoll(Vector3.Zero);

    /// <summary>The impact is in metres per second, of which each body takes its share.</summary>
    public void EnableRagdoll(Vector3 impact)
    {
        if (isRagdolled) return;

        ragdoll = Template.Spawn(ragdollTemplate!);
        ragdoll.Setup(puppetBodies, impact);
    }

    public void DisableRagdoll()
    {
        ragdoll.OrNull()?.entity.Destroy();
        ragdoll = null;
    }

    /// <summary>Call after the animator, whose pose this overrides.</summary>
    public void UpdateRagdollHandler() => ragdoll.OrNull()?.UpdateRagdoll();

    /// <summary>For authoring: pairs each joint of the template with the bone of its name.</summary>
    public void AutoMap()
    {
        if (ragdollTemplate == null)
        {
            Log.Info("No ragdoll template is assigned.");
            return;
        }

        var bones = new Map<Transform>(puppetTransform!, includeInactive: true);
        puppetJoints = [];
        foreach (var joint in ragdollTemplate.ragdollJoints)
        {
            try
            {
                puppetJoints.Add(new() { jointName = joint.jointName, jointTransform = bones[joint.jointName] });
            }
            catch (KeyNotFoundException missing)
            {
                Log.Info("Mapping Failed: " + missing.Message);
            }
        }
    }

    protected override void Created()
    {
        foreach (var joint in puppetJoints) puppetBodies[joint.jointName] = joint.jointTransform;
    }

    protected override void Destroyed() => DisableRagdoll();

    public sealed class PuppetJoint
    {
        public string jointName = "";
        public Transform jointTransform = null!;
    }

    /// <summary>The components on and below a root, by the names of their entities.</summary>
    public sealed class Map<T> : Dictionary<string, T> where T : Component
    {
        public Map(Transform root, bool includeInactive)
        {
            this.root = root;
            foreach (var component in root.FindAllInChildren<T>(includeInactive)) this[component.name] = component;
        }

        public Transform root { get; }
    }
}
