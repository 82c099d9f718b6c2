using Greyhaul.Game.Items;

namespace Greyhaul.Game.Figures;

/// <summary>The paper doll: shows a loadout from the side, gun in hand. Until it has one it is a silhouette.</summary>
public sealed class CharacterLobby : SpriteView
{
    private readonly Node nobody;

    public CharacterLobby()
    {
        // Room for a backpack and a rifle; a longer gun reaches out of the rectangle rather than shrink its owner.
        Frame = new(-1, -1.2f, 2.8f, 2.65f);
        Figure = new(Stage);
        Figure.HandLeft.Sorting = Figure.HandRight.Sorting = ArmSorting.Lobby;
        var silhouette = SpriteRenderer.Create("Null", Stage, Assets.Sprite("Figures/Standart/full"));
        silhouette.Color = Color.Black.Fade(0.45f);
        nobody = silhouette.Node;
        Clear();
    }

    public Figure Figure { get; }
    public PackCharacter? CurrentPackCharacter { get; private set; }

    /// <summary>The gun shown: the main gun, or else the pistol.</summary>
    public GunConnect? ActiveGunConnect { get; private set; }

    public void SetPackCharacter(PackCharacter pack)
    {
        Clear();
        CurrentPackCharacter = pack;
        (Figure.Skeleton.Active, nobody.Active) = (true, false);
        if (pack.SKIN_HEAD is null) Log.Error("Emrty SKIN_HEAD");
        if (pack.SKIN_BODY is null) Log.Error("Emrty SKIN_BODY");
        Figure.Dress(pack, FigureView.Right);
        if ((pack.FIRST_GUN ?? pack.PISTOL) is { } gun) SetGun(gun, pack.SKIN_BODY);
    }

    /// <summary>Goes back to the silhouette of an empty place.</summary>
    public void Clear()
    {
        ActiveGunConnect?.Node.Destroy();
        (CurrentPackCharacter, ActiveGunConnect) = (null, null);
        Figure.FrameHand(null, null);
        (Figure.Skeleton.Active, nobody.Active) = (false, true);
    }

    public void Show() => Active = Stage.Active = true;

    /// <summary>Takes the doll out of view. It keeps its place in the layout, can be found, and can be redrawn.</summary>
    public void Hide() => Stage.Active = false;

    private void SetGun(Gun gun, SkinBody? skin)
    {
        var held = ActiveGunConnect = Figure.Hold(gun, skin);
        held.MoveHandForAbsentMagazine(alsoTurn: true);
        held.Node.Add<GunSway>();
        Figure.FrameHand(held.LeftTargetHairbrush, held.RightTargetHairbrush);
        Figure.HandLeft.SetTypeHand(isLeft: true, gun.IsPistol);
        Figure.HandRight.SetTypeHand(isLeft: false, gun.IsPistol);
    }

    /// <summary>Keeps a lowered gun drifting a little. It goes by the clock, so a redrawn gun does not jump.</summary>
    private sealed class GunSway : Component
    {
        private const float Lowered = 350, Nod = 2, Drift = 0.01f;

        protected override void Awake() => Update();

        protected override void Update()
        {
            float time = (float)Clock.Now;
            Node.LocalRotation = Lowered + Motion.PingPong(time, Nod);
            Node.LocalPosition = new(Drift - Motion.PingPong((time + 1) * Drift, 2 * Drift), 0);
        }
    }
}
