using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Greyhaul.Desktop;

/// <summary>Steps a world in the window until it is closed, and then lets it finish its sends.</summary>
internal sealed class GameLoop(World world, Window window, FrameRenderer renderer)
{
    /// <summary>Logged when the first frame is on the screen.</summary>
    public const string FirstFrameMessage = "The first frame is shown.";

    private const int UnseenFrameRate = 60;
    private const double ClosingSeconds = 5;

    // A burst of pictures, such as a map's, is over and drawn for this many frames: the shaders for what it brought are
    // compiled by then, and what compiling them and making the pictures took can be given back. The shaders made ahead in
    // the first frames are waited for as well.
    private const int SettlingFrames = 60;

    private readonly InputFeed input = new(world.Input);
    private readonly DrawList drawing = new() { KeepsStillPictures = true };
    private readonly Stopwatch time = Stopwatch.StartNew();
    private double lastStep, nextFrame;
    private int framesSincePictures;
    private bool isSceneNew, wasWarming = true;

    private double Now => time.Elapsed.TotalSeconds;

    /// <param name="serverStart">The first frame is held until this is over, so that the game finds its server up.</param>
    public void Run(Task serverStart)
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);
        world.Display.HasRenderer = true;
        world.Scenes.Loaded += OnSceneLoaded;
        Frame();
        window.Present(world.Display.VerticalSync);
        world.Log.Info(FirstFrameMessage);
        for (; !serverStart.IsCompleted || world.Display.IsRasterising; lastStep = Now) Show();
        if (serverStart.IsFaulted) return;
        while (!window.IsCloseRequested && !world.IsQuitRequested) Frame();

        window.Hide();
        world.BeginClosing();
        double deadline = Now + ClosingSeconds;
        do StepUnseen();
        while (world.HasWorkDue && Now < deadline);
    }

    private void Quit(PosixSignalContext signal)
    {
        signal.Cancel = true;
        world.Post(world.Quit);
    }

    private void Frame()
    {
        input.Poll();
        if (window.IsMinimised)
        {
            StepUnseen();
            return;
        }
        world.Display.Size = window.Size;
        Step(drawing);
        Show();
    }

    /// <summary>
    /// Makes this frame ready, presents the frame before and draws this one, which the next presents: so the driver fills
    /// this one in while the next is stepped and made ready, and the main thread doesn't stand idle while it does.
    /// </summary>
    private void Show()
    {
        var display = world.Display;
        GiveBackBeforePreloads(display);
        renderer.Prepare(drawing, display, window.KeepsBackBuffer);
        window.Present(display.VerticalSync);
        renderer.Finish(drawing, display, window.HoldsLastFrame);
        window.ShowCrosshair(display.ShowsCrosshair);
        window.Submit();
        Settle(display, renderer.IsWarmingShaders);
        Pace(display.TargetFrameRate);
    }

    private void Settle(Display display, bool isWarming)
    {
        // With every shader made, the compiler's code will not run again.
        if (wasWarming && !isWarming) Task.Run(GiveBack);
        wasWarming = isWarming;
        if (display.IsRasterising || isWarming) framesSincePictures = 0;
        else if (framesSincePictures < SettlingFrames && ++framesSincePictures == SettlingFrames) Task.Run(GiveBack);
    }

    private void OnSceneLoaded(Scene scene) => isSceneNew |= scene == world.Scenes.Active;

    /// <summary>
    /// A scene loaded in place of the others, such as a map, orders its pictures ahead once it is built. What the scenes
    /// left behind ran, and what building this one ran, is given back then, rather than kept beside its pictures until they
    /// are all drawn. The first screens order none, and run much of what they ran before again.
    /// </summary>
    private void GiveBackBeforePreloads(Display display)
    {
        if (!isSceneNew || display.Preloads.Count == 0) return;
        isSceneNew = false;
        Task.Run(GiveBack);
    }

    private static void GiveBack()
    {
        StartupCode.GiveBack();
        NativeHeap.Trim();
    }

    private void StepUnseen()
    {
        Step(null);
        Pace(UnseenFrameRate);
    }

    private void Step(DrawList? list)
    {
        double before = lastStep;
        lastStep = Now;
        world.Step((float)(lastStep - before), list);
    }

    /// <summary>Sleeps up to a running deadline, so that the error of one sleep is made up in the next.</summary>
    private void Pace(int framesPerSecond)
    {
        if (framesPerSecond <= 0) return;
        nextFrame = Math.Max(nextFrame + 1.0 / framesPerSecond, Now);
        Thread.Sleep(TimeSpan.FromSeconds(Math.Max(nextFrame - Now, 0)));
    }
}
