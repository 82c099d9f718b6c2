using Greyhaul.Game.Core;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Raid;

/// <summary>A place that a mission sends players to. Its object shows for everybody as soon as one of them needs it.</summary>
public sealed class QuestObjFind(MapMissionPlace place) : NetComponent
{
    private static readonly NetCall ActiveObjCall = new(nameof(ActiveObj), From.Anyone);

    /// <summary>Names the mission event that it reports.</summary>
    public string Key => place.Key;

    /// <summary>Its object is on show, for the rest of the raid.</summary>
    public bool IsShown => Node.Children.Count > 0;

    public static void Place(MapMissionPlace place)
    {
        var zone = AvatarZone.Place(place.At, place.Size);
        zone.Entered += _ => MissionsManager.EventTask(MissionEvents.FindObject(place.Key));
        NetView.Of(zone.Node).Node.Add(new QuestObjFind(place));
    }

    protected override void Awake() => View.On(ActiveObjCall, ActiveObj);

    protected override void Start()
    {
        if (MissionsManager.IsUnderWay(place.Mission)) View.Call(ActiveObjCall, Target.AllBuffered);
    }

    private void ActiveObj()
    {
        if (place.Sprite is not { } sprite || IsShown) return;
        SpriteRenderer.Create("Object", Node, sprite);
        new Node(nameof(LootGlow), Node).Add(new LootGlow(sprite.Bounds));
    }
}
