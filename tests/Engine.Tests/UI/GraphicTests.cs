/*
 * Checks what images, text and buttons hand over for drawing: filled areas, draw order, colours
 * after group alpha and button tint, and shadows. Each test constructs a UiFixture for its set-up,
 * builds elements with the static UiFixture helpers, and reads either the graphic itself or the
 * list filled by UiSystem.Current.CollectDrawList. The order of that list is part of the result,
 * so items are looked up by index.
 */
using Hookline.Engine.Core;
using Hookline.Engine.UI;

namespace Hookline.Engine.Tests.UI;

public class GraphicTests
{
    /// <summary>
    /// The box starts at (100, 100) and measures 400 by 200, with y growing upwards. A quarter from
    /// the right is 100 wide and starts at 100 + 400 - 100 = 400; half from the top is 100 high and
    /// starts at y = 200.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, (int)OriginHorizontal.Left, 0.25f, 100, 100, 100, 200)]
    [InlineData(FillMethod.Horizontal, (int)OriginHorizontal.Right, 0.25f, 400, 100, 100, 200)]
    [InlineData(FillMethod.Vertical, (int)OriginVertical.Bottom, 0.5f, 100, 100, 400, 100)]
    [InlineData(FillMethod.Vertical, (int)OriginVertical.Top, 0.5f, 100, 200, 400, 100)]
    [InlineData(FillMethod.Horizontal, 0, 7f, 100, 100, 400, 200)]  // clamped to 1
    [InlineData(FillMethod.Horizontal, 0, -1f, 100, 100, 0, 200)]   // clamped to 0
    public void Filled_image_shows_its_fraction_from_the_origin(FillMethod method, int origin, float amount, float x, float y, float w, float h)
    {
        new UiFixture();
        var image = UiFixture.ImageBox(UiFixture.Canvas(), "Bar", 100, 100, 400, 200);
        image.type = ImageType.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = amount;
        Assert.Equal(new Rect(x, y, w, h), image.GetFilledScreenRect());
    }

    [Fact]
    public void Simple_image_ignores_its_fill_and_radial_fill_gives_a_sector()
    {
        new UiFixture();
        var image = UiFixture.ImageBox(UiFixture.Canvas(), "Dial", 0, 0, 100, 100);
        // The amount is set while the image is still of the simple type, so the full rectangle and
        // a drawn fraction of 1 show that it has no effect yet.
        image.fillAmount = 0.25f;
        Assert.Equal(new Rect(0, 0, 100, 100), image.GetFilledScreenRect());
        Assert.Equal(1f, image.drawnFraction);

        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Radial360;
        image.fillOrigin = (int)Origin360.Top;
        // Angles are in degrees, with the top at 90 and clockwise sweeps negative: 0.25 * 360
        // gives -90.
        image.GetRadialFill(out float start, out float sweep);
        Assert.Equal(90f, start);
        Assert.Equal(-90f, sweep); // clockwise quarter
    }

    [Fact]
    public void Draw_list_is_back_to_front_with_group_alpha_multiplied_down_the_tree()
    {
        new UiFixture();
        var canvas = UiFixture.Canvas();
        var panel = UiFixture.ImageBox(canvas, "Panel", 0, 0, 500, 500);
        panel.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        // Inner is a child of Panel, so it is drawn after Panel but before Top, the later sibling
        // of Panel.
        var inner = UiFixture.Box(panel, "Inner", 0, 0, 100, 100);
        inner.AddComponent<CanvasGroup>().alpha = 0.5f;
        var label = inner.AddComponent<Text>();
        label.text = "Hi";
        label.color = new Color(1, 1, 1, 0.8f);
        UiFixture.ImageBox(canvas, "Top", 0, 0, 10, 10);
        var invisible = UiFixture.Box(canvas, "Gone", 0, 0, 10, 10);
        invisible.AddComponent<Image>();
        // A group alpha of zero keeps the graphic out of the list altogether; it is not listed as
        // a transparent item.
        invisible.AddComponent<CanvasGroup>().alpha = 0f;

        var items = new List<UiDrawItem>();
        UiSystem.Current.CollectDrawList(items);

        Assert.Equal(new[] { "Panel", "Inner", "Top" }, items.Select(i => i.graphic.name));
        Assert.Equal(0.5f, items[0].color.a, 4);
        // The text's own alpha is multiplied by both groups: 0.8 * 0.5 * 0.5 = 0.2. The groupAlpha
        // below leaves out the text's own colour and is 0.25.
        Assert.Equal(0.2f, items[1].color.a, 4);
        Assert.Equal(0.25f, label.groupAlpha, 4);
    }

    [Fact]
    public void Pressed_button_tints_its_graphic_and_shadow_comes_with_the_item()
    {
        var f = new UiFixture();
        var button = UiFixture.ButtonBox(UiFixture.Canvas(), "Tab", 0, 0, 100, 100);
        var shadow = button.gameObject.AddComponent<Shadow>();
        var items = new List<UiDrawItem>();

        f.Host.PointerDown(new System.Numerics.Vector2(5, 5));
        f.Host.Step();
        UiSystem.Current.CollectDrawList(items);
        Assert.Equal(button.pressedColor, items[0].color);
        Assert.Same(shadow, items[0].shadow);

        shadow.enabled = false;
        // The same list is passed again. The first item can lose its shadow only if collecting
        // replaces the old contents instead of appending to them.
        UiSystem.Current.CollectDrawList(items);
        Assert.Null(items[0].shadow);
    }

    [Fact]
    public void A_button_added_before_its_image_still_tints_it()
    {
        new UiFixture();
        var go = UiFixture.Box(UiFixture.Canvas(), "Late", 0, 0, 100, 100);
        // No image exists on the object at this point, so the button cannot settle its target
        // graphic for good when it is added.
        var button = go.AddComponent<Button>();
        var image = go.AddComponent<Image>();
        Assert.Same(image, button.targetGraphic);
        button.interactable = false;
        var items = new List<UiDrawItem>();
        UiSystem.Current.CollectDrawList(items);
        Assert.Equal(button.disabledColor, items[0].color);
    }

    [Fact]
    public void A_button_whose_target_graphic_was_destroyed_tints_its_own_image_when_it_wakes()
    {
        new UiFixture();
        var canvas = UiFixture.Canvas();
        var other = UiFixture.ImageBox(canvas, "Other", 200, 0, 100, 100);
        var go = UiFixture.Box(canvas, "Later", 0, 0, 100, 100);
        // Keeping the object inactive delays the button's waking until SetActive(true), which
        // leaves time to assign a target and destroy it first.
        go.SetActive(false);
        var image = go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        button.targetGraphic = other;
        // The button still holds a reference to the destroyed image here. On waking it must treat
        // that as no target and fall back to the image on its own object.
        EngineObject.DestroyImmediate(other.gameObject);
        go.SetActive(true);
        Assert.Same(image, button.targetGraphic);
    }
}
