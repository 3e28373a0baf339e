using Hookline.Engine.Core;
using Hookline.Engine.UI;
using Hookline.Game.Tests.Presentation;

namespace Hookline.Game.Tests.Screens;

/// <summary>
/// Screen parts that fall back to their own object's component when no other is authored take that fallback
/// too when the authored one was destroyed: a destroyed component is missing, not a target to keep using.
/// </summary>
public class AuthoredReferenceTests
{
    /// <summary>Each case points a dormant part at another object's component; it gives what the part uses and its own one.</summary>
    static readonly Dictionary<string, Func<GameObject, GameObject, (Func<Component> used, Component own)>> Parts = new()
    {
        ["AlphaFollower"] = (own, other) =>
        {
            var part = own.AddComponent<AlphaFollower>();
            part.source = other.GetComponent<Image>();
            return (() => part.source, own.GetComponent<Image>());
        },
        ["PressFeedback"] = (own, other) =>
        {
            var part = own.AddComponent<PressFeedback>();
            part.Button = other.GetComponent<Button>();
            return (() => part.Button, own.GetComponent<Button>());
        },
        ["Loading_Screen"] = (own, other) =>
        {
            var part = own.AddComponent<Loading_Screen>();
            part.Fade_Image = other.GetComponent<Image>();
            return (() => part.Fade_Image, own.GetComponent<Image>());
        },
    };

    public static TheoryData<string> PartNames => new(Parts.Keys);

    [Theory]
    [MemberData(nameof(PartNames))]
    public void A_destroyed_authored_component_gives_way_to_the_parts_own(string name)
    {
        using var f = new PresentationFixture();
        var own = ImageButton("Own");
        var other = ImageButton("Other");
        own.SetActive(false);
        var (used, expected) = Parts[name](own, other);
        EngineObject.DestroyImmediate(other);
        own.SetActive(true);
        Assert.Same(expected, used());
    }

    static GameObject ImageButton(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<Image>();
        go.AddComponent<Button>();
        return go;
    }
}
