/*
 * Drives a slider by touch and by control buttons and checks its value, its visuals and its change
 * count. Each test creates a Panel, which builds the slider and a button below it, then steps one
 * frame before any input. Touches go through the fixture's Tap and Swipe, buttons through
 * Panel.Press. A touch at x stands for the value (x - 290) / 500, held within 0 and 1.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.UI;

namespace Hookline.Engine.Tests.UI;

public class SliderTests
{
    /// <summary>A slider 500 wide from x = 290 at y = 900, with a fill and a handle; a button below it; changes counted.</summary>
    sealed class Panel
    {
        public readonly UiFixture Fixture = new();
        public readonly Slider Slider;
        public readonly Button Below;
        public readonly Image Fill;
        public readonly RectTransform Handle;
        public int Changes, BelowPresses;

        public Panel(float start = 0.5f)
        {
            var canvas = UiFixture.Canvas();
            var area = UiFixture.ImageBox(canvas, "Slider", 290, 900, 500, 100);
            Slider = area.gameObject.AddComponent<Slider>();
            Fill = UiFixture.ImageBox(area, "Fill", 0, 0, 500, 100);
            Fill.type = ImageType.Filled;
            // The fill covers the slider's whole area, so it is kept from catching the touches
            // meant for the slider.
            Fill.raycastTarget = false;
            Handle = RectTransform.Of(UiFixture.Box(area, "Handle", 0, 0, 60, 60));
            Slider.fill = Fill;
            Slider.handle = Handle;
            // The start value is set silently and before the listener is added, so Changes counts
            // from 0.
            Slider.SetValueWithoutNotify(start);
            Slider.onValueChanged.AddListener(() => Changes++);
            // Gives the slider the focus without a touch; the button tests rely on this, as they
            // press keys straight away.
            Slider.isDefault = true;
            Below = UiFixture.ButtonBox(canvas, "Below", 290, 600, 500, 100);
            Below.onClick.AddListener(() => BelowPresses++);
            Fixture.Host.Step();
        }

        /// <summary>
        /// The frame is stepped once after the last button, not between buttons, so a sequence must
        /// take effect in order.
        /// </summary>
        public void Press(params ControlButton[] buttons)
        {
            foreach (var b in buttons) Fixture.Host.Press(b);
            Fixture.Host.Step();
        }
    }

    /// <summary>
    /// For example, (415 - 290) / 500 = 0.25. The first row presses exactly on the left edge, which
    /// still counts as a hit.
    /// </summary>
    [Theory]
    [InlineData(290f, 0f)]
    [InlineData(415f, 0.25f)]
    [InlineData(765f, 0.95f)]
    public void A_press_sets_the_value_at_its_place_along_the_width_and_shows_it(float x, float expected)
    {
        var p = new Panel();
        p.Fixture.Tap(x, 950);
        Assert.Equal(expected, p.Slider.value, 3);
        Assert.Equal(expected, p.Fill.fillAmount, 3);
        Assert.Equal(expected, p.Handle.anchorMin.X, 3);
        // A tap is a press and a release, but the value moves only once.
        Assert.Equal(1, p.Changes);
    }

    [Fact]
    public void A_drag_follows_the_pointer_and_stops_at_the_ends()
    {
        var p = new Panel();
        // Ends 190 units left of the slider, so the drag must go on outside its rectangle and stop
        // at 0.
        p.Fixture.Swipe(new Vector2(540, 950), new Vector2(100, 950));
        Assert.Equal(0f, p.Slider.value);
        // The press jumps to (400 - 290) / 500 = 0.22, and the drag ends at (665 - 290) / 500 =
        // 0.75.
        p.Fixture.Swipe(new Vector2(400, 950), new Vector2(665, 950));
        Assert.Equal(0.75f, p.Slider.value, 3);
    }

    [Fact]
    public void A_press_that_leaves_the_value_where_it_was_reports_no_change()
    {
        var p = new Panel();
        // x = 540 is the middle of the slider, which is the start value of 0.5.
        p.Fixture.Tap(540, 950);
        Assert.Equal(0, p.Changes);
    }

    /// <summary>
    /// One press is a step of 0.1. From 0.93 a full step would reach 1.03 and is cut to 1; from
    /// 0.05 the first Left reaches 0 and the second stays there.
    /// </summary>
    [Theory]
    [InlineData(0.5f, new[] { ControlButton.Right, ControlButton.Right }, 0.7f)]
    [InlineData(0.5f, new[] { ControlButton.Left }, 0.4f)]
    [InlineData(0.93f, new[] { ControlButton.Right }, 1f)]
    [InlineData(0.05f, new[] { ControlButton.Left, ControlButton.Left }, 0f)]
    public void Left_and_right_on_the_focused_slider_step_its_value_in_whole_steps_within_the_ends(float start, ControlButton[] keys, float expected)
    {
        var p = new Panel(start);
        p.Press(keys);
        Assert.Same(p.Slider, UiSystem.Current.navigation.focused);
        Assert.Equal(expected, p.Slider.value, 3);
    }

    [Fact]
    public void Confirm_on_a_slider_changes_nothing_and_down_leaves_it_for_the_button_below()
    {
        var p = new Panel(0.3f);
        p.Press(ControlButton.Submit);
        Assert.Equal(0.3f, p.Slider.value);
        Assert.Equal(0, p.Changes);

        // Down has to move the focus before Submit is handled, so that the press lands on the
        // button below.
        p.Press(ControlButton.Down, ControlButton.Submit);
        Assert.Equal(1, p.BelowPresses);
        Assert.Equal(0.3f, p.Slider.value);
    }
}
