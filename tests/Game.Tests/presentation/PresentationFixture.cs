using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.Rendering;
using Hookline.Engine.Timing;

namespace Hookline.Game.Tests.Presentation;

/// <summary>
/// A sandboxed engine with the controllers presentation code reaches through <see cref="Tamsel"/>. Components
/// whose fields matter at creation are built on inactive objects and then activated.
/// </summary>
sealed class PresentationFixture : IDisposable
{
    public readonly Sandbox Sandbox;
    public readonly HeadlessHost Host;
    public readonly Game_Control Game;
    public readonly Main_Game_Control Main;

    public PresentationFixture(float frameTime = 0.02f)
    {
        Sandbox = new Sandbox(seed: 7, frameTime: frameTime).WithEmptyMain();
        Host = Sandbox.Host;
        var root = new GameObject("Main_Game_Control");
        Game = root.AddComponent<Game_Control>();
        Main = root.AddComponent<Main_Game_Control>();
        // The game's own start waits for the cohort too; these tests confirm the cohort without the section flow.
        Analytics_Control.cohortWaitingList.Remove(Main.Start_Game);
        Analytics_Control.cohortWaitingList.Remove(Game.SetupLevel);
        Tamsel.Game_Control = Game;
        Tamsel.Main_Game_Control = Main;
        Tamsel.MGC = Main;
    }

    /// <summary>Every line logged in this run.</summary>
    public List<string> Logs => Sandbox.Log.Lines;

    public void Dispose() => Sandbox.Dispose();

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
