using System.Globalization;
using System.Text;

namespace Greyhaul.Server.Accounts;

/// <summary>Which texts may be a login. Other players see it, and it stands between the leaderboard's separators.</summary>
public static class LoginRule
{
    public const int Longest = 32;

    public static bool Allows(string login) => login.Length is > 0 and <= Longest && login.EnumerateRunes().All(IsPlain);

    // Format characters are the invisible controls: zero-width spaces, direction overrides and the like.
    private static bool IsPlain(Rune character) =>
        character.Value is not ('<' or '>')
        && !Rune.IsWhiteSpace(character)
        && Rune.GetUnicodeCategory(character) is not (UnicodeCategory.Control or UnicodeCategory.Format);
}
