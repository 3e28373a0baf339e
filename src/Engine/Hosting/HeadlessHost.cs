using System.Numerics;
using Hookline.Engine.Core;

namespace Hookline.Engine.Hosting;

/// <summary>
/// Runs the engine without a window: every frame lasts <see cref="FrameTime"/> real seconds and runs as
/// fast as the CPU allows. Tests drive it frame by frame and feed it pointer events.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(int seed = 1, float frameTime = 1f / 60f, int width = 1080, int height = 1920)
    {
        Runtime = new Runtime(seed);
        FrameTime = frameTime;
        Screen.width = width;
        Screen.height = height;
    }

    public Runtime Runtime { get; }
    public float FrameTime { get; set; }

    /// <summary>Registers a scene builder under a name.</summary>
    public void Register(string sceneName, Action builder) => Runtime.Scenes.Register(sceneName, builder);

    /// <summary>Builds and wakes the persistent main scene.</summary>
    public Scene? LoadMain(string sceneName) => Runtime.Scenes.LoadMain(sceneName);

    /// <summary>Builds an empty main scene, so that objects created by a test have a live scene.</summary>
    public Scene LoadEmptyMain(string sceneName = "Main")
    {
        if (!Runtime.Scenes.IsRegistered(sceneName)) Register(sceneName, () => { });
        return LoadMain(sceneName)!;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.RunFrame(FrameTime);
    }

    /// <summary>Runs frames covering <paramref name="seconds"/> of real time.</summary>
    public void RunSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Runs frames until <paramref name="condition"/> holds; false if it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 100_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Runtime.RunFrame(FrameTime);
        }
        return condition();
    }

    public void PointerDown(Vector2 position) => Runtime.QueuePointer(new PointerEvent(PointerPhase.Down, position, Vector2.Zero));
    public void PointerDrag(Vector2 position, Vector2 delta) => Runtime.QueuePointer(new PointerEvent(PointerPhase.Drag, position, delta));
    public void PointerUp(Vector2 position) => Runtime.QueuePointer(new PointerEvent(PointerPhase.Up, position, Vector2.Zero));

    /// <summary>A keyboard or gamepad button, delivered at the start of the next frame.</summary>
    public void Press(ControlButton button) => Runtime.QueueButton(button);

    /// <summary>A press and release at one point, over two frames.</summary>
    public void Tap(Vector2 position)
    {
        PointerDown(position);
        Step();
        PointerUp(position);
        Step();
    }
}
