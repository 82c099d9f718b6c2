/*
 * Holds every value as text in a dictionary, which the constructor fills from a JSON file and Save
 * writes back whole. The setters and deletions only mark a change, so many of them in one frame
 * cost one write. Numbers are converted in the invariant culture, so the file reads the same under
 * any regional settings.
 */
using System.Globalization;
using System.Text.Json;

namespace Greyhaul.Engine;

/// <summary>Small local values by key. Changes reach the file at the end of the frame that made them.</summary>
public sealed class Preferences
{
    private readonly Dictionary<string, string> values = [];
    /// <summary>
    /// Null for preferences in memory, which makes Save return early.
    /// </summary>
    private readonly (string Path, Log Log)? file;
    private bool changed;

    /// <summary>Preferences that live in memory only.</summary>
    public Preferences() { }

    public Preferences(string path, Log log)
    {
        file = (path, log);
        if (!File.Exists(path)) return;
        try
        {
            var stored = JsonSerializer.Deserialize(File.ReadAllBytes(path), PreferencesJson.Default.DictionaryStringString);
            // A JSON null, or a null among the values, counts as damage too and goes to the catch
            // below. Otherwise GetString could return null for a stored key.
            values = stored is not null && !stored.ContainsValue(null!) ? stored : throw new JsonException();
        }
        catch (JsonException)
        {
            // The values stay empty here, and moving the file away keeps the next Save from
            // overwriting it. Other read errors leave the constructor.
            log.Error($"The preferences were damaged and are kept as {AtomicFile.SetAside(path)}");
        }
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string missing = "") => values.GetValueOrDefault(key, missing);

    /// <summary>
    /// A missing key and text that isn't a whole number both give the fallback: a stored 2.5 does
    /// so here, but not in GetFloat.
    /// </summary>
    public int GetInt(string key, int missing = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out int value) ? value : missing;

    public float GetFloat(string key, float missing = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out float value) ? value : missing;

    public void SetString(string key, string value)
    {
        // Compared before the assignment, so storing an equal value causes no write.
        changed |= values.GetValueOrDefault(key) != value;
        values[key] = value;
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The removal runs even if a change is already marked, since |= doesn't short-circuit.
    /// </summary>
    public void DeleteKey(string key) => changed |= values.Remove(key);

    public void DeleteAll()
    {
        changed |= values.Count > 0;
        values.Clear();
    }

    /// <summary>Writes the file now if anything changed.</summary>
    public void Save()
    {
        if (!changed || file is not var (path, log)) return;
        // Cleared before the attempt, so a failed write is logged once and tried again only after
        // another change, not in every frame.
        changed = false;
        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(values, PreferencesJson.Default.DictionaryStringString));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Error($"The preferences could not be written: {exception.Message}");
        }
    }
}

[System.Text.Json.Serialization.JsonSourceGenerationOptions(WriteIndented = true)]
[System.Text.Json.Serialization.JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class PreferencesJson : System.Text.Json.Serialization.JsonSerializerContext;
