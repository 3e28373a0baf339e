using Hookline.Desktop.Audio;
using Hookline.Desktop.CommandLine;
using Hookline.Desktop.Drawing;
using Hookline.Desktop.Input;
using Hookline.Desktop.Rendering;
using Hookline.Desktop.UiDrawing;
using Hookline.Engine.Audio;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.Rendering;
using Hookline.Engine.Services;
using Hookline.Engine.Timing;
using Raylib_cs;

namespace Hookline.Desktop.Hosting;

/// <summary>
/// The windowed game: one loop of input, game frame, scene, UI and overlays per displayed frame.
/// The mouse is the pointer, arrows/WASD and a gamepad stick tilt the accelerometer, the gamepad rumbles
/// for haptics. Esc or losing focus pauses (no game frames run, sound holds; the game's time scale is
/// left alone), F11 toggles full screen, F12 saves a screenshot, M mutes. The advert card covers the game
/// while it shows; a notice about saved progress (<see cref="NoticeBanner"/>) shows over everything.
/// With <c>--screenshot</c> frames run at a fixed frame time until the chosen time, the frame is written
/// and the run ends; <c>--bench-render</c> measures. Closing commits the saved data, and a played run's
/// window state (<see cref="GameWindow"/>).
/// </summary>
public sealed class WindowHost : IDisposable
{
    readonly LaunchOptions options;
    readonly string dataDirectory;
    readonly GameSession session;
    readonly SceneRenderer renderer;
    readonly FontSet fonts;
    readonly PauseMenu pauseMenu;
    readonly UiPainter uiPainter;
    readonly AdvertCardView advertView;
    readonly NoticeBanner noticeBanner;
    readonly PointerTracker pointer = new();
    readonly TiltInput tilt = new();
    readonly RaylibAudioBackend? audio;
    readonly Action<PointerEvent> queuePointer;
    readonly GameWindow window;
    bool paused, wasFocused, screenshotKey, muted;
    int appliedFps = -1;

    WindowHost(LaunchOptions options, DataFolder folder, IGameDefinition game, GameWindow window)
    {
        this.options = options;
        this.window = window;
        dataDirectory = folder.Path;
        UpdateScreenSize();
        session = new GameSession(new Runtime(options.seed), options, folder.Path, game, folder.ReadOnly);
        queuePointer = e => session.Runtime.QueuePointer(e);
        Services.Accelerometer = tilt.accelerometer;
        session.Haptics.Rumble = Rumble;
        audio = RaylibAudioBackend.TryOpen();
        if (audio != null) AudioSystem.Current.SetBackend(audio);
        SetMuted(options.mute);
        session.Begin();
        renderer = new SceneRenderer();
        fonts = new FontSet();
        pauseMenu = new PauseMenu(fonts);
        uiPainter = new UiPainter(fonts);
        advertView = new AdvertCardView(fonts);
        noticeBanner = new NoticeBanner(fonts);
        wasFocused = Raylib.IsWindowFocused();
    }

    public static int Run(LaunchOptions options, DataFolder folder, IGameDefinition game)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var window = GameWindow.Open(options, folder, ConfigFlags.ResizableWindow);
        if (window == null)
        {
            Console.Error.WriteLine("hookline: the window could not be opened.");
            return Program.ExitNoDisplay;
        }
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            using var host = new WindowHost(options, folder, game, window);
            if (options.screenshotPath != null) return host.RunScreenshot(options.screenshotPath, options.screenshotAt);
            if (options.benchRenderSeconds is float seconds) return host.RunBench(seconds);
            int code = host.RunInteractive();
            window.Remember();
            return code;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    int RunInteractive()
    {
        while (!Raylib.WindowShouldClose() && !session.finished)
        {
            ApplyFrameCap(session.frameRate);
            HandleKeys();
            UpdateScreenSize();
            if (paused) HandlePauseClicks();
            else
            {
                ReadPointer();
                ReadTilt();
                session.RunFrame(Raylib.GetFrameTime());
            }
            DrawFrame(paused);
            if (screenshotKey) { ScreenshotWriter.Write(ScreenshotWriter.NextPath(dataDirectory), fonts.source); screenshotKey = false; }
            Raylib.EndDrawing();
        }
        return Program.ExitOk;
    }

    /// <summary>Fixed frame time, uncapped, so the picture depends on the game time alone.</summary>
    int RunScreenshot(string path, float atSeconds)
    {
        ApplyFrameCap(0);
        do
        {
            UpdateScreenSize();
            session.RunFrame(1f / session.frameRate);
            if (Raylib.WindowShouldClose()) return Program.ExitOk;
        }
        while (Time.unscaledTime < atSeconds - 1e-4f && !session.finished);
        DrawFrame(false);
        bool ok = ScreenshotWriter.Write(path, fonts.source);
        Raylib.EndDrawing();
        return ok ? Program.ExitOk : Program.ExitNoDisplay;
    }

    int RunBench(float seconds)
    {
        ApplyFrameCap(0);
        var recorder = new FrameTimeRecorder();
        const int warmUpFrames = 30;
        for (int frame = 0; !Raylib.WindowShouldClose(); frame++)
        {
            if (frame == warmUpFrames) recorder.Restart();
            UpdateScreenSize();
            session.RunFrame(Raylib.GetFrameTime());
            recorder.Lap(FramePart.Game);
            DrawFrame(false, recorder);
            Raylib.EndDrawing();
            recorder.FrameDone(renderer.stats.drawCalls);
            if (frame >= warmUpFrames && recorder.elapsedSeconds >= seconds) break;
        }
        Console.WriteLine(recorder.Summary(Screen.width, Screen.height, LoadedScenes()));
        return Program.ExitOk;
    }

    string LoadedScenes()
    {
        var scenes = session.Runtime.Scenes;
        return scenes.sceneCount == 0 ? "none" : string.Join('+', Enumerable.Range(0, scenes.sceneCount).Select(i => scenes.GetSceneAt(i).name));
    }

    /// <summary>Begins the frame and draws scene, UI and overlays; the caller ends the frame.</summary>
    void DrawFrame(bool withPauseMenu, FrameTimeRecorder? recorder = null)
    {
        Raylib.BeginDrawing();
        renderer.Draw(RenderRegistry.Current, Screen.width, Screen.height);
        recorder?.Lap(FramePart.Scene);
        uiPainter.Draw(session.Runtime, Screen.height);
        if (session.Ads.Card.IsShowing) advertView.Draw(session.Ads.Card, Screen.width, Screen.height);
        if (withPauseMenu) pauseMenu.Draw(Screen.width, Screen.height);
        noticeBanner.Draw(Screen.width, Screen.height, Time.unscaledTime);
        recorder?.Lap(FramePart.Ui);
    }

    /// <summary>The mouse as the game's pointer, unless a click closes the notice or the advert card is up (its close button takes the click).</summary>
    void ReadPointer()
    {
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && noticeBanner.Close(Raylib.GetMousePosition(), Screen.width, Screen.height, Time.unscaledTime)) return;
        var card = session.Ads.Card;
        if (card.IsShowing)
        {
            pointer.Cancel(queuePointer);
            if (Raylib.IsMouseButtonPressed(MouseButton.Left) && advertView.ClickCloses(card, Raylib.GetMousePosition(), Screen.width, Screen.height))
                session.Ads.CloseCard();
            return;
        }
        pointer.Update(Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonDown(MouseButton.Left),
            Raylib.IsMouseButtonReleased(MouseButton.Left), Raylib.GetMousePosition(), Screen.height, queuePointer);
    }

    void ReadTilt()
    {
        int side = (Down(KeyboardKey.Right) || Down(KeyboardKey.D) ? 1 : 0) - (Down(KeyboardKey.Left) || Down(KeyboardKey.A) ? 1 : 0);
        int ahead = (Down(KeyboardKey.Up) || Down(KeyboardKey.W) ? 1 : 0) - (Down(KeyboardKey.Down) || Down(KeyboardKey.S) ? 1 : 0);
        bool pad = Raylib.IsGamepadAvailable(0);
        tilt.Update(side, ahead, pad ? Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX) : 0f,
            pad ? Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY) : 0f, Raylib.GetFrameTime());
    }

    static bool Down(KeyboardKey key) => Raylib.IsKeyDown(key);

    static void Rumble(HapticPattern pattern)
    {
        if (Raylib.IsGamepadAvailable(0)) Raylib.SetGamepadVibration(0, pattern.Strength, pattern.Strength, pattern.Seconds);
    }

    void SetMuted(bool value)
    {
        muted = value;
        if (audio != null) RaylibAudioBackend.SetMuted(muted);
    }

    void HandleKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) window.ToggleFullScreen();
        if (Raylib.IsKeyPressed(KeyboardKey.F12)) screenshotKey = true;
        if (Raylib.IsKeyPressed(KeyboardKey.M)) SetMuted(!muted);
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) SetPaused(!paused);
        bool focused = Raylib.IsWindowFocused();
        if (wasFocused && !focused) SetPaused(true);
        wasFocused = focused;
    }

    void HandlePauseClicks()
    {
        if (!Raylib.IsMouseButtonPressed(MouseButton.Left)) return;
        switch (pauseMenu.Click(Raylib.GetMousePosition(), Screen.width, Screen.height))
        {
            case PauseMenu.Choice.Resume: SetPaused(false); break;
            case PauseMenu.Choice.Quit: Application.Quit(); break;
        }
    }

    void SetPaused(bool value)
    {
        if (value == paused) return;
        paused = value;
        pauseMenu.Reset();
        if (paused) pointer.Cancel(queuePointer);
        audio?.SetDevicePaused(paused);
    }

    void ApplyFrameCap(int fps)
    {
        if (fps == appliedFps) return;
        appliedFps = fps;
        Raylib.SetTargetFPS(fps);
    }

    static void UpdateScreenSize()
    {
        Screen.width = Math.Max(1, Raylib.GetScreenWidth());
        Screen.height = Math.Max(1, Raylib.GetScreenHeight());
    }

    public void Dispose()
    {
        session.Dispose();
        renderer.Dispose();
        fonts.Dispose();
        audio?.Dispose();
    }
}
