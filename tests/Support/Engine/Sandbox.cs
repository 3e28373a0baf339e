using Hookline.Engine.Hosting;
using Hookline.Engine.Storage;
using Hookline.Engine.Timing;

namespace Hookline.Testing;

/// <summary>
/// One test's engine run: a headless host on a fresh runtime, whose start resets every class-wide value an
/// earlier run left (the engine's and those the game and content register, see <see cref="RunStart"/>), with
/// the console kept quiet and every log line of the run captured in <see cref="Log"/>. One sandbox is live at a
/// time: a new one ends the one before, so a test that makes several (a restart) or none that it disposes
/// leaves nothing behind. Ending a run commits and closes the saved preferences and closes a log file the test opened.
/// </summary>
public sealed partial class Sandbox : IDisposable
{
    static Sandbox live;

    /// <param name="frameTime">Real seconds per frame; by default one physics step.</param>
    public Sandbox(int seed = 1, float frameTime = Time.DefaultFixedDeltaTime, int width = 1080, int height = 1920)
    {
        live?.Dispose();
        live = this;
        Host = new HeadlessHost(seed, frameTime, width, height);
        Log = new LogCapture();
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;

    /// <summary>The lines logged since the run started.</summary>
    public LogCapture Log { get; }

    /// <summary>The run with an empty live main scene, for tests that build their objects themselves.</summary>
    public Sandbox WithEmptyMain()
    {
        Host.LoadEmptyMain();
        return this;
    }

    /// <summary>Keeps the saved preferences in <paramref name="dataDirectory"/> (a later run on the same folder sees them).</summary>
    public Sandbox WithData(string dataDirectory, bool readOnly = false)
    {
        Prefs.Open(dataDirectory, readOnly: readOnly);
        return this;
    }

    public void Dispose()
    {
        if (live != this) return;
        live = null;
        Log.Dispose();
        Prefs.Close();
        Engine.Core.Log.CloseFile();
    }
}
