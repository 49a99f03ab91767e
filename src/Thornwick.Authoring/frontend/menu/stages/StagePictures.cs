using AssetBundles;

namespace Thornwick.Authoring;

/// <summary>Little dioramas of the town kit, as the pictures of chapters and stages.</summary>
public sealed class StagePictures : IContentModule
{
    readonly ContentSet content;

    public StagePictures(ContentSet content)
    {
        this.content = content;
        var (kit, stages) = (content.Use<TownKit>(), content.Use<StageCatalog>());
        var (wide, square) = (new Shot(640, 400) { yaw = 14, pitch = 10 }, new Shot(192, 192) { pitch = 14 });
        stages.town.chapterSelectionSprite = Picture("The Town", wide,
            kit.House(0, storeys: 3), kit.House(1).At(-7, 0, 1).Turned(14), kit.Tower().At(6, 0, -1),
            kit.Stall().At(3.5f, 0, 6), kit.StreetLantern().At(-2.5f, 0, 6), kit.Tree(1).At(10, 0, 3),
            kit.Briar().At(-8, 0, 6));
        stages.roots.chapterSelectionSprite = Picture("The Roots", wide,
            kit.Arch(), kit.Briar(3.2f).At(0, 0, 2), kit.Briar(2, 1).At(-5, 0, 3), kit.Briar(1.6f, 1).At(5, 0, 3),
            kit.Fir().At(-6.5f, 0, -2).Scaled(1.4f), kit.Fir().At(6.5f, 0, -2).Scaled(1.2f));
        stages.marketSquare.icon = Picture("Market", square, kit.Stall(), kit.Barrel().At(1.6f, 0, 1.4f));
        stages.lightInTheWindow.icon = Picture("Window", square, kit.House(2));
        stages.hedgeMaze.icon = Picture("Maze", square,
            kit.Hedge(4), kit.Hedge(2.5f).At(-1.4f, 0, 1.8f).Turned(90), kit.StreetLantern().At(1, 0, 1.6f));
        stages.briarHeart.icon = Picture("Heart", square, kit.Briar(2));
    }

    BundleSpriteAssetReferenceProxy Picture(string name, Shot shot, params Entity[] pieces)
    {
        var diorama = new Entity(name).Holding(pieces);
        var sprite = Snapshot.Of(name, diorama, shot);
        diorama.DestroyNow();
        return content.Proxy("icons/places", name, sprite);
    }
}
