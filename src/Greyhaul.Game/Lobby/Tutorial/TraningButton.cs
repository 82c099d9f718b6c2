namespace Greyhaul.Game.Lobby;

/// <summary>One step of the tutorial.</summary>
/// <param name="Text">The hint's key; empty keeps the hint before it.</param>
/// <param name="button">Finds the control when the step has come; null for one that a <see cref="TrainingScene"/> offers.</param>
public sealed record TraningButton(string Text, Func<Widget?>? button = null)
{
    /// <summary>A click on the highlight does what the control does.</summary>
    public bool IsCopyParametrs { get; init; }

    /// <summary>The step offers Continue, rather than asking for the control to be pressed.</summary>
    public bool IsActiveButtonContinue { get; init; }

    public string IdScene { get; init; } = "";

    /// <summary>The control's place in <see cref="TrainingScene.Buttons"/>.</summary>
    public int IndexButton { get; init; }

    /// <summary>Null while the control does not exist.</summary>
    public Widget? FindControl() => button is not null ? button()
        : World.Current.All<TrainingScene>().FirstOrDefault(scene => scene.IdScene == IdScene)?.Buttons[IndexButton];
}
