/*
 * Collects the icon and sprite names that the catalogues and the running main scene use, and
 * compares them with what IconPainter can draw. WithMainScene plays the scene in a sandbox until a
 * level is linked, then hands over to a callback that reads the live objects. The names that fail
 * are compared with an empty array, so a failing test prints the missing names themselves. A
 * separate table pins down which spellings IconPainter.Knows accepts.
 */
using Hookline.Content.Catalogue;
using Hookline.Desktop.Drawing;
using Hookline.Desktop.Hosting;
using Hookline.Engine.Core;
using Hookline.Engine.Rendering;
using Hookline.Engine.UI;
using Hookline.Game;

namespace Hookline.Desktop.Tests.Drawing;

/// <summary>An icon name the painter does not know draws a plain dot: every name the game shows must be known.</summary>
public class IconNameTests
{
    [Fact]
    public void Every_icon_of_the_screens_catalogue_and_advert_card_is_painted()
    {
        // A sorted set drops repeated names and gives a failure list the same order on every run.
        var icons = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var item in CatalogueItems.All) icons.Add(item.Icon.Icon);
        foreach (var destination in BonusCatalogue.Destinations) icons.Add(destination.Icon.Icon);
        foreach (var (icon, _) in AdvertCardView.Promotions) icons.Add(icon);
        WithMainScene(() =>
        {
            var ui = Tamsel.UI_Control;
            AddImages(icons, ui.gameObject);
            // Item buttons are made from templates, so the templates are searched apart from the
            // objects already under the UI.
            AddImages(icons, ui.Shop_Screen.Item_Button_Template);
            foreach (var template in ui.shopScreenV02.Item_Button_Templates) AddImages(icons, template);
            AddImages(icons, ui.GetComponentInChildren<Bonus_Level_Screen>(true).Item_Button_Template);
        });
        // Knows rejects the empty name, so an image without an icon would otherwise fail the test.
        icons.Remove("");
        // Guards against passing on nothing: an empty set would satisfy the next assertion too.
        Assert.NotEmpty(icons);
        Assert.Equal(Array.Empty<string>(), icons.Where(icon => !IconPainter.Knows(icon)).ToArray());
    }

    [Fact]
    public void Every_reaction_sprite_has_a_cell_in_the_effect_atlas()
    {
        var sprites = new SortedSet<string>(StringComparer.Ordinal);
        WithMainScene(() =>
        {
            var elements = Tamsel.Game_Elements;
            foreach (var template in new[] { elements.swearParticle, elements.thrilledParticle })
                foreach (var sprite in template.GetComponentsInChildren<SpriteRenderer>(true)) sprites.Add(sprite.icon);
            foreach (var response in Scene_Search.InLoadedScenes<ExpressionResponse>()) sprites.UnionWith(response.spritesPool);
        });
        Assert.NotEmpty(sprites);
        // Searches Names itself instead of asking Knows, so a name has to be an entry of that list
        // to pass.
        Assert.Equal(Array.Empty<string>(), sprites.Where(icon => Array.IndexOf(IconPainter.Names, icon) < 0).ToArray());
    }

    /// <summary>
    /// The ending "_off" counts when a known name stands before it, as in "sound_off"; alone it is
    /// unknown.
    /// </summary>
    [Theory]
    [InlineData("coin", true)]
    [InlineData("sound_off", true)]
    [InlineData("shop", true)]
    [InlineData("travel_off", true)]
    [InlineData("spanner", false)]
    [InlineData("", false)]
    [InlineData("_off", false)]
    public void Knows_names_aliases_and_struck_names(string icon, bool known) => Assert.Equal(known, IconPainter.Knows(icon));

    /// <summary>
    /// Passing true takes in inactive children, so menus that are closed at this moment are
    /// searched too.
    /// </summary>
    static void AddImages(SortedSet<string> icons, GameObject root)
    {
        foreach (var image in root.GetComponentsInChildren<Image>(true)) icons.Add(image.icon);
    }

    /// <summary>
    /// The callback must do its reading before it returns, because the sandbox is disposed right
    /// after it.
    /// </summary>
    static void WithMainScene(Action inspect)
    {
        using var sandbox = new Sandbox(frameTime: 1f / 60f);
        sandbox.RunMainSceneToLinkedLevel(maxFrames: 300);
        inspect();
    }
}
