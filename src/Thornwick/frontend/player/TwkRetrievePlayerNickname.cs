/*
 * Writes the signed-in account's nickname whenever AccountView calls Refresh, on enabling or on
 * login.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Shows the account's nickname.</summary>
public sealed class TwkRetrievePlayerNickname : AccountView
{
    public Text nicknameText = null!;

    protected override void Refresh() => nicknameText.text = TwkNetworking.Auth.nickname;
}
