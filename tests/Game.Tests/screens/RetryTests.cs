/*
 * Runs the in-level retry in a full main scene with a linked level, checking coins, the retry
 * button, rival markers and the reload. Some effects are asserted straight after Retry, while the
 * new level is awaited by stepping the host.
 */
using Hookline.Engine.Core;
using Hookline.Engine.UI;
using Hookline.Game.Tests.Core;

namespace Hookline.Game.Tests.Screens;

public class RetryTests
{
    [Fact]
    public void The_in_level_retry_takes_the_attempts_coins_back_removes_rival_markers_and_reloads_the_level()
    {
        var f = new MainSceneFixture("Level_A").Start();
        f.Run_Until_Level_Linked();
        f.Game.Coins = 20;
        // Earning 7 on top of 20 makes 27; the retry must return to 20.
        f.Game.Earn_Coins(7);
        var screen = f.UI.Game_Screen;
        var bar = new GameObject("Main_Progress_Bar").AddComponent<Progress_Bar>();
        bar.alternativeIndicatorExample = new GameObject("Marker").AddComponent<Image>();
        screen.Main_Progress_Bar = bar;
        var rival = new GameObject("Rival", Tamsel.Level_Control.transform).AddComponent<Racer>();
        rival.image = bar.AddNewIndicator(Color.red, () => 0.5f);
        var marker = rival.image.gameObject;
        Tamsel.Level_Control.opponents.Add(rival);
        // The old level is kept for comparison, since the reloaded one has the same name.
        var firstLevel = Tamsel.Level_Control;
        screen.Retry_Button.SetActive(true);

        screen.Retry();

        Assert.Equal(20, f.Game.Coins);
        Assert.False(screen.Retry_Button.activeSelf);
        Assert.Empty(bar.otherIndicators);
        Assert.True(f.Host.RunUntil(() => Tamsel.Level_Control != null && Tamsel.Level_Control != firstLevel, 50));
        // The local still holds its reference, so this is true only because the engine's equality
        // treats a destroyed object as null.
        Assert.True(marker == null);
        Assert.Equal("Level_A", f.LoadedLevelName);
    }
}
