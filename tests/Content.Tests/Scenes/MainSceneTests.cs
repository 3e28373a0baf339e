/*
 * Runs the main scene twice in one process, so that static state left behind by the first run
 * would show as a logged error or wrong scene in the second.
 */
namespace Hookline.Content.Tests.Scenes;

public class MainSceneTests
{
    [Fact]
    public void Main_scene_starts_and_links_the_first_level_without_errors_in_every_run_of_the_process()
    {
        for (int run = 0; run < 2; run++)
        {
            using var sandbox = new Sandbox(frameTime: 1f / 60f);
            var level = sandbox.RunMainSceneToLinkedLevel(maxFrames: 300);
            sandbox.Host.Step(120);
            Assert.Empty(sandbox.Log.Errors);
            Assert.Same(sandbox.Runtime.Scenes.GetSceneByName(level.gameObject.scene.name), level.gameObject.scene);
        }
    }
}
