/*
 * Before a save, the live object is turned into two strings; after a load, its type is looked up
 * through TypeCache, an object is created and the JSON is written over it. The held type therefore
 * needs a public constructor without parameters.
 */
namespace Utilities;

/// <summary>Stores an object of any subclass of <typeparamref name="T"/> as its type's name and its JSON.</summary>
public class InstanceContainer<T> : IBeforeSave, IAfterLoad where T : class
{
    public string type = "";
    public string json = "";

    [NotStored]
    public T? instance;

    public void OnBeforeSerialize()
    {
        // Without an instance the strings stay as they are, so a record whose type was not found
        // on loading is saved again unchanged.
        if (instance != null) (type, json) = (instance.GetType().FullName!, FieldJson.Write(instance));
    }

    public void OnAfterDeserialize()
    {
        // An unknown type, or one that is no longer a T, leaves the instance as it was.
        if (TypeCache.GetType(type) is not { } held || !held.IsAssignableTo(typeof(T))) return;

        instance = (T)Activator.CreateInstance(held)!;
        try
        {
            if (json != "") FieldJson.Overwrite(json, instance);
        }
        catch (Exception)
        {
            // The failed read may have filled some fields already, so a new object with its
            // defaults replaces the half-filled one.
            instance = (T)Activator.CreateInstance(held)!;
        }
    }

    void IBeforeSave.BeforeSave() => OnBeforeSerialize();

    void IAfterLoad.AfterLoad() => OnAfterDeserialize();
}
