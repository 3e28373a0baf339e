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

    void Record(LogLevel level, string line) => Logs.Add(line);

    public void Dispose() => Log.Written -= Record;
}
