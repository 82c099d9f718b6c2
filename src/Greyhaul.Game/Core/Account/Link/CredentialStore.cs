namespace Greyhaul.Game.Core;

/// <summary>
/// Secrets by key, apart from the plain preferences. This one lives in memory; the program provides the world with one that
/// keeps them on disk.
/// </summary>
public class CredentialStore
{
    public const string Login = "USER_LOGIN", Password = "USER_PASSWORD", Email = "USER_EMAIL";
    public const string AccessToken = "accessToken", RefreshToken = "refreshToken";

    /// <summary>What belongs to the signed-in account, as opposed to this installation.</summary>
    public static IReadOnlyList<string> AccountKeys { get; } = [Login, Password, Email, AccessToken, RefreshToken];

    public static CredentialStore Current => World.Current.Service<CredentialStore>();

    protected Dictionary<string, string> Values { get; init; } = [];

    /// <summary>Empty when absent.</summary>
    public string this[string key] => Values.GetValueOrDefault(key, "");

    /// <summary>Changes several values in one write. An empty value deletes its key.</summary>
    public void Set(params ReadOnlySpan<(string Key, string Value)> changes)
    {
        bool changed = false;
        foreach (var (key, value) in changes)
        {
            changed |= this[key] != value;
            if (value == "") Values.Remove(key);
            else Values[key] = value;
        }
        if (changed) Save();
    }

    public void Delete(params IEnumerable<string> keys) => Set([.. keys.Select(key => (key, ""))]);

    /// <summary>A copy in memory.</summary>
    public CredentialStore Copy() => new() { Values = new(Values) };

    /// <summary>Moves in what earlier installations kept in the plain preferences.</summary>
    internal void TakeOver(Preferences preferences)
    {
        foreach (string key in AccountKeys.Where(preferences.HasKey))
        {
            Set((key, preferences.GetString(key)));
            preferences.DeleteKey(key);
        }
    }

    protected virtual void Save() { }
}
