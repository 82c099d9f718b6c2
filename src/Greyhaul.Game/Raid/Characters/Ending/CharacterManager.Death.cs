using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Raid;

// Dying, and being credited for the hurt of others.
public sealed partial class CharacterManager
{
    private const int BotIcon = -1, LowestBotLevel = 2, HighestBotLevel = 10;
    private const string FallSound = "body_fall";
    private const float FallSoundRange = 12;

    private readonly RaidTally tally = new();

    public bool IsDead { get; private set; }

    /// <summary>The view id of whoever hit it last; 0 until then.</summary>
    public int killer { get; private set; }

    /// <summary>The killer's name, or one of <see cref="KillerCodes"/>; null while no cause is known.</summary>
    public string? KilledBy { get; set; }

    /// <summary>Whom it has killed in this raid.</summary>
    public IReadOnlyList<DeadInfo> DeadsInfo => tally.Kills;

    public int CountKills => tally.Kills.Count;
    public int DamageCaused => tally.DamageCaused;

    /// <summary>The point of the ground that it stands on.</summary>
    public Vector2 Feet => Node.Position - new Vector2(0, MapData.BodyHeight);

    /// <summary>Runs once on every client; the owner's run brings about the others.</summary>
    public void Dead()
    {
        if (!IsInPlay) return;
        // What the owner fired before dying still flies, and still hurts.
        LaunchWaitingShots();
        IsDead = true;
        // What was in use is not used up: it lies on the body with the rest, or at its feet when there is no room.
        if (IsOwnAvatar) lobbyInventory.StopUseLoot(lobbyInventory.DropOnGround);
        if (View.IsMine)
        {
            View.Call(CharacterCalls.DeadAsync, Target.Others);
            CreditKiller();
            if (IsOwnAvatar) lobbyInventory.PutPocketsIn(PackCharacterActive);
            roomMager?.SpawnDeadBox(NickName, PackCharacterActive, Feet, IsBot ? BotIcon : RankIndex);
        }
        if (IsOwnAvatar)
        {
            LossAllLoot();
            lobbyInventory.Close();
        }
        SoundManager.PlaySoundInPosition(Assets.Sound(FallSound), Node, FallSoundRange);
        Vanish();
        Node.Tag = Tags.DeadCharacter;
        roomMager?.OnDied(this);
    }

    public void LossAllLoot()
    {
        if (IsOwnAvatar) lobbyInventory.LossAllLoot();
    }

    /// <summary>Takes a character that has left out of this client's world: it is neither seen nor hit any more.</summary>
    public void HideCharacter()
    {
        isOutput = true;
        Vanish();
    }

    private void Vanish()
    {
        foreach (var collider in Node.Components.OfType<Collider>()) collider.Enabled = false;
        AnimControll.Vanish();
        characterUI?.ShowOrHideTimerUse(false);
    }

    private CharacterManager? Find(int viewId) => Network.FindView(viewId)?.Node.Get<CharacterManager>();

    private void CheckDead(int idShot)
    {
        if (IsDead || (HealthHead > 0 && (HealthBody > 0 || HealthLegs > 0))) return;
        KilledBy = idShot is KillerCodes.Dehydration or KillerCodes.Exhaustion ? $"{idShot}"
            : Find(idShot) is { } shooter ? shooter.NickName : KilledBy;
        Dead();
    }

    private void CreditKiller()
    {
        if (Find(killer) is not { IsDead: false } shooter) return;
        string side = !IsBot ? DeadInfo.Player : Fraction is DeadInfo.Thugs or DeadInfo.Military ? Fraction : DeadInfo.Bot;
        int level = IsBot ? World.Random.Next(LowestBotLevel, HighestBotLevel + 1) : RankIndex;
        shooter.View.Call(CharacterCalls.AddCountKills, Target.All, View.ViewId, NickName, side, level);
    }

    private void AddCountKills(int victim, string nick, string frac, int lvl)
    {
        if (!View.IsMine) return;
        if (!IsSendersOwn(victim) || RaidTally.Reported(nick, frac, lvl) is not { } kill)
        {
            Drop(CharacterCalls.AddCountKills, "it names no death of the sender's");
            return;
        }
        if (tally.Add(kill) && !IsBot) MissionsManager.EventTask(MissionEvents.Kill(frac, World.Scenes.Active.Name));
    }

    private void AddDamageCaused(int victim, int damage)
    {
        if (!IsOwnAvatar) return;
        if (!IsSendersOwn(victim) || !tally.AddDamage(damage))
        {
            Drop(CharacterCalls.AddDamageCaused, "it names no hit on the sender");
            return;
        }
        if (ActiveGun is { } gun) Train(SkillKeys.ShotGun(gun.TypeGun));
    }

    private bool IsSendersOwn(int victim) => Find(victim) is { } other && other.View.OwnerNumber == Network.Sender?.Number;
}
