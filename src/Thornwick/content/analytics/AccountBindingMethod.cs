/*
 * Names the sign-in kinds that a registration event reports by name as its BINDING value.
 */
namespace Thornwick;

public enum AccountBindingMethod
{
    Guest,
    Google,
    Facebook,
    GameCenter,
    Apple,
}
