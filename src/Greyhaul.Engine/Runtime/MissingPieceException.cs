namespace Greyhaul.Engine;

/// <summary>
/// Something that cannot work without a piece found the world without it: the world was put together wrong, and says
/// where, instead of leaving the piece's work silently undone.
/// </summary>
public sealed class MissingPieceException(string needer, Type missing) : InvalidOperationException(
    $"{needer} needs a {missing.Name}, and this world has none: whatever puts the world together must make it first.")
{
    public string Needer { get; } = needer;
    public Type Missing { get; } = missing;
}
