using System.Text.Json.Serialization;

namespace Greyhaul.Engine;

/// <summary>
/// An authored record: one JSON file in the folder that its class names with <see cref="AssetFolderAttribute"/>.
/// </summary>
public abstract class DataAsset
{
    public const string CopySuffix = "(Clone)";

    /// <summary>The file's name; a copy carries <see cref="CopySuffix"/> after it.</summary>
    [JsonIgnore]
    public string AssetName { get; set; } = "";

    /// <summary>The name of the stored asset that this is, or is a copy of.</summary>
    [JsonIgnore]
    public string StoredName => AssetName.Replace(CopySuffix, "", StringComparison.Ordinal);

    public override string ToString() => AssetName;

    /// <summary>Called on a fresh copy, to give it its own lists and whatever else it must not share.</summary>
    protected virtual void OnCopied() { }

    internal DataAsset MakeCopy()
    {
        var copy = (DataAsset)MemberwiseClone();
        copy.AssetName += CopySuffix;
        copy.OnCopied();
        return copy;
    }
}

/// <summary>Copying of authored records, for a change that must not reach the stored one.</summary>
public static class DataAssetExtensions
{
    /// <summary>A copy that may be changed freely. References to other assets are copied as references.</summary>
    public static T Copy<T>(this T asset) where T : DataAsset => (T)asset.MakeCopy();
}
