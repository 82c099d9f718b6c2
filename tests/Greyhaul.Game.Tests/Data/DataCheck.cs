/*
 * Collects the mistakes in a data folder as lines of text. The constructor reads the localization
 * tables first, which fills keys and tableMistakes, since Records and Literals look their names up
 * in keys. Records, Pictures and Sounds then load each file the way the game does and go through
 * Catching, which turns a failed load into one message so that the remaining files are still
 * checked. These sequences are lazy and read from the assets as they are enumerated, so the
 * DataWorld must stay open until they have been used up.
 */
using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using Greyhaul.Game.Core;

namespace Greyhaul.Game.Tests.Data;

/// <summary>Loads everything in a data folder and names the file and the field of each mistake.</summary>
internal sealed partial class DataCheck
{
    private static readonly Assembly Game = typeof(GameSettings).Assembly;

    /// <summary>
    /// GetTypes lists the Game assembly alone, so Model and AudioMixerGroup are appended by hand. A
    /// type counts if it carries the attribute itself and can be instantiated.
    /// </summary>
    private static readonly (Type Type, string Folder)[] AssetTypes =
    [
        .. from type in Game.GetTypes().Append(typeof(Model)).Append(typeof(AudioMixerGroup))
           let home = type.GetCustomAttribute<AssetFolderAttribute>()
           where home is not null && !type.IsAbstract
           select (type, home.Folder),
    ];

    private readonly Assets assets;
    private readonly string folder;
    /// <summary>
    /// The union of the keys of all tables that could be read, filled by ReadTable alone.
    /// </summary>
    private readonly HashSet<string> keys = [];
    private readonly List<string> tableMistakes = [];

    public DataCheck(DataWorld data)
    {
        (assets, folder) = (data.World.Assets, data.Folder);
        foreach (var (file, text) in assets.Texts(LocalizationManager.Folder)) ReadTable(file, text);
    }

    public IEnumerable<string> Texts() => tableMistakes;

    /// <summary>
    /// The record itself enters through the KeysIn overload that goes straight to its members, so
    /// the rule that skips stored assets applies only to what lies inside it. The "$" stands for
    /// the root, as in "Luts/nameless.json: $.ShortName".
    /// </summary>
    public IEnumerable<string> Records() => FilesOf(".json").SelectMany(file => Catching(file, () =>
        TypeOf(file) is { } type ? KeysIn(assets.Read(type, file), $"{file}: $") : [$"{file}: no class of asset claims it"]));

    public IEnumerable<string> Pictures() => FilesOf(".svg").SelectMany(file => Catching(file, () => Picture(file)));

    public IEnumerable<string> Sounds() => FilesOf(".wav").SelectMany(file => Catching(file, () =>
    {
        // "SoundManager/Sounds/noise.wav" splits into three parts and is looked up as "noise".
        // Deeper folders stay in the name, and a path with fewer than three parts gives null,
        // which is reported below.
        var clip = file.Split('/', 3) switch
        {
            [_, "Music", var name] => assets.FindMusic(Path.ChangeExtension(name, null)),
            [_, _, var name] => assets.FindSound(Path.ChangeExtension(name, null)),
            _ => null,
        };
        return clip is { Length: > 0 } ? [] : [$"{file}: the sound is empty, or lies where the game does not look"];
    }));

    /// <summary>
    /// An empty home folder claims just the root file named after its type. Otherwise the longest
    /// matching folder wins, so with homes A and A/B the file A/B/x.json belongs to A/B. With no
    /// match the default tuple gives a null Type.
    /// </summary>
    private static Type? TypeOf(string file) => AssetTypes
        .Where(home => home.Folder == "" ? file == $"{home.Type.Name}.json" : file.StartsWith(home.Folder + "/"))
        .OrderByDescending(home => home.Folder.Length)
        .FirstOrDefault().Type;

    private static string[] Catching(string file, Func<IEnumerable<string>> check)
    {
        try
        {
            // The spread enumerates the lazy check inside the try; returned as it is, it would
            // throw later, outside the catch. A failure replaces whatever had already been found
            // in that file.
            return [.. check()];
        }
        catch (Exception mistake) when (mistake is DataException or XmlException or InvalidOperationException)
        {
            return [mistake is DataException ? mistake.Message : $"{file}: {mistake.Message}"];
        }
    }

    /// <summary>
    /// Reduces a text to its sorted, distinct placeholder numbers, so "{1} of {0:N0}, {1}" gives "0
    /// 1". Translations may therefore reorder, repeat or format placeholders differently.
    /// </summary>
    private static string PlaceholdersOf(string text) =>
        string.Join(' ', Placeholder().Matches(text).Select(match => match.Groups[1].Value).Distinct().Order());

    private IEnumerable<string> FilesOf(string extension) => assets.Files.Where(file => file.EndsWith(extension));

    private void ReadTable(string file, string text)
    {
        // Each file gets a fresh table, so a key repeated in another file is noticed by keys.Add
        // and not merged away.
        var table = new Dictionary<string, Dictionary<string, string>>();
        try
        {
            LocalizationFile.MergeInto(table, file, text);
        }
        catch (DataException mistake)
        {
            tableMistakes.Add(mistake.Message);
            return;
        }
        // Order counts as well as content. The steps below index the table by language, so a file
        // with other columns stops here and adds no keys.
        if (!table.Keys.SequenceEqual(Languages.All))
        {
            tableMistakes.Add($"{file}: row 1: the languages must be {string.Join(", ", Languages.All)}");
            return;
        }

        // Quoted cells are cut out first, with their commas and line breaks. A good row then has
        // one comma for each language: with four, "Item.Comma,a,b,c,d," has five and is reported.
        foreach (string row in Quoted().Replace(text, "").Split('\n').Where(row => row.Count(',') > Languages.All.Count))
            tableMistakes.Add($"{file}: {row[..row.IndexOf(',')]}: too many cells; a text with a comma needs quotes");
        foreach (var (key, english) in table[Languages.English])
        {
            // A key is kept even if its texts turn out faulty, so that records naming it are not
            // reported too.
            if (!keys.Add(key)) tableMistakes.Add($"{file}: {key}: another file holds this key too");
            foreach (var (language, texts) in table)
            {
                if (texts[key] == "") tableMistakes.Add($"{file}: {key}: the {language} text is empty");
                else if (PlaceholdersOf(texts[key]) != PlaceholdersOf(english))
                    tableMistakes.Add($"{file}: {key}: the {language} placeholders differ from the English ones");
            }
        }
    }

    private IEnumerable<string> Picture(string file)
    {
        var root = XDocument.Load(Path.Combine(folder, file)).Root!;
        if (!file.StartsWith("Art/")) return [$"{file}: pictures belong in Art"];
        // The name drops folder and extension: "Art/Ui/good.svg" is asked for as "Ui/good". A
        // picture of 2 by 1 pixels must then have the viewBox "0 0 2 1".
        var size = assets.Sprite(file["Art/".Length..^".svg".Length]).PixelSize;
        if (size.X <= 0 || size.Y <= 0 || (string?)root.Attribute("viewBox") != $"0 0 {size.X} {size.Y}")
            return [$"{file}: viewBox: it must be \"0 0 width height\""];
        // Intersect yields each forbidden element name once, however often it occurs.
        return root.Descendants().Select(element => element.Name.LocalName).Intersect(["text", "image", "style", "script"])
            .Select(name => $"{file}: <{name}> is not allowed");
    }

    /// <summary>Looks up every marked text in a record and in the records inside it. Stored assets get their own turn.</summary>
    private IEnumerable<string> KeysIn(object record, string path) =>
        from member in record.GetType().GetMembers(BindingFlags.Public | BindingFlags.Instance)
        let value = member switch
        {
            PropertyInfo { SetMethod: not null } property when property.GetIndexParameters() is [] => property.GetValue(record),
            FieldInfo field => field.GetValue(record),
            _ => null,
        }
        from mistake in KeysIn(value, member.IsDefined(typeof(LocalizationKeyAttribute), inherit: false), $"{path}.{member.Name}")
        select mistake;

    /// <summary>
    /// The order of the cases matters: a string is also an IEnumerable, and a dictionary would
    /// otherwise be walked as pairs instead of values. The key mark passes down to the elements of
    /// lists and tables. An empty key is allowed, and an asset with a name of its own is left to
    /// its own file.
    /// </summary>
    private IEnumerable<string> KeysIn(object? value, bool isKey, string path) => value switch
    {
        string key => isKey && key != "" && !keys.Contains(key) ? [$"{path}: there is no text \"{key}\""] : [],
        IDictionary table => KeysIn(table.Values, isKey, path),
        IEnumerable list => list.Cast<object?>().SelectMany((element, index) => KeysIn(element, isKey, $"{path}[{index}]")),
        not (null or DataAsset { AssetName: not "" }) when value.GetType().Assembly == Game => KeysIn(value, path),
        _ => [],
    };

    [GeneratedRegex(@"\{(\d+)[^}]*\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex("\"[^\"]*\"")]
    private static partial Regex Quoted();
}
