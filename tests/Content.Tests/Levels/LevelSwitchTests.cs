/*
 * Compares a level built in steps with one built in a single call, and watches the frames of a
 * switch between levels. The first test registers the same definition under a second name, loads
 * both in one game and compares text dumps taken as each scene is loaded. The second requests a
 * level and steps frame by frame until the linked Level_Control belongs to a new scene, checking
 * before each step what the player could see.
 */
using System.Globalization;
using System.Text;
using Hookline.Content.Levels;
using Hookline.Engine.Core;
using Hookline.Game;

namespace Hookline.Content.Tests.Levels;

/// <summary>Levels are built over several frames behind the loading screen: the same level as one built at once, never half shown.</summary>
public class LevelSwitchTests
{
    /// <summary>
    /// A separate scene name lets both builds of one definition be registered side by side and
    /// keeps their dumps apart.
    /// </summary>
    const string AtOnce = "Level_12_at_once";

    [Fact]
    public void A_level_built_in_steps_behind_a_left_level_is_the_same_as_the_level_built_at_once()
    {
        using var game = new LevelPlayer();
        var def = LevelTable.Main[11];
        Engine.Core.Scenes.Register(AtOnce, () => LevelBuilder.Build(def));
        // Guards the comparison: if both names were built the same way, equal dumps would prove
        // nothing.
        Assert.True(Engine.Core.Scenes.BuildsInSteps(def.Name));
        Assert.False(Engine.Core.Scenes.BuildsInSteps(AtOnce));
        var dumps = new Dictionary<string, string>();
        // Dumps as the scene is loaded, so that movement in later frames does not enter the
        // comparison.
        Engine.Core.Scenes.sceneLoaded += (scene, _) => dumps[scene.name] = Dump(scene);

        // Each load leaves a level with traffic in play, which parks and is taken again by the build.
        foreach (var name in new[] { def.Name, AtOnce })
        {
            game.Race(3f);
            game.Load(name);
        }

        Assert.Equal(dumps[AtOnce], dumps[def.Name]);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_old_level_stays_linked_until_the_loading_screen_covers_it_and_no_frame_shows_a_half_built_or_missing_level_uncovered()
    {
        using var game = new LevelPlayer();
        game.Race(3f);
        var old = Tamsel.Level_Control.gameObject.scene;
        var loading = Tamsel.UI_Control.Loading_Screen;
        Tamsel.Section_Control.Home_Section.Start_Bonus_Level_List(LevelTable.Main[1].Name);

        int frames = 0;
        while (Tamsel.Level_Control == null || Tamsel.Level_Control.gameObject.scene == old)
        {
            Assert.True(++frames < 200, "the next level never linked");
            bool oldShown = old.isLoaded;
            // While the loading screen is not fully opaque the old level must be both loaded and
            // linked; once it covers everything, either may go.
            if (loading.Alpha < 1f) Assert.True(oldShown && Tamsel.Level_Control != null, $"frame {frames}: the old level left or unlinked before the loading screen covered it");
            game.Host.Step();
        }
        var next = Tamsel.Level_Control.gameObject.scene;

        Assert.False(old.isLoaded);
        Assert.Equal(1f, loading.Alpha);
        // The loop counts the frames from the request to the link, so a build done in one go would
        // end it too soon.
        Assert.True(frames > 5, "the level was built in one frame");
        // Two scenes remain, the main scene and the new level, so the old one has not lingered.
        Assert.Equal(2, Engine.Core.Scenes.sceneCount);
        Assert.True(next.isLoaded);
    }

    /// <summary>Every object of the scene depth first: name, active flag, world pose, component types.</summary>
    static string Dump(Scene scene)
    {
        var text = new StringBuilder();
        foreach (var root in scene.GetRootGameObjects()) Dump(root.transform, text, 0);
        return text.ToString();
    }

    static void Dump(Transform t, StringBuilder text, int depth)
    {
        var p = t.position;
        var r = t.rotation;
        // Depth becomes indentation, so an object under another parent changes the text. Fixed
        // decimals in the invariant culture absorb tiny float differences and keep the dump
        // independent of the machine's language.
        text.Append(' ', depth).Append(t.gameObject.name).Append(t.gameObject.activeSelf ? " on " : " off ")
            .Append(string.Format(CultureInfo.InvariantCulture, "{0:F2} {1:F2} {2:F2} {3:F3} {4:F3} {5:F3} {6:F3}", p.X, p.Y, p.Z, r.X, r.Y, r.Z, r.W));
        foreach (var c in t.gameObject.GetComponents<Component>()) text.Append(' ').Append(c.GetType().Name);
        text.Append('\n');
        for (int i = 0; i < t.childCount; i++) Dump(t.GetChild(i), text, depth + 1);
    }
}
