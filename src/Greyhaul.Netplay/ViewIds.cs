namespace Greyhaul.Netplay;

/// <summary>
/// View ids come in blocks: block 0 for objects placed in the scene, block n for those that player n creates.
/// So a client names a new object without asking, and a new master never repeats an id of the old one.
/// </summary>
public static class ViewIds
{
    public const int BlockSize = 4096;

    /// <summary>The owner number of objects that belong to the room, and so to whoever is master.</summary>
    public const int RoomOwner = 0;

    public static bool IsScene(int id) => id is > 0 and < BlockSize;

    public static int Creator(int id) => id / BlockSize;
}
