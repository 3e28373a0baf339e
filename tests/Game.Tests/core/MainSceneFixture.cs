/*
 * Sets up a sandboxed engine with recording services and drives the game's main scene for the
 * other tests. The constructor registers scene builders by name, Start loads the main scene and so
 * runs Build, and Run_Until_Level_Linked then steps frames until a level is in place.
 * With_Data_Directory and GameStartLevel have to come between construction and Start, because
 * their values are read while the scene starts. Services, Prefs and Tamsel are static, so a new
 * fixture takes over from the one before it.
 */
using Hookline.Engine.Audio;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.Rendering;
using Hookline.Engine.Services;
using Hookline.Engine.Storage;

using Hookline.Game.Tests.Services;

namespace Hookline.Game.Tests.Core;

using Services = Hookline.Engine.Services.Services;

/// <summary>
/// A main scene with every controller, section and core screen, built in the required creation order
/// (<see cref="Main_Game_Control"/>, <see cref="Game_Control"/> and <see cref="Camera_Control"/> before
/// <see cref="Analytics_Control"/>), and stub level scenes: each a root "Level_Control" with a player.
/// </summary>
sealed class MainSceneFixture
{
    public const string MainScene = "Main";

    public readonly Sandbox Sandbox;
    public readonly HeadlessHost Host;
    /// <summary>
    /// This and the other controller fields are filled in by Build, so they are null until Start
    /// has run.
    /// </summary>
    public Main_Game_Control Main;
    public Game_Control Game;
    public Section_Control Sections;
    public Input_Control Input;
    public SlowMo_Control SlowMo;
    public Camera_Control Camera;
    public UI_Control UI;
    public Audio_Control Audio;
    public Monetization_Control AdsGate;
    /// <summary>
    /// Stands in for the advert service; a test ends a rewarded advert itself through
    /// Finish_Rewarded.
    /// </summary>
    public readonly RecordingAds Ads = new();
    /// <summary>
    /// Replaced by With_Data_Directory, so read it after that call and do not keep an earlier
    /// reference.
    /// </summary>
    public LocalAnalyticsService Analytics { get; private set; } = new();
    /// <summary>
    /// Collects events from whichever analytics service is in use, since each one is subscribed to
    /// this same list.
    /// </summary>
    public readonly List<string> AnalyticsEvents = new();

    /// <summary>A content-set start level for <see cref="Game_Control.Current_Level_Index"/>.</summary>
    public int GameStartLevel;

    /// <summary>Names in wake order of the objects the builder added, for the creation order rule.</summary>
    public readonly List<string> BuildOrder = new();

    public MainSceneFixture(params string[] levels) : this(levels, levelLoopStart: 0) { }

    public MainSceneFixture(string[] levels, int levelLoopStart)
    {
        Sandbox = new Sandbox();
        Host = Sandbox.Host;
        Services.Ads = Ads;
        Services.Analytics = Analytics;
        Analytics.Recorded += AnalyticsEvents.Add;
        // Registers the builder under each level name without running it; a stub is built when its
        // scene is loaded, so a reload gives new objects.
        foreach (var level in levels) Host.Register(level, BuildStubLevel);
        Host.Register(MainScene, () => Build(levels, levelLoopStart));
    }

    /// <summary>Keeps the store and the analytics file in <paramref name="dataDirectory"/>.</summary>
    public MainSceneFixture With_Data_Directory(string dataDirectory)
    {
        // Opened before the main scene loads, because the game reads its saved data during
        // start-up.
        Prefs.Open(dataDirectory);
        Analytics = new LocalAnalyticsService(dataDirectory);
        // The new service has no subscribers yet, so the event list has to be attached again.
        Analytics.Recorded += AnalyticsEvents.Add;
        Services.Analytics = Analytics;
        return this;
    }

    /// <summary>Builds and wakes the main scene; the cohort waiting list is released at once, which starts the game.</summary>
    public MainSceneFixture Start()
    {
        Host.LoadMain(MainScene);
        return this;
    }

    /// <summary>
    /// Runs as the main scene's builder. Creation order matters here: a new controller must not
    /// push Analytics_Control ahead of Main_Game_Control, Game_Control or Camera_Control.
    /// </summary>
    void Build(string[] levels, int levelLoopStart)
    {
        Main = Add<Main_Game_Control>("Main_Game_Control");
        Game = Add<Game_Control>("Game_Control");
        // A copy, so changes the game makes to its level list do not reach the caller's array.
        Game.Levels = new List<string>(levels);
        Game.levelLoopStart = levelLoopStart;
        // Copied once at this point; changing GameStartLevel after Start has no effect.
        Game.Current_Level_Index = GameStartLevel;
        Camera = BuildCamera();
        Input = Add<Input_Control>("Input_Control");
        SlowMo = Add<SlowMo_Control>("SlowMo_Control");
        UI = BuildUI();
        Sections = BuildSections();
        // The references are wired up after the objects they point to have been created.
        Main.UI_Control = UI;
        Main.Input_Control = Input;
        Main.Audio_Control = Audio = BuildAudio();
        Main.Section_Control = Sections;
        Main.Game_Control = Game;
        Main.Camera_Control = Camera;
        Main.Game_Elements = Add<Game_Elements>("Game_Elements");
        Main.Settings = Add<Settings>("Settings");
        Main.Monetization_Control = AdsGate = Add<Monetization_Control>("Monetization_Control");
        Main.Shop_Control = Add<Shop_Control>("Shop_Control");
        Main.Achievement_Control = Add<Achievement_Control>("Achievement_Control");
        Main.slowMo_Control = SlowMo;
        // Goes to Game_Control and not to Main_Game_Control like its neighbours.
        Game.Bonus_Levels_Control = Add<Bonus_Levels_Control>("Bonus_Levels_Control");
        Main.Analytics_Control = Add<Analytics_Control>("Analytics_Control");
    }

    /// <summary>
    /// Creates a named object with one component and notes the name in BuildOrder. Helper objects
    /// made with a plain new GameObject, such as the rig, the retry button and the sounds, are not
    /// noted.
    /// </summary>
    T Add<T>(string name, Transform parent = null) where T : Behaviour, new()
    {
        var go = parent == null ? new GameObject(name) : new GameObject(name, parent);
        BuildOrder.Add(name);
        return go.AddComponent<T>();
    }

    Camera_Control BuildCamera()
    {
        var camera = Add<Camera_Control>("Camera_Control");
        // Sits between the control and the camera: placing the view at level start moves this
        // parent, and tests find it as the camera's parent.
        var rig = new GameObject("Camera_Rig", camera.transform);
        camera.Camera = new GameObject("Main_Camera", rig.transform).AddComponent<Camera>();
        return camera;
    }

    /// <summary>The sounds the game asks for, as silent sources named after them, plus a level music.</summary>
    Audio_Control BuildAudio()
    {
        var audio = Add<Audio_Control>("Audio_Control");
        foreach (var sound in new[] { "Coin", "Hook", "Success", "Fail", "Menu_Click", "Level_Music" })
        {
            var source = new GameObject(sound, audio.transform).AddComponent<AudioSource>();
            source.clip = AudioClip.CreateSilent(sound, 10f);
        }
        return audio;
    }

    UI_Control BuildUI()
    {
        var ui = Add<UI_Control>("UI_Control");
        ui.Loading_Screen = Add<Loading_Screen>("Loading_Screen", ui.transform);
        ui.Home_Screen = Add<Home_Screen>("Home_Screen", ui.transform);
        ui.Game_Screen = Add<Game_Screen>("Game_Screen", ui.transform);
        // A bare object is enough, because tests look at nothing but its active flag.
        ui.Game_Screen.Retry_Button = new GameObject("Retry_Button", ui.Game_Screen.transform);
        ui.Level_Completed_Screen = Add<Level_Completed_Screen>("Level_Completed_Screen", ui.transform);
        ui.Level_Failed_Screen = Add<Level_Failed_Screen>("Level_Failed_Screen", ui.transform);
        ui.shopScreenV02 = Add<Shop_Screen_v02>("Shop_Screen_v02", ui.transform);
        ui.Message_Popup_Control = Add<Message_Popup>("Message_Popup", ui.transform);
        ui.Not_Enough_Coins_Popup_Control = Add<Not_Enough_Coins_Popup>("Not_Enough_Coins_Popup", ui.transform);
        return ui;
    }

    Section_Control BuildSections()
    {
        // Noted by hand because Section_Control.Build creates its own object without going through
        // Add.
        BuildOrder.Add("Section_Control");
        return Section_Control.Build();
    }

    static void BuildStubLevel()
    {
        // Has to be a root object: linking looks for Level_Control among the scene's roots, and
        // without one the level never becomes ready.
        var root = new GameObject("Level_Control");
        var level = root.AddComponent<Level_Control>();
        level.Player_Control = new GameObject("Player", root.transform).AddComponent<Player_Control>();
    }

    /// <summary>Runs frames until the level scene is linked and ready (the home screen is up).</summary>
    public void Run_Until_Level_Linked() =>
        Assert.True(Host.RunUntil(() => Game.Level_Control != null, maxFrames: 50), "level never linked");

    /// <summary>
    /// Needs a linked level. Tamsel.Level_Control is null between a level start and its link, so
    /// call Run_Until_Level_Linked first.
    /// </summary>
    public string LoadedLevelName => Tamsel.Level_Control.gameObject.scene.name;

    public void Complete_Level() => Game.Level_Completed();

    public void Fail_Level() => Game.Level_Failed();
}
