using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.Services;
using Hookline.Engine.Storage;
using Hookline.Engine.UI;

namespace Hookline.Game.Tests.Screens;

/// <summary>
/// A main scene with the controllers the screens reach through <see cref="Tamsel"/> and the main canvas
/// built by <see cref="ScreenBuilders.BuildMainUi"/>. The cohort is left undecided (no analytics
/// controller), so the game's own start never runs; tests drive the screens directly.
/// </summary>
sealed class ScreensFixture : IDisposable
{
    public readonly Sandbox Sandbox;
    public readonly HeadlessHost Host;
    public Main_Game_Control Main;
    public Game_Control Game;
    public Input_Control Input;
    public Audio_Control Audio;
    public SlowMo_Control SlowMo;
    public MainUi Ui;

    public UI_Control UI => Ui.Control;

    /// <param name="dataDirectory">Keep the stored keys there (a later fixture on the same folder is a restart of the game).</param>
    /// <param name="clearFade">Lift the loading fade (which starts black and blocks touches) before the test.</param>
    public ScreensFixture(string dataDirectory = null, Action<MainUi> configure = null, bool clearFade = true)
    {
        Sandbox = new Sandbox(seed: 3);
        Host = Sandbox.Host;
        if (dataDirectory != null) Sandbox.WithData(dataDirectory);
        Host.Register("Main", () => Build(configure));
        Host.LoadMain("Main");
        Assert.True(Errors.Count == 0, string.Join("\n", Errors));
        if (!clearFade) return;
        UI.Loading_Screen.Hide(0f);
        Host.Step();
    }

    void Build(Action<MainUi> configure)
    {
        var root = new GameObject("Main_Game_Control");
        Main = root.AddComponent<Main_Game_Control>();
        Game = new GameObject("Game_Control").AddComponent<Game_Control>();
        Input = new GameObject("Input_Control").AddComponent<Input_Control>();
        Input.Tilt_Control = Input.gameObject.AddComponent<Tilt_Control>();
        Audio = new GameObject("Audio_Control").AddComponent<Audio_Control>();
        SlowMo = new GameObject("SlowMo_Control").AddComponent<SlowMo_Control>();
        Ui = ScreenBuilders.BuildMainUi();
        configure?.Invoke(Ui);
        Main.UI_Control = Ui.Control;
        Main.Game_Control = Game;
        Main.Input_Control = Input;
        Main.Audio_Control = Audio;
        Main.slowMo_Control = SlowMo;
        Main.Settings = new GameObject("Settings").AddComponent<Settings>();
        Main.Monetization_Control = new GameObject("Monetization_Control").AddComponent<Monetization_Control>();
    }

    public List<string> Warnings => Sandbox.Log.Warnings;
    public List<string> Errors => Sandbox.Log.Errors;

    public void Dispose() => Sandbox.Dispose();

    /// <summary>A level scene root with a player, linked as the current level; a race level gets one rival.</summary>
    public Level_Control Link_Level(bool race = false, bool dontShowShop = false)
    {
        var root = new GameObject("Level_Control");
        var level = root.AddComponent<Level_Control>();
        level.dontShowShop = dontShowShop;
        if (race) level.opponents.Add(new GameObject("Rival", root.transform).AddComponent<Racer>());
        level.Player_Control = new GameObject("Player", root.transform).AddComponent<Player_Control>();
        Tamsel.Level_Control = level;
        Tamsel.Player_Control = level.Player_Control;
        return level;
    }

    /// <summary>Taps the middle of an element's screen rectangle through the pointer routing.</summary>
    public void Tap(GameObject element)
    {
        var rect = RectTransform.Of(element).GetScreenRect();
        Host.Tap(rect.center);
    }

    public void Tap(Vector2 screenPoint) => Host.Tap(screenPoint);

    /// <summary>The object the pointer routing would hit at the middle of <paramref name="element"/>.</summary>
    public static GameObject Hit_At(GameObject element)
    {
        var hit = EventSystem.RaycastAt(RectTransform.Of(element).GetScreenRect().center);
        return hit != null ? hit.gameObject : null;
    }
}
