using Hookline.Engine.Core;
using Hookline.Engine.Hosting;

namespace Hookline.Game.Tests.Race;

/// <summary>A sandboxed engine with an empty live main scene, and level scenes built on demand.</summary>
sealed class RaceHost : IDisposable
{
    public readonly Sandbox Sandbox;
    public readonly HeadlessHost Host;

    public RaceHost(int seed = 7, float frameTime = 0.02f)
    {
        Sandbox = new Sandbox(seed, frameTime).WithEmptyMain();
        Host = Sandbox.Host;
    }

    /// <summary>Every line logged in this run.</summary>
    public List<string> Logs => Sandbox.Log.Lines;

    /// <summary>Builds <paramref name="build"/> as a level scene (objects wake when the build ends) and runs its load frame.</summary>
    public void LoadLevel(Action build)
    {
        string name = "Fixture" + fixtures++;
        Host.Register(name, () => build());
        Scenes.LoadAdditive(name);
        Host.Step();
    }

    int fixtures;

    public void Dispose() => Sandbox.Dispose();
}
