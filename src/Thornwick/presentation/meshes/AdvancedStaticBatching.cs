namespace ZuMaterialAtlasingTool;

/// <summary>Batches motionless scenery material by material.</summary>
public static class AdvancedStaticBatching
{
    /// <summary>
    /// Takes what is active and static on and below these entities. What has not exactly one material goes last.
    /// </summary>
    public static void Combine(Entity[] objects)
    {
        var renderers = objects.SelectMany(root => root.FindAllInChildren<MeshRenderer>())
            .Where(renderer => renderer.entity.isStatic)
            .ToLookup(renderer => renderer.materialCount == 1 && renderer.material != null);
        foreach (var group in renderers[true].GroupBy(renderer => renderer.material, renderer => renderer.entity))
            StaticBatcher.Merge(group);
        StaticBatcher.Merge(renderers[false].Select(renderer => renderer.entity));
    }
}
