/*
 * Holds relative paths in the form that Rest resolves against the account server's address. None
 * starts with a slash, because a leading slash would make Uri drop any path that the base address
 * carries.
 */
namespace Greyhaul.Game.Core;

/// <summary>The account server's requests, relative to <see cref="GameSettings.RestAddress"/>.</summary>
public static class RestPaths
{
    public const string Login = "auth/login";
    public const string Registration = "auth/registration";
    public const string RefreshToken = "auth/refresh-token";
    public const string ChangeLogin = "auth/change-login";
    public const string ReadProfile = "player/read";
    public const string SaveProfile = "player/save";
    public const string ReadInventory = "player/inventory/read";
    public const string SaveInventory = "player/inventory/save";
    public const string Time = "general/time";
    public const string Version = "general/version";
}
