using System.Globalization;
using System.Text;

namespace Greyhaul.Server.Accounts;

/// <summary>
/// Which texts may be a login. Other players see it, and it stands between the leaderboard's separators, so no login may pass
/// for another: two that differ only in letter case or width are the same, and one login keeps to one script.
/// </summary>
public static class LoginRule
{
    public const int Longest = 32;

    // The scripts that are written together: Japanese, Chinese with its phonetic letters, and Korean, each also with Latin.
    private static readonly Script[][] Mixtures =
    [
        [Script.Latin, Script.Han, Script.Hiragana, Script.Katakana],
        [Script.Latin, Script.Han, Script.Bopomofo],
        [Script.Latin, Script.Han, Script.Hangul],
    ];

    private static readonly (int First, int Last, Script Script)[] Ranges =
    [
        (0x0041, 0x024F, Script.Latin), (0x0250, 0x02AF, Script.Latin), (0x1D00, 0x1DBF, Script.Latin),
        (0x1E00, 0x1EFF, Script.Latin), (0x2C60, 0x2C7F, Script.Latin), (0xA720, 0xA7FF, Script.Latin),
        (0xAB30, 0xAB6F, Script.Latin), (0xFF21, 0xFF5A, Script.Latin),
        (0x0370, 0x03FF, Script.Greek), (0x1F00, 0x1FFF, Script.Greek),
        (0x0400, 0x052F, Script.Cyrillic), (0x1C80, 0x1C8F, Script.Cyrillic), (0x2DE0, 0x2DFF, Script.Cyrillic),
        (0xA640, 0xA69F, Script.Cyrillic),
        (0x3040, 0x309F, Script.Hiragana), (0x30A0, 0x30FF, Script.Katakana), (0x31F0, 0x31FF, Script.Katakana),
        (0xFF66, 0xFF9F, Script.Katakana),
        (0x3100, 0x312F, Script.Bopomofo), (0x31A0, 0x31BF, Script.Bopomofo),
        (0x1100, 0x11FF, Script.Hangul), (0x3130, 0x318F, Script.Hangul), (0xA960, 0xA97F, Script.Hangul),
        (0xAC00, 0xD7FF, Script.Hangul), (0xFFA0, 0xFFDC, Script.Hangul),
        (0x2E80, 0x2FDF, Script.Han), (0x3005, 0x3007, Script.Han), (0x3021, 0x3029, Script.Han), (0x3038, 0x303B, Script.Han),
        (0x3400, 0x4DBF, Script.Han), (0x4E00, 0x9FFF, Script.Han), (0xF900, 0xFAFF, Script.Han), (0x20000, 0x3FFFF, Script.Han),
    ];

    private enum Script { Latin, Greek, Cyrillic, Hiragana, Katakana, Bopomofo, Hangul, Han }

    public static bool Allows(string login) =>
        login.Length is > 0 and <= Longest && login.EnumerateRunes().All(IsPlain) && KeepsToOneScript(login);

    /// <summary>What a login is told apart by: the same for logins that differ only in letter case or width.</summary>
    public static string Key(string login) => Narrow(login).ToUpperInvariant().ToLowerInvariant();

    /// <summary>
    /// Full-width Latin letters, digits and signs become the usual ones, and half-width katakana full ones. The game runs
    /// without the platform's Unicode tables, so this is done here.
    /// </summary>
    private static string Narrow(string login)
    {
        var narrow = new StringBuilder(login.Length);
        foreach (char character in login)
        {
            if (character is >= '\uFF01' and <= '\uFF5E')
                narrow.Append((char)(character - 0xFEE0));
            else if (character is >= '\uFF65' and <= '\uFF9D')
                narrow.Append(HalfWidthKana[character - 0xFF65]);
            else if (character is '\uFF9E' or '\uFF9F' && narrow.Length > 0
                     && Voiced(narrow[^1], round: character == '\uFF9F') is { } voiced)
                narrow[^1] = voiced;
            else
                narrow.Append(character);
        }
        return narrow.ToString();
    }

    private const string HalfWidthKana =
        "・ヲァィゥェォャュョッーアイウエオカキクケコサシスセソタチツテトナニヌネノハヒフヘホマミムメモヤユヨラリルレロワン";

    /// <summary>The kana with the voicing mark, or with the round one, that a half-width mark after it makes.</summary>
    private static char? Voiced(char kana, bool round) => kana switch
    {
        'ウ' when !round => 'ヴ',
        (>= 'カ' and <= 'ヂ') or (>= 'ツ' and <= 'ド') when !round && (kana - (kana < 'ッ' ? 'カ' : 'ツ')) % 2 == 0 => (char)(kana + 1),
        >= 'ハ' and <= 'ホ' when (kana - 'ハ') % 3 == 0 => (char)(kana + (round ? 2 : 1)),
        _ => null,
    };

    // Format characters are the invisible controls: zero-width spaces, direction overrides and the like.
    private static bool IsPlain(Rune character) =>
        character.Value is not ('<' or '>')
        && !Rune.IsWhiteSpace(character)
        && Rune.GetUnicodeCategory(character) is not (UnicodeCategory.Control or UnicodeCategory.Format);

    /// <summary>Digits, signs and marks go with any script; a letter outside the scripts above counts by its block.</summary>
    private static bool KeepsToOneScript(string login)
    {
        var scripts = new HashSet<Script>();
        var others = new HashSet<int>();
        foreach (var character in login.EnumerateRunes())
        {
            if (!Rune.IsLetter(character))
                continue;
            int value = character.Value;
            if (Array.FindIndex(Ranges, range => value >= range.First && value <= range.Last) is var at and >= 0)
                scripts.Add(Ranges[at].Script);
            else
                others.Add(value >> 7);
        }
        return others.Count == 0
            ? scripts.Count <= 1 || Array.Exists(Mixtures, mixture => scripts.IsSubsetOf(mixture))
            : scripts.Count == 0 && others.Count == 1;
    }
}
