using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Tests;

/// <summary>Screens assembled from bare widgets, each on an entity of its own, with no content behind them.</summary>
public static class BareWidgets
{
    public static T Part<T>(T component) where T : Component =>
        new Entity(typeof(T).Name, new UIRect()).Add(component);

    /// <summary>An item grid with every part that paging and selection use, and no sort pop-up.</summary>
    public static BaseGrid ItemGrid() => Part(new PlainGrid
    {
        content = Part(new Mask()).rect,
        elementItemTemplate = Part(new BaseInventoryDataComponent()),
        selectionFrame = Part(new Mask()).transform,
        nextPageButton = Part(new Button()),
        prevPageButton = Part(new Button()),
        pageText = Part(new Text()),
    });

    sealed class PlainGrid : BaseGrid
    {
        public override void ShowSortPopup() { }
    }
}
