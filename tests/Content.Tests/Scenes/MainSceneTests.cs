using Hookline.Content;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.Storage;
using Hookline.Game;

namespace Hookline.Content.Tests.Scenes;

public class MainSceneTests
{
    [Fact]
    public void Main_scene_starts_and_links_the_first_level_without_errors()
    {
        Log.ToConsole = false;
        var errors = new List<string>();
        Log.Written += Record;
        try
        {
            Prefs.Close();
            var host = new HeadlessHost(seed: 1, frameTime: 1f / 60f);
            GameEntry.Register(host.Runtime.Scenes);
            host.LoadMain(GameEntry.MainScene);
            Assert.True(host.RunUntil(() => Tamsel.Level_Control != null, 300), "the first level never linked");
            host.Step(120);
            Assert.Empty(errors);
        }
        finally { Log.Written -= Record; }

        void Record(LogLevel level, string line) { if (level == LogLevel.Error) errors.Add(line); }
    }
}
