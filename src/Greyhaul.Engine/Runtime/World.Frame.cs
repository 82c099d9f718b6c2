/*
 * Runs a frame in a fixed order: outside input first, then physics, updates, routines, drawing and
 * destruction. Routines get two passes, one between Update and LateUpdate and one after drawing,
 * for those that wait for the end of the frame. Entities given to Doom stay in the list until the
 * frame's end.
 */
namespace Greyhaul.Engine;

public sealed partial class World
{
    private readonly List<IPolled> polled = [];
    private readonly List<IStepped> stepped = [];
    private readonly List<Entity> doomed = [];

    internal Callbacks Callbacks { get; } = new();
    internal Routines Routines { get; } = new();

    /// <summary>Runs one frame. A headless world passes no draw list and any time it likes.</summary>
    public void Step(float seconds, DrawList? drawing = null)
    {
        using var scope = Enter();
        Clock.Advance(seconds);
        Input.BeginFrame();
        Scenes.ApplyRequests();
        Guard(Screen, static screen => screen.Receive());
        Receive();
        Callbacks.Start();
        StepPhysics();
        Callbacks.Update();
        Routines.Resume(endOfFrame: false);
        Callbacks.LateUpdate();
        Audio.Update();
        if (drawing is not null) Guard(drawing, static drawing => Current.Draw(drawing));
        Routines.Resume(endOfFrame: true);
        DestroyDoomed();
        Prefs.Save();
    }

    internal void Doom(Entity entity) => doomed.Add(entity);

    private void Receive()
    {
        while (posted.TryDequeue(out var action)) Notify(action);
        // Walked by index because a service may provide another while polling, and adding to the
        // list would break a foreach.
        for (int i = 0; i < polled.Count; i++) Guard(polled[i], static service => service.Poll());
    }

    private void StepPhysics()
    {
        var smoothed = All<SmoothMotion>();
        foreach (var motion in smoothed) motion.Restore();
        // With nothing left over, a frame of 0.05 seconds takes two steps of 0.02 and leaves about
        // 0.01, so Blend gets a share of about 0.5. A short frame may take no step and still
        // blends.
        while (Clock.TakePhysicsStep())
        {
            foreach (var motion in smoothed) motion.Remember();
            Callbacks.FixedUpdate();
            for (int i = 0; i < stepped.Count; i++) Guard(stepped[i], static service => service.Step(Clock.FixedDelta));
        }
        foreach (var motion in smoothed) motion.Blend(Clock.StepShare);
    }

    private void Draw(DrawList drawing)
    {
        drawing.Begin(Display.Size);
        Camera.Main?.Draw(drawing);
        Screen.Draw(drawing);
    }

    private void DestroyDoomed()
    {
        // The count is read anew each time, so entities doomed during this loop are destroyed in
        // it too.
        for (int i = 0; i < doomed.Count; i++) doomed[i].DestroyNow();
        doomed.Clear();
    }
}
