/*
 * Draws postcards of the stage places and sets them on the entries of the shared StageCatalog, as
 * a side effect of being constructed. Picture takes a place by its type, draws it at the asked
 * size and wraps the result in a sprite proxy.
 */
using AssetBundles;

namespace Thornwick.Authoring;

/// <summary>Views of their places, as the pictures of chapters and stages.</summary>
public sealed class StagePictures : IContentModule
{
    const int IconSize = 192, ChapterWidth = 640, ChapterHeight = 400;

    readonly ContentSet content;

    public StagePictures(ContentSet content)
    {
        this.content = content;
        var stages = content.Use<StageCatalog>();
        // A place can serve twice: the market square is drawn at 640 by 400 for its chapter and at
        // 192 by 192 for its stage. The names differ because both go under the same folder.
        stages.town.chapterSelectionSprite = Picture<MarketSquarePlace>("The Town", ChapterWidth, ChapterHeight);
        stages.roots.chapterSelectionSprite = Picture<BriarHeartPlace>("The Roots", ChapterWidth, ChapterHeight);
        stages.gatehouse.icon = Picture<GatehousePlace>("Gatehouse");
        stages.marketSquare.icon = Picture<MarketSquarePlace>("Market");
        stages.lightInTheWindow.icon = Picture<CandleLanePlace>("Window");
        stages.hedgeMaze.icon = Picture<HedgeMazePlace>("Maze");
        stages.briarHeart.icon = Picture<BriarHeartPlace>("Heart");
    }

    BundleSpriteAssetReferenceProxy Picture<TPlace>(string name, int width = IconSize, int height = IconSize)
        where TPlace : StagePlace =>
        content.Proxy("icons/places", name, Postcard.Of(name, content.Use<TPlace>(), width, height));
}
