namespace Greyhaul.Game.Core;

/// <summary>What the program is told when it starts. One for each world, reached as a world service.</summary>
public sealed class GameSettings
{
    /// <summary>The one language of this edition: a column of the localization table.</summary>
    public string Language { get; set; } = Languages.Chinese;
}
