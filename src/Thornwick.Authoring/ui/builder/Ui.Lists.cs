using ObjectPooling;
using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Authoring;

public sealed partial class Ui
{
    /// <summary>Makes a row, column or grid the pooled content of a list view, and returns it.</summary>
    public Entity List<TElement, TComponent>(ListView<TElement, TComponent> view, Entity container, Entity item)
        where TComponent : Component
    {
        (view.content, view.elementItemTemplate) = (container.rect, item.Get<TComponent>());
        view.spawnPool = Pool(container, item);
        return container;
    }

    /// <inheritdoc cref="List{TElement, TComponent}"/>
    public Entity List(ListView view, Entity container, Entity item)
    {
        (view.content, view.elementItemTemplate, view.spawnPool) = (container.rect, item, Pool(container, item));
        return container;
    }

    /// <inheritdoc cref="List{TElement, TComponent}"/>
    public Entity List(ListItemView view, Entity container, Entity item)
    {
        (view.contentRect, view.itemSample, view.usePool, view.spawnpool) =
            (container.rect, item, true, Pool(container, item));
        return container;
    }

    /// <summary>
    /// A pool of item templates. It lies beside the container, whose children thus are the shown items alone, and holds
    /// the templates, which thus may refer to anything in their scene.
    /// </summary>
    public SpawnPool Pool(Entity container, params Entity[] items)
    {
        var pool = new SpawnPool
        {
            templates = [.. items.Select(
                item => new PoolObjectTemplateData { template = item, despawnAllOnSceneUnload = false })],
        };
        var holder = Layer("Pool").With(pool).Holding(items.Select(item => item.Inactive()));
        content.Afterwards(() => (container.transform.parent?.entity ?? container).Holding(holder));
        return pool;
    }
}
