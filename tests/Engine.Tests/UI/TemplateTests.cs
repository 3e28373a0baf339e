/*
 * Checks two separate things: that copies of a template are wired to their own components, and
 * that a text without content still catches touches. Both tests build their objects on a fresh
 * canvas, tap through the fixture and then look at what the components recorded.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.UI;

namespace Hookline.Engine.Tests.UI;

public class TemplateTests
{
    sealed class ItemButton : Behaviour
    {
        public int Clicks;
        public void Click_Button() => Clicks++;
    }

    [Fact]
    public void Copies_of_a_button_template_click_their_own_components()
    {
        var f = new UiFixture();
        var canvas = UiFixture.Canvas();
        var template = GameObject.CreateTemplate("Item_Button");
        RectTransform.Of(template).Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100, 100), Vector2.Zero);
        var image = template.AddComponent<Image>();
        var button = template.AddComponent<Button>();
        button.targetGraphic = image;
        var item = template.AddComponent<ItemButton>();
        // The listener is bound to the template's own ItemButton. Instantiate must point it, like
        // targetGraphic above, at the matching component of each copy.
        button.onClick.AddListener(item.Click_Button);

        var first = EngineObject.Instantiate(template, canvas.transform);
        var second = EngineObject.Instantiate(template, canvas.transform);
        // Moves the second copy to x 200 to 300, clear of the first at 0 to 100, so each tap below
        // hits one copy only.
        second.GetComponent<RectTransform>().anchoredPosition = new Vector2(200, 0);

        f.Tap(50, 50);
        f.Tap(250, 50);
        f.Tap(250, 50);

        Assert.Equal(1, first.GetComponent<ItemButton>().Clicks);
        Assert.Equal(2, second.GetComponent<ItemButton>().Clicks);
        // A count here would mean that a copy still called the template's component.
        Assert.Equal(0, item.Clicks);
        Assert.Same(second.GetComponent<Image>(), second.GetComponent<Button>().targetGraphic);
    }

    [Fact]
    public void An_empty_text_draws_nothing_but_catches_touches()
    {
        var f = new UiFixture();
        var canvas = UiFixture.Canvas();
        var region = UiFixture.Box(canvas, "Touchable", 0, 0, 300, 300);
        // No text is assigned, so the component has a 300 by 300 rectangle to touch but nothing to
        // draw.
        region.AddComponent<Text>();
        var recorder = region.AddComponent<PointerRecorder>();

        f.Tap(100, 100);

        Assert.Equal("down,up,click", recorder.Joined);
        var items = new List<UiDrawItem>();
        UiSystem.Current.CollectDrawList(items);
        Assert.Empty(items);
    }
}
