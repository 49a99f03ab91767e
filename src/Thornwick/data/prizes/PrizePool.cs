using AssetBundles;
using ItemSystem;
using Thornwick.Data;

namespace Thornwick;

/// <summary>A lucky draw: the ways of paying for it, and the weighted boxes that it draws from.</summary>
[ItemCategory("Prize Pool", typeof(PrizePoolDatabase))]
public sealed class PrizePool : PrizePoolBase
{
    public BundleTemplateReferenceProxy mainScreenObject = new();

    /// <summary>Listed only during the tutorial, when the other pools are not.</summary>
    public bool forTutorial;

    public LuckyDrawMethods drawMethods = new();
    public PrizeBoxSetup[] prizeBoxes = [];

    public override PrizePoolDataBase ToData() => new PrizePoolData
    {
        id = id,
        name = itemName,
        drawMethods = drawMethods.ToData(),
        prizeBoxes = [.. prizeBoxes.Select(setup => setup.ToData())],
    };
}
