/*
 * Signatures of the callbacks and events through which AuthModule reports; on success the error is
 * the enum's zero value.
 */
using ZuMasterServerUtility;

namespace ZuMasterServerClientModules;

public delegate void LoginCallbackDelegate(bool success, LoginError error, AuthUser authUser);

public delegate void LogoutCallbackDelegate(bool success, LogoutError error);

/// <summary>
/// The token is null unless the registration succeeded, so success has to be checked first.
/// </summary>
public delegate void RegisterGuestAccountCallbackDelegate(bool success, string? guestToken, RegisterError error);

public delegate void RegisterCallbackDelegate(bool success, RegisterError error);

public delegate void ChangeNicknameCallbackDelegate(bool success, ChangeNicknameError error, AuthUser authUser);

public delegate void OnLoginDelegate(AuthUser authUser);

public delegate void OnLogoutDelegate();

public delegate void OnNicknameChangedDlegate(AuthUser authUser);
