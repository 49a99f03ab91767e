namespace Thornwick;

/// <summary>
/// Private copies of shared materials. A copy is handed on as its last user left it, and none outlives a load that
/// replaces all scenes.
/// </summary>
public static class MaterialInstancePool
{
    static readonly Dictionary<Material, Queue<Material>> sharedMaterialToPoolDict = new(64);
    static readonly Dictionary<Material, Queue<Material>> materialInstanceToPoolDict = new(64);

    static MaterialInstancePool() => Engine.stopped += Empty;

    [RunAtStartup]
    public static void Initialize() => Scenes.loaded += OnSceneLoaded;

    /// <summary>A material that is one of the copies already is returned as it is.</summary>
    public static Material GetMaterialInstance(Material material)
    {
        if (materialInstanceToPoolDict.ContainsKey(material)) return material;

        if (!sharedMaterialToPoolDict.TryGetValue(material, out var free))
            sharedMaterialToPoolDict[material] = free = new(8);
        if (free.TryDequeue(out var instance)) return instance;

        instance = material.Copy();
        materialInstanceToPoolDict[instance] = free;
        return instance;
    }

    /// <summary>Give each copy back at most once. Any other material is ignored.</summary>
    public static void ReleaseMaterialInstance(Material? material)
    {
        if (material is not null && materialInstanceToPoolDict.TryGetValue(material, out var free))
            free.Enqueue(material);
    }

    public static void OnSceneLoaded(Scene scene, SceneLoadMode loadSceneMode)
    {
        if (loadSceneMode == SceneLoadMode.Single) Empty();
    }

    static void Empty()
    {
        foreach (var instance in materialInstanceToPoolDict.Keys) instance.DestroyNow();
        materialInstanceToPoolDict.Clear();
        sharedMaterialToPoolDict.Clear();
    }
}
