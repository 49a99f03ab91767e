/*
 * Names the shop tabs for offers; MarketItem starts on Equipment, although the enum's zero value
 * is Costume.
 */
namespace Thornwick;

public enum ShopTab
{
    Costume,
    Equipment,
    Special,
    Crystal,
}
