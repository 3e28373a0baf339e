/*
 * Tests the component that pops up word images, picking them by name or at random. Displayer
 * builds a dormant component with one image child per name and wakes it once its tuning is set,
 * and waking collects the children into words. The tests then request words, step the fixture's
 * host through the animation and compare which words are active.
 */
using Hookline.Engine.Core;
using Hookline.Engine.UI;

namespace Hookline.Game.Tests.Presentation;

public class ActionWordDisplayerTests
{
    static ActionWordDisplayer Displayer(params string[] names)
    {
        // Kept dormant while children and tuning are added, since waking reads the children.
        var displayer = PresentationFixture.Dormant<ActionWordDisplayer>("wordDisplayer");
        foreach (var name in names) new GameObject(name, displayer.transform).AddComponent<Image>();
        displayer._upMovement_In = 100f;
        displayer._scale_In = 1.5f;
        displayer._upMovement_Out = 200f;
        displayer._scale_Out = 0.5f;
        return PresentationFixture.Wake(displayer);
    }

    /// <summary>
    /// Lists the active words in the order of the words list, not the order shown, so random picks
    /// still compare predictably.
    /// </summary>
    static string[] Shown(ActionWordDisplayer d) => d.words.FindAll(w => w.active).ConvertAll(w => w.name).ToArray();

    [Fact]
    public void Words_start_hidden_in_hierarchy_order()
    {
        using var f = new PresentationFixture();
        var d = Displayer("Wow", "Nice", "Cool");
        Assert.Equal(new[] { "Wow", "Nice", "Cool" }, d.words.ConvertAll(w => w.name));
        Assert.Empty(Shown(d));
    }

    [Fact]
    public void Excluding_Wow_never_shows_Wow_nor_restarts_a_visible_word()
    {
        using var f = new PresentationFixture();
        var d = Displayer("Wow", "Nice", "Cool");
        // With true the name is the one to leave out, and the pick is made among the other hidden
        // words.
        d.DisplayWord("Wow", true);
        f.Host.Step(3);
        d.DisplayWord("Wow", true);
        f.Host.Step(3);
        Assert.Equal(new[] { "Nice", "Cool" }, Shown(d));
        // Nice and Cool are both up by now, so nothing is left to pick and Wow must still stay
        // hidden.
        d.DisplayWord("Wow", true);
        f.Host.Step();
        Assert.Equal(new[] { "Nice", "Cool" }, Shown(d));
    }

    [Fact]
    public void With_every_word_visible_a_random_display_does_nothing()
    {
        using var f = new PresentationFixture();
        var d = Displayer("Wow", "Nice");
        // The random pick may be either word; the two named calls then make sure both are visible.
        d.DisplayWord();
        d.DisplayWord("Wow", false);
        d.DisplayWord("Nice", false);
        f.Host.RunSeconds(0.3f);
        Assert.Equal(new[] { "Wow", "Nice" }, Shown(d));
        d.DisplayWord();
        // This ends 1.2 seconds after the first request. Had the extra call restarted a word, it
        // would still be visible here.
        f.Host.RunSeconds(0.9f);
        Assert.Empty(Shown(d));
    }

    [Fact]
    public void A_named_word_that_does_not_exist_shows_nothing()
    {
        using var f = new PresentationFixture();
        var d = Displayer("Nice");
        d.DisplayWord("Wow", false);
        f.Host.Step(5);
        Assert.Empty(Shown(d));
    }

    [Fact]
    public void A_shown_word_rises_grows_then_leaves_and_is_put_back()
    {
        using var f = new PresentationFixture();
        var d = Displayer("Wow");
        var word = d.words[0];
        d.DisplayWord("Wow", false);
        f.Host.RunSeconds(0.5f);
        // Half a second in, the entry movement is complete: fully opaque, 100 up as in
        // _upMovement_In and scaled to _scale_In.
        Assert.Equal(1f, word.image.color.a, 3);
        Assert.Equal(100f, word.image.transform.localPosition.Y, 2);
        Assert.Equal(1.5f, word.image.transform.localScale.X, 3);
        f.Host.RunSeconds(0.62f);
        // After 1.12 seconds the word is hidden and back at its stored position and scale, so a
        // second showing would not start from where the first ended.
        Assert.False(word.active);
        Assert.Equal(word.localPos, word.image.transform.localPosition);
        Assert.Equal(word.localScale, word.image.transform.localScale);
    }
}
