namespace ZuEngine;

/// <summary>
/// The kinds of device that content is published for. The numbers are stored in content and sent to servers.
/// </summary>
public enum DevicePlatform
{
    MacOS = 1,
    Windows = 2,
    IOS = 8,
    Android = 11,
    Linux = 13,
    Web = 17,
}
