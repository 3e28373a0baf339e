using Hookline.Desktop.Audio;
using Hookline.Desktop.CommandLine;
using Hookline.Desktop.Drawing;
using Hookline.Desktop.Gallery;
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
/// The windowed game: one loop of input, game frame, scene, UI and overlays per displayed frame, at the
/// display's rate (vsync, at least 60 frames per second) unless <c>--fps</c> sets one; the game's own
/// frame-rate request is for phones. Every mouse press and release and every key tap reaches the game in
/// order, even inside one frame (see <see cref="RaylibInput"/>); keys and the gamepad's buttons become the
/// game's control buttons, arrows/WASD and the left stick tilt the accelerometer, the gamepad rumbles for
/// haptics. The window's focus goes to the game (which pauses when it is lost). F11 toggles full screen,
/// F12 saves a screenshot and M mutes, each saying so on screen for a moment. The advert card covers the
/// game while it shows and takes the input; a notice about saved progress (<see cref="NoticeBanner"/>)
/// shows over everything, and a click on it closes it and goes no further. With <c>--screenshot</c> frames
/// run at a fixed frame time until the chosen time, the frame is written and the run ends;
/// <c>--bench-render</c> measures; <c>--gallery</c> plays the gallery. Closing commits the saved data, and a
/// played run's window state (<see cref="GameWindow"/>).
/// </summary>
public sealed class WindowHost : IDisposable
{
    const int MinimumDisplayRate = 60;

    readonly LaunchOptions options;
    readonly string dataDirectory;
    readonly GameSession session;
    readonly SceneRenderer renderer;
    readonly MotionInterpolation motion;
    readonly FontSet fonts;
    readonly UiPainter uiPainter;
    readonly AdvertCardView advertView;
    readonly NoticeBanner noticeBanner;
    readonly Toast toast;
    readonly RaylibInput devices = new();
    readonly InputFrame input = new();
    readonly DesktopInput controls = new();
    readonly TiltInput tilt = new();
    readonly RaylibAudioBackend? audio;
    readonly Action<PointerEvent> queuePointer, cardPointer;
    readonly Action<ControlButton> queueButton, cardButton;
    readonly Action<WindowCommand> runCommand;
    readonly GameWindow window;
    readonly int frameRate;
    bool wasFocused, screenshotKey, noticePress;
    int appliedFps = -1;

    WindowHost(LaunchOptions options, DataFolder folder, IGameDefinition game, GameWindow window)
    {
        this.options = options;
        this.window = window;
        dataDirectory = folder.Path;
        frameRate = DisplayRate(options);
        UpdateScreenSize();
        SplashFrame.Present();
        fonts = new FontSet();
        SplashFrame.Present(fonts);
        session = new GameSession(new Runtime(options.Seed), options, folder.Path, game, folder.ReadOnly);
        queuePointer = GamePointer;
        queueButton = b => session.Runtime.QueueButton(b);
        cardPointer = CardPointer;
        cardButton = CardButton;
        runCommand = Run;
        Services.Accelerometer = tilt.Accelerometer;
        session.Haptics.Rumble = Rumble;
        audio = RaylibAudioBackend.TryOpen();
        if (audio != null)
        {
            AudioSystem.Current.SetBackend(audio);
            game.PrepareSoundInBackground();
        }
        SetMuted(options.Mute);
        motion = MotionInterpolation.Current;
        session.Begin();
        renderer = new SceneRenderer();
        uiPainter = new UiPainter(fonts);
        advertView = new AdvertCardView(fonts);
        noticeBanner = new NoticeBanner(fonts);
        toast = new Toast(fonts);
        wasFocused = Raylib.IsWindowFocused();
    }

    public static int Run(LaunchOptions options, DataFolder folder, IGameDefinition game)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var window = GameWindow.Open(options, folder, WindowFlags(options));
        if (window == null)
        {
            Console.Error.WriteLine("hookline: the window could not be opened.");
            return Program.ExitNoDisplay;
        }
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            using var host = new WindowHost(options, folder, game, window);
            if (options.ScreenshotPath != null) return host.RunScreenshot(options.ScreenshotPath, options.ScreenshotAt);
            if (options.GalleryDir != null) return host.RunGallery(options.GalleryDir);
            if (options.BenchRenderSeconds is float seconds) return host.RunBench(seconds);
            int code = host.RunInteractive();
            window.Remember();
            return code;
        }
        finally
        {
            RaylibInput.Close();
            Raylib.CloseWindow();
        }
    }

    /// <summary>A resizable window, following the display's refresh (vsync) unless <c>--fps</c> sets the rate.</summary>
    internal static ConfigFlags WindowFlags(LaunchOptions options) =>
        options.Fps == null ? ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint : ConfigFlags.ResizableWindow;

    /// <summary>The window's frame rate: <c>--fps</c>, else the display's refresh rate, at least 60.</summary>
    static int DisplayRate(LaunchOptions options) =>
        options.Fps ?? Math.Max(MinimumDisplayRate, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()));

    int RunInteractive()
    {
        ApplyFrameCap(frameRate);
        using var closeSignal = CloseSignal.Listen();
        while (!Raylib.WindowShouldClose() && !session.Finished && !closeSignal.Requested)
        {
            UpdateScreenSize();
            FollowFocus();
            ReadInput();
            ReadTilt();
            session.RunFrame(Raylib.GetFrameTime());
            DrawFrame();
            if (screenshotKey) SaveScreenshot();
            toast.Draw(Screen.width, Screen.height, Raylib.GetFrameTime());
            Raylib.EndDrawing();
        }
        closeSignal.Report();
        return Program.ExitOk;
    }

    /// <summary>Fixed frame time, uncapped, so the picture depends on the game time alone.</summary>
    int RunScreenshot(string path, float atSeconds)
    {
        ApplyFrameCap(0);
        do
        {
            UpdateScreenSize();
            session.RunFrame(1f / frameRate);
            if (Raylib.WindowShouldClose()) return Program.ExitOk;
        }
        while (Time.unscaledTime < atSeconds - 1e-4f && !session.Finished);
        DrawFrame();
        bool ok = ScreenshotWriter.Write(path, fonts.Source);
        Raylib.EndDrawing();
        return ok ? Program.ExitOk : Program.ExitNoDisplay;
    }

    /// <summary>
    /// The gallery (<see cref="GalleryRun"/>): fixed frame time, uncapped, and only the frames it asks for are drawn.
    /// It counts its own levels: <c>--levels</c> does not end its run.
    /// </summary>
    int RunGallery(string folder)
    {
        ApplyFrameCap(0);
        var shots = new ShotFolder(folder, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), fonts);
        var gallery = new GalleryRun(session, shots, options.Levels);
        float frameTime = 1f / (options.Fps ?? GalleryRun.FrameRate);
        while (!gallery.Done && !Application.quitRequested && !Raylib.WindowShouldClose())
        {
            UpdateScreenSize();
            gallery.BeforeFrame();
            session.RunFrame(frameTime);
            var use = gallery.AfterFrame();
            if (use == GalleryFrame.Skip)
            {
                Raylib.PollInputEvents();
                continue;
            }
            DrawFrame();
            if (use == GalleryFrame.Shoot) gallery.WriteShot();
            Raylib.EndDrawing();
        }
        return gallery.Finish(closedEarly: !gallery.Done);
    }

    int RunBench(float seconds)
    {
        ApplyFrameCap(0);
        var recorder = new FrameTimeRecorder();
        const int warmUpFrames = 30, longestWarmUp = 1200;
        bool measuring = false, switching = false;
        for (int frame = 0; !Raylib.WindowShouldClose(); frame++)
        {
            var scenes = session.Runtime.Scenes;
            // Warm-up: some frames, and the start-up's first level load (its code runs cold) until its level is live.
            bool levelLive = scenes.additiveLoads > 0 && !scenes.isChanging && !switching;
            if (!measuring && frame >= warmUpFrames && (levelLive || frame >= longestWarmUp))
            {
                recorder.Restart();
                measuring = true;
            }
            UpdateScreenSize();
            int loads = scenes.additiveLoads, ended = session.EndedLevels;
            bool changing = scenes.isChanging;
            session.RunFrame(Raylib.GetFrameTime());
            recorder.Lap(FramePart.Game);
            DrawFrame(recorder);
            Raylib.EndDrawing();
            // The frame after a switch counts too: the new level's objects start in it, and it draws the level first.
            bool switched = changing || scenes.isChanging || scenes.additiveLoads != loads;
            recorder.FrameDone(renderer.Stats.DrawCalls, switched || switching, session.EndedLevels != ended);
            switching = switched;
            if (measuring && recorder.ElapsedSeconds >= seconds) break;
        }
        Console.WriteLine(recorder.Summary(Screen.width, Screen.height, LoadedScenes()));
        return Program.ExitOk;
    }

    string LoadedScenes()
    {
        var scenes = session.Runtime.Scenes;
        return scenes.sceneCount == 0 ? "none" : string.Join('+', Enumerable.Range(0, scenes.sceneCount).Select(i => scenes.GetSceneAt(i).name));
    }

    /// <summary>Begins the frame and draws the scene (unless the UI covers it), the UI and overlays; the caller ends the frame.</summary>
    void DrawFrame(FrameTimeRecorder? recorder = null)
    {
        Raylib.BeginDrawing();
        uiPainter.Collect(session.Runtime);
        if (uiPainter.CoversWindow(Screen.width, Screen.height)) renderer.Prepare(RenderRegistry.Current);
        else renderer.Draw(RenderRegistry.Current, motion, Screen.width, Screen.height);
        recorder?.Lap(FramePart.Scene);
        uiPainter.Draw(Screen.height);
        if (session.Ads.Card.IsShowing) advertView.Draw(session.Ads.Card, Screen.width, Screen.height);
        noticeBanner.Draw(Screen.width, Screen.height, Time.unscaledTime);
        recorder?.Lap(FramePart.Ui);
    }

    /// <summary>The devices' frame to the game, or to the advert card while it covers the game.</summary>
    void ReadInput()
    {
        devices.Read(input);
        bool card = session.Ads.Card.IsShowing;
        if (card) controls.CancelPointer(queuePointer);
        controls.Dispatch(input, Screen.height, card ? cardPointer : queuePointer, card ? cardButton : queueButton, runCommand);
    }

    /// <summary>The game's pointer events, less a press that closes the notice (with its drags and release).</summary>
    void GamePointer(PointerEvent e)
    {
        if (e.phase == PointerPhase.Down)
            noticePress = noticeBanner.Close(ScreenSpace.PointerToWindow(e.position, Screen.height), Screen.width, Screen.height, Time.unscaledTime);
        bool ofNoticePress = noticePress && e.phase is PointerPhase.Down or PointerPhase.Drag or PointerPhase.Up;
        if (e.phase == PointerPhase.Up) noticePress = false;
        if (!ofNoticePress) session.Runtime.QueuePointer(e);
    }

    void CardPointer(PointerEvent e)
    {
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && noticeBanner.Close(Raylib.GetMousePosition(), Screen.width, Screen.height, Time.unscaledTime)) return;
        var card = session.Ads.Card;
        if (e.phase == PointerPhase.Down && advertView.ClickCloses(card, ScreenSpace.PointerToWindow(e.position, Screen.height), Screen.width, Screen.height))
            session.Ads.CloseCard();
    }

    /// <summary>Back closes the card once it may be closed; confirm only when that loses no reward.</summary>
    void CardButton(ControlButton button)
    {
        var card = session.Ads.Card;
        bool closes = button == ControlButton.Cancel ? card.CanClose : button == ControlButton.Submit && card.ConfirmCloses;
        if (closes) session.Ads.CloseCard();
    }

    /// <summary>The game hears when the window loses or regains the focus; a held press ends with the focus.</summary>
    void FollowFocus()
    {
        bool focused = Raylib.IsWindowFocused();
        if (focused == wasFocused) return;
        wasFocused = focused;
        if (!focused) controls.CancelPointer(queuePointer);
        session.Runtime.SetFocused(focused);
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

    /// <summary>The M key and <c>--mute</c>: the engine's mute, over the player's master volume.</summary>
    static void SetMuted(bool value) => AudioSystem.Current.muted = value;

    void Run(WindowCommand command)
    {
        switch (command)
        {
            case WindowCommand.FullScreen: window.ToggleFullScreen(); break;
            case WindowCommand.Screenshot: screenshotKey = true; break;
            case WindowCommand.Mute:
                SetMuted(!AudioSystem.Current.muted);
                toast.Show(AudioSystem.Current.muted ? "Sound off (M)" : "Sound on (M)");
                break;
        }
    }

    /// <summary>Writes the frame drawn so far (without the toast of the previous key) and says where it went.</summary>
    void SaveScreenshot()
    {
        screenshotKey = false;
        string path = ScreenshotWriter.NextPath(dataDirectory);
        if (ScreenshotWriter.Write(path, fonts.Source)) toast.Show("Screenshot saved (F12)", Path.GetFileName(path));
        else toast.Show("Screenshot could not be saved", "see hookline.log");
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
