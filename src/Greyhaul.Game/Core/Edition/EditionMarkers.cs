namespace Greyhaul.Game.Core;

/// <summary>Switches objects on in the China edition.</summary>
public sealed class ObjectForChina(params Node[] ObjectsChina) : Component
{
    internal void Apply()
    {
        if (!UPDManager.IsChina()) return;
        foreach (var node in ObjectsChina) node.Active = true;
    }

    protected override void Start() => Apply();
}

/// <summary>Hides its node in the China edition.</summary>
public sealed class ObjectNotChina : Component
{
    protected override void Start()
    {
        if (UPDManager.IsChina()) Node.Active = false;
    }
}

/// <summary>Puts the edition's picture into an image.</summary>
public sealed class SetSpriteForChine(Sprite? sprite, Image? image) : Component
{
    protected override void Start()
    {
        if (sprite is not null) image?.Sprite = sprite;
    }
}

/// <summary>Keeps its node only where <see cref="ForAndroid"/> is set.</summary>
public sealed class ForPlatform : Component
{
    public bool ForAndroid { get; init; }
    public bool ForiOS { get; init; }

    protected override void Start() => Node.Active = ForAndroid;
}

/// <summary>A marker without behaviour.</summary>
public sealed class ForApple : Component;
