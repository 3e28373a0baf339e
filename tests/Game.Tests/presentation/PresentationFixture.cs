using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.Rendering;
using Hookline.Engine.Timing;

namespace Hookline.Game.Tests.presentation;

/// <summary>
/// A fresh engine with the controllers presentation code reaches through <see cref="Tamsel"/>, and a log
/// recorder. Components whose fields matter at creation are built on inactive objects and then activated.
/// </summary>
sealed class PresentationFixture : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly Game_Control Game;
    public readonly Main_Game_Control Main;
    public readonly List<string> Logs = new();

    public PresentationFixture(float frameTime = 0.02f)
    {
        Log.ToConsole = false;
        Host = new HeadlessHost(seed: 7, frameTime: frameTime);
        Host.LoadEmptyMain();
        var root = new GameObject("Main_Game_Control");
        Game = root.AddComponent<Game_Control>();
        Main = root.AddComponent<Main_Game_Control>();
        // The game's own start waits for the cohort too; these tests release the list without the section flow.
        Analytics_Control.cohortWaitingList.Clear();
        Tamsel.Game_Control = Game;
        Tamsel.Main_Game_Control = Main;
        Tamsel.MGC = Main;
        Tamsel.Level_Control = null;
        Tamsel.Camera_Control = null;
        Tamsel.Shop_Control = null;
        Log.Written += Record;
    }

    void Record(LogLevel level, string line) => Logs.Add(line);

    public void Dispose() => Log.Written -= Record;

    /// <summary>An inactive object with component <typeparamref name="T"/>: configure it, then call <see cref="Wake"/>.</summary>
    public static T Dormant<T>(string name = "obj") where T : Component, new()
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go.AddComponent<T>();
    }

    public static T Wake<T>(T component) where T : Component
    {
        component.gameObject.SetActive(true);
        return component;
    }

    /// <summary>Confirms the cohort (releasing the waiting list) as the analytics controller does when it wakes.</summary>
    public static void ConfirmCohort() => new GameObject("Analytics_Control").AddComponent<Analytics_Control>();
}
