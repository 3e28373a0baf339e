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
        public readonly UiFixture f = new();
        public readonly Slider slider;
        public readonly Button below;
        public readonly Image fill;
        public readonly RectTransform handle;
        public int changes, belowPresses;

        public Panel(float start = 0.5f)
        {
            var canvas = UiFixture.Canvas();
            var area = UiFixture.ImageBox(canvas, "Slider", 290, 900, 500, 100);
            slider = area.gameObject.AddComponent<Slider>();
            fill = UiFixture.ImageBox(area, "Fill", 0, 0, 500, 100);
            fill.type = ImageType.Filled;
            fill.raycastTarget = false;
            handle = RectTransform.Of(UiFixture.Box(area, "Handle", 0, 0, 60, 60));
            slider.fill = fill;
            slider.handle = handle;
            slider.SetValueWithoutNotify(start);
            slider.onValueChanged.AddListener(() => changes++);
            slider.isDefault = true;
            below = UiFixture.ButtonBox(canvas, "Below", 290, 600, 500, 100);
            below.onClick.AddListener(() => belowPresses++);
            f.host.Step();
        }

        public void Press(params ControlButton[] buttons)
        {
            foreach (var b in buttons) f.host.Press(b);
            f.host.Step();
        }
    }

    [Theory]
    [InlineData(290f, 0f)]
    [InlineData(415f, 0.25f)]
    [InlineData(765f, 0.95f)]
    public void A_press_sets_the_value_at_its_place_along_the_width_and_shows_it(float x, float expected)
    {
        var p = new Panel();
        p.f.Tap(x, 950);
        Assert.Equal(expected, p.slider.value, 3);
        Assert.Equal(expected, p.fill.fillAmount, 3);
        Assert.Equal(expected, p.handle.anchorMin.X, 3);
        Assert.Equal(1, p.changes);
    }

    [Fact]
    public void A_drag_follows_the_pointer_and_stops_at_the_ends()
    {
        var p = new Panel();
        p.f.Swipe(new Vector2(540, 950), new Vector2(100, 950));
        Assert.Equal(0f, p.slider.value);
        p.f.Swipe(new Vector2(400, 950), new Vector2(665, 950));
        Assert.Equal(0.75f, p.slider.value, 3);
    }

    [Fact]
    public void A_press_that_leaves_the_value_where_it_was_reports_no_change()
    {
        var p = new Panel();
        p.f.Tap(540, 950);
        Assert.Equal(0, p.changes);
    }

    [Theory]
    [InlineData(0.5f, new[] { ControlButton.Right, ControlButton.Right }, 0.7f)]
    [InlineData(0.5f, new[] { ControlButton.Left }, 0.4f)]
    [InlineData(0.93f, new[] { ControlButton.Right }, 1f)]
    [InlineData(0.05f, new[] { ControlButton.Left, ControlButton.Left }, 0f)]
    public void Left_and_right_on_the_focused_slider_step_its_value_in_whole_steps_within_the_ends(float start, ControlButton[] keys, float expected)
    {
        var p = new Panel(start);
        p.Press(keys);
        Assert.Same(p.slider, UiSystem.Current.navigation.focused);
        Assert.Equal(expected, p.slider.value, 3);
    }

    [Fact]
    public void Confirm_on_a_slider_changes_nothing_and_down_leaves_it_for_the_button_below()
    {
        var p = new Panel(0.3f);
        p.Press(ControlButton.Submit);
        Assert.Equal(0.3f, p.slider.value);
        Assert.Equal(0, p.changes);

        p.Press(ControlButton.Down, ControlButton.Submit);
        Assert.Equal(1, p.belowPresses);
        Assert.Equal(0.3f, p.slider.value);
    }
}
