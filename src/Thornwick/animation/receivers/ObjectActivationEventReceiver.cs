/*
 * Builds a lookup from part name to entity on creation, which Activate then uses to switch parts.
 */
namespace Thornwick;

/// <summary>Switches the character's parts by name. Activating one that is active restarts it.</summary>
public sealed class ObjectActivationEventReceiver : Behaviour, IObjectActivationEventReceiver
{
    public ObjectDefinition[] objectDefinitions = [];

    readonly Dictionary<string, ObjectDefinition> objectDefinitionDict = [];

    public void Activate(string objectIdentifier, bool value)
    {
        // An unknown name or a missing entity is ignored without a message.
        if (!objectDefinitionDict.TryGetValue(objectIdentifier, out var found) || found.targetObject == null) return;

        // Setting true on an active entity would change nothing, so it is switched off first.
        if (value && found.targetObject.isActive) found.targetObject.isActive = false;
        found.targetObject.isActive = value;
    }

    protected override void Created()
    {
        // If two definitions share a name, the later one wins.
        foreach (var definition in objectDefinitions) objectDefinitionDict[definition.objectIdentifier] = definition;
    }

    public record struct ObjectDefinition(string objectIdentifier, Entity targetObject)
    {
        public string objectIdentifier = objectIdentifier;
        public Entity targetObject = targetObject;
    }
}
