using Thornwick.UI;
using Thornwick.Utils;
using ZuMasterServerUtility;

namespace Thornwick;

// A member's term is its name split into words, so a new member needs nothing but a term.
public static partial class TwkMessage
{
    public static string ToMessage(RegisterError value) => Spell(value);

    public static string ToMessage(LoginError value) => Spell(value);

    public static string ToMessage(ChangeNicknameError value) => Spell(value);

    public static string ToMessage(PurchaseResult value) => Spell(value);

    public static string ToMessage(UpgradeResult value) => Spell(value);

    public static string ToMessage(LuckyDrawResult value) => Spell(value);

    public static string ToMessage(SellResult value) => Spell(value);

    public static string ToKey(SortBy sortBy) => Spell(sortBy);

    static string Spell(Enum value) => ToMessage(Decamel(value.ToString()));
}
