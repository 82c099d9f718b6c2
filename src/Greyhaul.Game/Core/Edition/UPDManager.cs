/*
 * The first of these to awake in a world turns the China edition on; later ones find it on and
 * change nothing.
 */
namespace Greyhaul.Game.Core;

/// <summary>Marks its scene as the China edition's.</summary>
public sealed class UPDManager : Component
{
    public static UPDManager? Instance => World.Current.All<UPDManager>().FirstOrDefault(edition => edition.ForChina);

    public bool ForChina { get; private set; }

    public static bool IsChina() => Instance is not null;

    public void UpdateAppSet()
    {
        // Markers not yet running are skipped, as their own Start applies them.
        foreach (var marker in World.All<ObjectForChina>())
            if (marker.IsRunning) marker.Apply();
    }

    protected override void Awake()
    {
        if (IsChina()) return;
        ForChina = true;
        UpdateAppSet();
    }
}
