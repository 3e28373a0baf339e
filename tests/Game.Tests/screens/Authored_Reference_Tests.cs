using Hookline.Engine.Core;
using Hookline.Engine.UI;
using Hookline.Game.Tests.presentation;

namespace Hookline.Game.Tests.screens;

/// <summary>
/// Screen parts that fall back to their own object's component when no other is authored take that fallback
/// too when the authored one was destroyed: a destroyed component is missing, not a target to keep using.
/// </summary>
public class Authored_Reference_Tests
{
    /// <summary>Each case points a dormant part at another object's component; it gives what the part uses and its own one.</summary>
    static readonly Dictionary<string, Func<GameObject, GameObject, (Func<Component> used, Component own)>> Parts = new()
    {
        ["Alpha_Follower"] = (own, other) =>
        {
            var part = own.AddComponent<Alpha_Follower>();
            part.source = other.GetComponent<Image>();
            return (() => part.source, own.GetComponent<Image>());
        },
        ["Press_Feedback"] = (own, other) =>
        {
            var part = own.AddComponent<Press_Feedback>();
            part.button = other.GetComponent<Button>();
            return (() => part.button, own.GetComponent<Button>());
        },
        ["Loading_Screen"] = (own, other) =>
        {
            var part = own.AddComponent<Loading_Screen>();
            part.Fade_Image = other.GetComponent<Image>();
            return (() => part.Fade_Image, own.GetComponent<Image>());
        },
    };

    public static TheoryData<string> Part_Names => new(Parts.Keys);

    [Theory]
    [MemberData(nameof(Part_Names))]
    public void A_destroyed_authored_component_gives_way_to_the_parts_own(string name)
    {
        using var f = new PresentationFixture();
        var own = Image_Button("Own");
        var other = Image_Button("Other");
        own.SetActive(false);
        var (used, expected) = Parts[name](own, other);
        EngineObject.DestroyImmediate(other);
        own.SetActive(true);
        Assert.Same(expected, used());
    }

    static GameObject Image_Button(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<Image>();
        go.AddComponent<Button>();
        return go;
    }
}
