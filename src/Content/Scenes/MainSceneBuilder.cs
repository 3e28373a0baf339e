using Hookline.Content.Audio;
using Hookline.Content.Catalogue;
using Hookline.Content.Daily;
using Hookline.Engine.Audio;

namespace Hookline.Content.Scenes;

/// <summary>
/// The persistent main scene: every controller with its references, the sections, the screens, the camera rig
/// and the sound sources. Components wake in the order they are added here, so <see cref="Main_Game_Control"/>,
/// <see cref="Game_Control"/> and <see cref="Camera_Control"/> come before <see cref="Analytics_Control"/>, which
/// is added last.
/// </summary>
public static class MainSceneBuilder
{
    /// <param name="daily">The daily courses to offer, today's first (none: no daily button).</param>
    /// <param name="prover">Proves the days not proven yet.</param>
    public static void Build(DailyDays daily, IDailyProver prover)
    {
        var main = Add<Main_Game_Control>("Main_Game_Control");
        var game = Add<Game_Control>("Game_Control");
        game.Levels = LevelCatalog.MainLevelNames();
        game.levelLoopStart = Math.Min(2, game.Levels.Count - 1);
        main.Game_Control = game;
        main.Camera_Control = CameraRig.Build();
        main.Input_Control = Add<Input_Control>("Input_Control");
        main.Input_Control.gameObject.AddComponent<KeyControl>();
        main.slowMo_Control = Add<SlowMo_Control>("SlowMo_Control");
        main.Audio_Control = BuildAudio();
        var ui = BuildUi();
        main.UI_Control = ui.Control;
        main.Section_Control = Section_Control.Build();
        main.Game_Elements = Effects.Build(main.Camera_Control.Camera);
        main.Settings = Add<Settings>("Settings");
        main.Monetization_Control = Add<Monetization_Control>("Monetization_Control");
        main.Shop_Control = ShopCatalogue.Build();
        main.Achievement_Control = RewardTable.Build(main.Shop_Control);
        game.Bonus_Levels_Control = BonusCatalogue.Build();
        game.DailyControl = DailyCatalogue.Build(daily, ui.DailyScreen, prover);
        main.UI_Control.Home_Screen.SpookyPopup.Spooky_Town = BonusCatalogue.Seasonal(game.Bonus_Levels_Control);
        Lighting.Build();
        TrafficPool.Current.recycleInLevel = true;
        GhostRace.PrepareRecording();
        main.Analytics_Control = Add<Analytics_Control>("Analytics_Control");
    }

    static T Add<T>(string name, Transform parent = null) where T : Behaviour, new() =>
        (parent == null ? new GameObject(name) : new GameObject(name, parent)).AddComponent<T>();

    /// <summary>One source per sound, named after it, under the audio controller.</summary>
    static Audio_Control BuildAudio()
    {
        var audio = Add<Audio_Control>("Audio_Control");
        foreach (var (clip, loop) in SoundLibrary.Clips)
        {
            var source = new GameObject(clip.name, audio.transform).AddComponent<AudioSource>();
            source.clip = clip;
            source.loop = loop;
        }
        return audio;
    }

    /// <summary>The main canvas with every screen and pop-up, the economy's included.</summary>
    static MainUi BuildUi()
    {
        var main = ScreenBuilders.BuildMainUi();
        EconomyScreens.BuildAll(main, ShopLayout.Prize);
        TutorialContent.Build(main);
        return main;
    }
}
