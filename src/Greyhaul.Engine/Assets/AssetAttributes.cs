namespace Greyhaul.Engine;

/// <summary>The folder below <c>data/</c> that holds a class's assets, sub-folders included; "" for a file at the top.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AssetFolderAttribute(string folder) : Attribute
{
    public string Folder => folder;
}

/// <summary>Marks a text that is a localization key, so that the data check looks it up.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class LocalizationKeyAttribute : Attribute;
