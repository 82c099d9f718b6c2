using System.Reflection;
using System.Text.Json;

namespace Greyhaul.Engine;

/// <summary>
/// Everything in the data folder, loaded on first use. Names are looked up in an index of the files that exist,
/// so a name from a save or a peer never becomes a path.
/// </summary>
public sealed partial class Assets
{
    private const string DataFolder = "data";
    private const string ArtFolder = "Art/", SoundFolder = "SoundManager/Sounds/", MusicFolder = "SoundManager/Music/";

    private readonly World world;
    private readonly SortedDictionary<string, string> files = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> loaded = [];
    private readonly Dictionary<string, Sprite?> sprites = [];
    private readonly Dictionary<string, AudioClip?> sounds = [];
    private readonly Dictionary<Type, ILookup<string, string>> filesByName = [];
    private readonly Dictionary<Type, Type[]> kinds = [];

    internal Assets(World world, string folder)
    {
        this.world = world;
        if (!Directory.Exists(folder)) return;
        foreach (string path in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            files[Path.GetRelativePath(folder, path).Replace('\\', '/')] = path;
    }

    /// <summary>Every file, as a sorted path below the data folder with forward slashes.</summary>
    public IEnumerable<string> Files => files.Keys;

    /// <summary>The <c>data</c> folder beside the program, or beside one of the folders above it.</summary>
    public static string FindDataFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string data = Path.Combine(folder.FullName, DataFolder);
            if (Directory.Exists(Path.Combine(data, ArtFolder))) return data;
        }
        return Path.Combine(AppContext.BaseDirectory, DataFolder);
    }

    /// <summary>The stored asset of that name; change only a copy of it.</summary>
    public T Load<T>(string name) where T : DataAsset =>
        Find<T>(name) ?? throw new DataException($"{FolderOf(typeof(T))}{name}.json", "the file is missing");

    /// <summary>
    /// The stored asset of that name, or null; with a sub-folder, only if it lies there.
    /// An abstract class without a folder stands for all the classes below it that have one.
    /// </summary>
    public T? Find<T>(string name, string? subFolder = null) where T : DataAsset
    {
        foreach (var kind in kinds.GetOrAdd(typeof(T), static type => [.. KindsOf(type)]))
        {
            string? wanted = subFolder is null ? null : $"{FolderOf(kind)}{subFolder}/{name}.json";
            if (FilesOf(kind)[name].FirstOrDefault(file => wanted is null || file == wanted) is { } found)
                return (T)Read(kind, found);
        }
        return null;
    }

    /// <summary>Every stored asset of a class, in the order of the file names.</summary>
    public IReadOnlyList<T> All<T>() where T : DataAsset =>
        [.. FilesOf(typeof(T)).SelectMany(group => group).Select(file => (T)Read(typeof(T), file))];

    /// <summary>Reads one of <see cref="Files"/> as an asset of a class.</summary>
    public DataAsset Read(Type type, string file)
    {
        if (loaded.TryGetValue(file, out object? known))
            return known as DataAsset ?? throw new DataException(file, "its references lead back to itself");
        loaded[file] = type;
        try
        {
            using var scope = world.Enter();
            var asset = (DataAsset?)JsonSerializer.Deserialize(File.ReadAllBytes(files[file]), type, AssetJson.Options)
                ?? throw new DataException(file, "the file holds no record");
            asset.AssetName = Path.GetFileNameWithoutExtension(file);
            loaded[file] = asset;
            return asset;
        }
        catch (JsonException mistake)
        {
            throw new DataException(file, $"{mistake.Path}: {mistake.Message}", mistake);
        }
        finally
        {
            if (loaded[file] is Type) loaded.Remove(file);
        }
    }

    /// <summary>The classes with a folder whose assets can stand where a <paramref name="type"/> is asked for.</summary>
    internal static IEnumerable<Type> KindsOf(Type type)
    {
        if (HasFolder(type)) return [type];
        if (!type.IsAbstract || !type.IsSubclassOf(typeof(DataAsset))) return [];
        return type.Assembly.GetTypes().Where(kind => kind.IsSubclassOf(type) && !kind.IsAbstract && HasFolder(kind));

        static bool HasFolder(Type kind) => kind.IsDefined(typeof(AssetFolderAttribute), inherit: true);
    }

    private IEnumerable<string> FilesIn(string prefix, string extension) => files.Keys.Where(file =>
        file.StartsWith(prefix, StringComparison.Ordinal) && file.EndsWith(extension, StringComparison.Ordinal));

    private ILookup<string, string> FilesOf(Type type) => filesByName.GetOrAdd(type, type =>
    {
        string folder = FolderOf(type);
        var own = FilesIn(folder, ".json").Where(file => folder != "" || file == $"{type.Name}.json");
        return own.ToLookup(file => Path.GetFileNameWithoutExtension(file));
    });

    private static string FolderOf(Type type) => type.GetCustomAttribute<AssetFolderAttribute>()?.Folder switch
    {
        null => throw new InvalidOperationException($"{type.Name} names no asset folder."),
        "" => "",
        var folder => folder + "/",
    };
}
