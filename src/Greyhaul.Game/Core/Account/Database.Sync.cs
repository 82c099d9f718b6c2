namespace Greyhaul.Game.Core;

// Each operation returns at once; failed requests are repeated until the server answers.
public sealed partial class Database
{
    private const float SecondsBetweenFrequentSaves = 2;

    private Routine? savePause;
    private bool isSaveOwed;
    private int holds;
    private bool isProfileHeldBack, isInventoryHeldBack;

    /// <summary>A save has been asked for that the server hasn't answered yet.</summary>
    public bool HasDueSends => session.HasDueSends || leaving.Exists(old => old.HasDueSends);

    /// <summary>When the server began to fail this account's saves, by the real clock; null while they go through.</summary>
    public double? SavesFailingSince =>
        session.HasDueSends ? Earliest(session.Profile.FailingSince, session.Inventory.FailingSince) : null;

    /// <summary>Reads both records; <see cref="IsReady"/> is false until they are here.</summary>
    public void GetData()
    {
        session.Profile.IsLoaded = session.Inventory.IsLoaded = false;
        GetDatePlayer();
        GetInventoryPlayer();
    }

    /// <summary>Reads the profile record.</summary>
    public void GetDatePlayer() => session.Profile.Read();

    public void GetInventoryPlayer() => session.Inventory.Read();

    /// <summary>Reads the profile record, as after a payment; the counters follow when it arrives.</summary>
    public void ReloadDatePlayer() => GetDatePlayer();

    /// <summary>Reads the inventory record and then raises <see cref="StorageReloaded"/>.</summary>
    public void ReloadStoragePlayer()
    {
        GetInventoryPlayer();
        After(Wait.Until(() => !session.Inventory.IsReadDue), () => After(Wait.Seconds(1), StorageReloaded.Raise));
    }

    public void SaveAll()
    {
        SaveInventory();
        SaveDate();
    }

    /// <summary>
    /// <see cref="SaveAll"/> for changes that come many times a second: the first goes out at once, and those that follow
    /// closely go out together after a short pause.
    /// </summary>
    public void SaveFrequent()
    {
        isSaveOwed = savePause is { IsRunning: true };
        if (!isSaveOwed) savePause = Run(SaveAndPause());
    }

    /// <summary>Sends the profile record.</summary>
    public void SaveDate()
    {
        isProfileHeldBack = holds > 0;
        if (holds == 0) session.Profile.Send();
    }

    /// <summary>Sends the inventory record; while one of its three texts is empty, reads it instead.</summary>
    public void SaveInventory()
    {
        isInventoryHeldBack = holds > 0;
        Saving.Raise();
        if (holds == 0) session.Inventory.Send();
    }

    /// <summary>
    /// Makes several changes as one: the saves that they ask for go out at the end, so none carries only a part.
    /// </summary>
    public void AsOneSave(Action changes)
    {
        holds++;
        try
        {
            changes();
        }
        finally
        {
            holds--;
            if (isInventoryHeldBack) SaveInventory();
            if (isProfileHeldBack) SaveDate();
        }
    }

    private static double? Earliest(double? one, double? other) =>
        one is null ? other : other is null ? one : Math.Min(one.Value, other.Value);

    private IEnumerator<Wait> SaveAndPause()
    {
        do
        {
            isSaveOwed = false;
            SaveAll();
            yield return Wait.RealSeconds(SecondsBetweenFrequentSaves);
        }
        while (isSaveOwed);
    }
}
