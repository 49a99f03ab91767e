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
            .ToList();
        var statics = renderers.Select(renderer => renderer.entity).ToHashSet();
        var groups = renderers.Where(renderer => renderer.materialCount == 1 && renderer.material != null)
            .GroupBy(renderer => renderer.material, renderer => renderer.entity);
        foreach (var group in groups)
        {
            StaticBatcher.Merge(group);
            statics.ExceptWith(group);
        }

        StaticBatcher.Merge(statics);
    }
}
