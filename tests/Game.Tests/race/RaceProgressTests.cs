/*
 * Runs the race display on a headless engine and checks the sliding place column and the progress
 * bar's markers. RaceLevel builds the main scene, the game screen and a level of frozen racers, so
 * places and ratios follow directly from the z values a test gives. ShownPlace and MarkerX turn
 * the layout into a place name and an expected x, which the tests compare after running simulated
 * time. The tests at the end build a lone bar or display instead, where waking order and missing
 * parts can be controlled.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.UI;

namespace Hookline.Game.Tests.Race;

/// <summary>The game screen's place display and progress bar during a race.</summary>
public class RaceProgressTests
{
    /// <summary>
    /// With the player starting at z 0, a racer's expected ratio is its z over 100, so z 10 stands
    /// at 0.1 of the bar.
    /// </summary>
    const float FinishZ = 100f;

    /// <summary>A level on the built game screen: the player at z 0, the finish at z 100 and rivals at the given places; nothing falls.</summary>
    static RaceHost RaceLevel(out RaceLevelBuilder b, out Game_Screen screen, out Player_Control player, params (string name, float z)[] rivals)
    {
        var h = new RaceHost(seed: 4);
        b = new RaceLevelBuilder();
        b.BuildMain(h, new Vector3(0f, 7f, -12f));
        screen = b.BuildGameScreen();
        // Lambdas cannot capture out parameters, so the build fills this local and it is handed to
        // player at the end.
        Player_Control p = null;
        var racers = new List<Racer>();
        h.LoadLevel(() =>
        {
            RaceLevelBuilder.Level(out p, new Vector3(0f, 0.5f, 0f));
            RaceLevelBuilder.Finish(FinishZ);
            foreach (var (name, z) in rivals) racers.Add(RaceLevelBuilder.Rival(name, new Vector3(4f, 0.5f, z)));
        });
        // Kinematic bodies ignore gravity and forces, so racers stay at the z the assertions count
        // on; they are frozen before play starts.
        p.playerBody.isKinematic = true;
        foreach (var r in racers) r.rBody.isKinematic = true;
        b.Game.Play_Level();
        player = p;
        return h;
    }

    /// <summary>The place label standing in the display's window: the column slides so that one label sits at its centre.</summary>
    static string ShownPlace(PositionDisplay display)
    {
        var column = display.positionText;
        for (int i = 0; i < column.transform.childCount; i++)
        {
            var label = column.transform.GetChild(i);
            // The label's own offset plus the column's gives its height in the window. Within 1
            // unit of zero it counts as shown; while the column is between two places no label
            // qualifies and the result is null.
            var y = column.anchoredPosition.Y + label.GetComponent<RectTransform>().anchoredPosition.Y;
            if (MathF.Abs(y) < 1f) return label.name;
        }
        return null;
    }

    /// <summary>
    /// Expected marker x for a ratio, clamped so that a racer behind the start stays at the fill's
    /// starting edge. The width is added with its sign, so a bar filled from the right needs a
    /// negative one.
    /// </summary>
    static float MarkerX(Progress_Bar bar, float ratio) => bar.start_xPos + Math.Clamp(ratio, 0f, 1f) * bar.fill_Image_Width;

    [Fact]
    public void A_race_shows_the_place_and_a_marker_per_rival_shifted_by_its_lead()
    {
        using var h = RaceLevel(out _, out var screen, out var player, ("ahead", 10f), ("behind", -10f));
        var display = screen.playerPosition;
        var bar = screen.Main_Progress_Bar;

        h.Host.RunSeconds(2f);
        Assert.True(display.gameObject.activeSelf);
        Assert.Equal("2nd", ShownPlace(display));
        Assert.Equal(2, bar.otherIndicators.Count);
        // The keys are taken in the order the rivals were given, so index 0 is "ahead" and index 1
        // is "behind"; the following lines rest on that order.
        var markers = bar.otherIndicators.Keys.ToList();
        Assert.Equal(MarkerX(bar, 0.1f), markers[0].rectTransform.anchoredPosition.X, 2);
        // The rival at z -10 would have ratio -0.1, which clamps to 0.
        Assert.Equal(MarkerX(bar, 0f), markers[1].rectTransform.anchoredPosition.X, 2);

        // Moving the body to z 20 overtakes the rival at 10 and makes the player's progress 20 /
        // 100 = 0.2. The rival has not moved, so its marker must still stand at 0.1.
        player.playerBody.position = new Vector3(0f, 0.5f, 20f);
        h.Host.RunSeconds(1.5f);
        Assert.Equal("1st", ShownPlace(display));
        Assert.Equal(display.winningColor, display.positionBackground.color);
        Assert.Equal(0.2f, bar.progress, 3);
        Assert.Equal(MarkerX(bar, 0.2f), bar.mainIndicator.anchoredPosition.X, 2);
        Assert.Equal(MarkerX(bar, 0.1f), markers[0].rectTransform.anchoredPosition.X, 2);
    }

    [Fact]
    public void A_level_without_rivals_keeps_the_place_hidden_and_has_no_markers()
    {
        using var h = RaceLevel(out _, out var screen, out var player);
        h.Host.RunSeconds(1f);
        Assert.False(screen.playerPosition.gameObject.activeSelf);
        Assert.Empty(screen.Main_Progress_Bar.otherIndicators);
        Assert.False(player.racing);
    }

    [Fact]
    public void A_destroyed_rival_takes_its_marker_off_the_bar()
    {
        using var h = RaceLevel(out _, out var screen, out _, ("rival", 10f));
        var bar = screen.Main_Progress_Bar;
        var marker = bar.otherIndicators.Keys.Single();
        EngineObject.Destroy(Tamsel.Level_Control.opponents[0].gameObject);
        h.Host.Step(2);
        Assert.Empty(bar.otherIndicators);
        // The marker was a dictionary key and so a real reference; the engine's own equality
        // reports a destroyed object as null. Assert.Null would look at the bare reference and
        // fail.
        Assert.True(marker == null);
    }

    /// <summary>
    /// Checks timing at half a second per place, with waits set just before or just after the
    /// expected arrival.
    /// </summary>
    [Fact]
    public void Places_move_queued_over_half_a_second_per_place_and_first_place_turns_the_background_green()
    {
        using var h = RaceLevel(out _, out var screen, out _);
        var display = screen.playerPosition;
        var normal = display.positionBackground.color;
        display.Set(3);
        h.Host.RunSeconds(1.6f);
        Assert.Equal("3rd", ShownPlace(display));
        Assert.Equal(normal, display.positionBackground.color);

        display.Set(1);
        // From 3rd to 1st is two places, or 1 s. At 0.9 s the column is still between labels, and
        // 0.2 s later it has arrived.
        h.Host.RunSeconds(0.9f);
        Assert.Null(ShownPlace(display));
        h.Host.RunSeconds(0.2f);
        Assert.Equal("1st", ShownPlace(display));
        Assert.Equal(display.winningColor, display.positionBackground.color);

        display.Set(2);
        // Repeating the current target must not queue another move: 0.6 s covers one place, and
        // both sequences must be idle by then.
        display.Set(2);
        h.Host.RunSeconds(0.6f);
        Assert.Equal("2nd", ShownPlace(display));
        Assert.Equal(normal, display.positionBackground.color);
        Assert.False(display.seq1.isActive || display.seq2.isActive);

        // A negative place hides the display at once, without a frame being run.
        display.Set(-1);
        Assert.False(display.gameObject.activeSelf);
    }

    /// <summary>The finish hides the display; the next race may open at the place it last showed.</summary>
    [Fact]
    public void A_place_hidden_by_a_won_race_shows_again_when_the_next_race_starts_at_that_place()
    {
        using var h = RaceLevel(out _, out var screen, out _);
        var display = screen.playerPosition;
        display.Set(1);
        h.Host.RunSeconds(0.6f);
        display.Set(-1);

        // No frame runs between this call and the assertions, so the display must reappear at once
        // even though the place equals the last one shown.
        display.Set(1);

        Assert.True(display.gameObject.activeSelf);
        Assert.Equal("1st", ShownPlace(display));
    }

    /// <summary>A bar 200 wide centred on x 0, its fill starting from <paramref name="origin"/>.</summary>
    static Progress_Bar Bar(OriginHorizontal origin, bool withTemplate)
    {
        var go = new GameObject("bar");
        // The object stays inactive while its parts are attached, so the bar wakes only after its
        // fill, origin and markers are set.
        go.SetActive(false);
        RectTransform.Of(go);
        var bar = go.AddComponent<Progress_Bar>();
        bar.Progress_Fill = new GameObject("fill", go.transform).AddComponent<Image>();
        bar.Progress_Fill.rectTransform.sizeDelta = new Vector2(200f, 20f);
        bar.Progress_Fill.fillOrigin = (int)origin;
        bar.mainIndicator = RectTransform.Of(new GameObject("marker", go.transform));
        if (withTemplate) bar.alternativeIndicatorExample = new GameObject("rival", go.transform).AddComponent<Image>();
        go.SetActive(true);
        return bar;
    }

    /// <summary>
    /// The bar spans -100 to 100. From the left, a quarter is -100 + 0.25 × 200 = -50; from the
    /// right it is 100 - 50 = 50. The rival's ratio of 1.3 is held at 1, which is the opposite
    /// edge.
    /// </summary>
    [Theory]
    [InlineData(OriginHorizontal.Left, -50f, 100f)]
    [InlineData(OriginHorizontal.Right, 50f, -100f)]
    public void Markers_move_from_the_side_the_fill_starts_and_stop_at_its_end(OriginHorizontal origin, float mainAtQuarter, float rivalPastEnd)
    {
        using var h = new RaceHost();
        var bar = Bar(origin, withTemplate: true);
        var rival = bar.AddNewIndicator(new Color(1f, 0f, 1f, 1f), () => 1.3f);
        bar.Set_Progress(0.25f);
        Assert.Equal(0.25f, bar.progress);
        Assert.Equal(mainAtQuarter, bar.mainIndicator.anchoredPosition.X, 3);
        Assert.Equal(rivalPastEnd, rival.rectTransform.anchoredPosition.X, 3);
        Assert.True(rival.gameObject.activeSelf);
        // Index 2 is the slot right after the main marker, since the fill and the main marker were
        // added as children 0 and 1.
        Assert.Equal(2, rival.transform.GetSiblingIndex());
    }

    [Fact]
    public void A_bar_without_a_marker_template_warns_and_gives_no_marker()
    {
        using var h = new RaceHost();
        var bar = Bar(OriginHorizontal.Left, withTemplate: false);
        Assert.Null(bar.AddNewIndicator(new Color(1f, 0f, 1f, 1f), () => 0f));
        // Only the end of the line is compared, so whatever precedes the message does not matter.
        Assert.Contains(h.Logs, l => l.EndsWith(" alternative indicator is null"));
    }

    /// <summary>A level that wakes before its game screen (a race level started straight from the saved index) shows its place once the screen opens.</summary>
    [Fact]
    public void A_place_set_before_the_display_woke_plays_when_the_screen_opens()
    {
        using var h = new RaceHost();
        var screen = new GameObject("screen");
        screen.SetActive(false);
        RectTransform.Of(screen);
        // The display's parent is inactive, so adding the component does not wake it, and Set(3)
        // below reaches it before it has woken.
        var display = new GameObject("place", screen.transform).AddComponent<PositionDisplay>();
        display.positionText = RectTransform.Of(new GameObject("column", display.transform));
        display.positionText.anchoredPosition = new Vector2(0f, 40f);

        display.Set(3);
        screen.SetActive(true);
        h.Host.RunSeconds(1.6f);

        // Third place lies two label steps from first, so the column ends 2 × yDelta from its
        // starting height of 40, not from zero.
        Assert.Equal(40f + 2f * display.yDelta, display.positionText.anchoredPosition.Y, 3);
    }
}
