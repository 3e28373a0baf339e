using Hookline.Engine.Core;
using Hookline.Engine.Hosting;

namespace Hookline.Game.Tests.Race;

/// <summary>A fresh headless engine with an empty live main scene, quiet logs and a log line recorder.</summary>
sealed class Race_Host : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly List<string> Logs = new();

    public Race_Host(int seed = 7, float frameTime = 0.02f)
    {
        Log.ToConsole = false;
        Host = new HeadlessHost(seed, frameTime);
        Host.LoadEmptyMain();
        Log.Written += Record;
    }

    /// <summary>Builds <paramref name="build"/> as a level scene (objects wake when the build ends) and runs its load frame.</summary>
    public void LoadLevel(Action build)
    {
        string name = "Fixture" + fixtures++;
        Host.Register(name, _ => build());
        Scenes.LoadAdditive(name);
        Host.Step();
    }

    int fixtures;

    void Record(LogLevel level, string line) => Logs.Add(line);

    public void Dispose() => Log.Written -= Record;
}
