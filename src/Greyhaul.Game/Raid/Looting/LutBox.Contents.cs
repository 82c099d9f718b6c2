using System.Text.Json;
using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Raid;

// How a box's contents travel.
public sealed partial class LutBox
{
    private static readonly NetCall<string, string, int, bool> SetValueCall = new(nameof(SetValue), From.Master);
    private static readonly NetCall<string> UpdatePackCall = new(nameof(updatePack), From.Master);
    private static readonly NetCall<int, string, bool> AddLutCall = new(nameof(AddLutRPC), From.Master);
    private static readonly NetCall<int, string> RemoveLutCall = new(nameof(RemoveLutRPC), From.Master);

    public static byte[]? ObjectToByteArray<T>(T? obj) => obj is null ? null : JsonSerializer.SerializeToUtf8Bytes(obj);

    /// <summary>The caller names the type; the bytes never do.</summary>
    public static T? ByteArrayToObject<T>(byte[]? arrBytes) =>
        arrBytes is null ? default : JsonSerializer.Deserialize<T>(arrBytes);

    /// <summary>Master only: draws a container's contents for everybody, unless an earlier master has.</summary>
    public void AutoSet()
    {
        if (kind is null || IsFilled) return;
        string contents = DataGame.GetHashSaveLoots(DrawContents());
        View.Call(SetValueCall, Target.AllBuffered, Name, contents, OwnIcon, false);
    }

    /// <summary>A fresh draw of what a container holds; nothing for a dead box.</summary>
    public List<Loot> DrawContents() => kind is null ? [] : LootDraw.Contents(kind.Candidates(), Column, Row);

    /// <summary>Master only: fills a new dead box. Its icon is the dead player's rank or <see cref="DeadManIcon"/>.</summary>
    public void SetDeadBody(string nick, string loadout, int iconIndex) =>
        View.Call(SetValueCall, Target.AllBuffered, nick, loadout, iconIndex, true);

    /// <summary>Master only: adds to everybody's <see cref="Loots"/>; a grid's changes stay on this client.</summary>
    public void AddLut(Loot loot)
    {
        Log.Info($"ADD_LOOT_ AddLut {loot.IsSearched}");
        View.Call(AddLutCall, Target.AllBuffered, View.ViewId, Loot.GetHashSave(loot), loot.IsSearched);
    }

    /// <summary>The reverse of <see cref="AddLut"/>.</summary>
    public void RemoveLut(Loot loot) => View.Call(RemoveLutCall, Target.AllBuffered, View.ViewId, Loot.GetHashSave(loot));

    protected override void Awake()
    {
        View.On(SetValueCall, SetValue);
        View.On(UpdatePackCall, updatePack);
        View.On(AddLutCall, AddLutRPC);
        View.On(RemoveLutCall, RemoveLutRPC);
        View.On(ChangePackCall, ChangePackRPC);
        View.On(AnswerPackCall, AnswerPackRPC);
        View.Observe(this);
        Network.MasterSwitched.Listen(this, _ => AskNewMaster());
    }

    private void SetValue(string name, string contents, int iconIndex, bool isDeadBody)
    {
        (Name, IsDeadBody) = (name, isDeadBody);
        var setting = SettingCardImprovements.Stored;
        if (iconIndex != OwnIcon) Icon = iconIndex < 0 ? setting.IconDeadMan : setting.ActiveRankSystem.At(iconIndex).sprite;
        if (isDeadBody) updatePack(contents);
        else foreach (string hash in contents.Split(ItemHash.ListSeparator)) Receive(hash, isSearched: false);
        IsFilled = IsReady = true;
    }

    private void updatePack(string loadout)
    {
        try
        {
            (PackCharacter, PackText) = (PackCharacter.Parse(loadout), loadout);
        }
        catch (FormatException mistake)
        {
            Log.Warning($"A peer sent a bad loadout for a dead box. {mistake.Message}");
        }
    }

    private void AddLutRPC(int viewId, string hash, bool isSearched)
    {
        if (viewId != View.ViewId) return;
        Receive(hash, isSearched);
        Log.Info($"ADD_LOOT_{hash} {isSearched}");
    }

    private void RemoveLutRPC(int viewId, string hash)
    {
        if (viewId == View.ViewId && Loots.Find(item => Loot.GetHashSave(item) == hash) is { } first) Loots.Remove(first);
    }

    private void Receive(string hash, bool isSearched)
    {
        if (LootDraw.Read(hash) is not { } item) return;
        item.IsSearched = isSearched;
        Loots.Add(item);
    }
}
