namespace Greyhaul.Game.Core;

/// <summary>What the login panel checks before it asks the server for a new account.</summary>
public static class RegistrationRule
{
    public const string EmptyField = "Loader.EmptyEx";

    private const int ShortestPassword = 6;

    /// <summary>The localization key of what is wrong, or null.</summary>
    public static string? Objection(string login, string password, string email) =>
        password.Length < ShortestPassword ? "Loader.PassEx"
        : login == "" || email == "" ? EmptyField
        : !IsAddress(email) ? "Loader.MailEx"
        : login.Contains(' ') ? "Error"
        : null;

    private static bool IsAddress(string email) => email.Split('@') is [_, var domain] && domain.Split('.') is [_, .., not ""];
}
