/*
 * Checks which components GetComponentInChildren and GetComponentsInChildren reach when parts of a
 * hierarchy are inactive. Tree builds one fixed hierarchy, live or as a template, and At fetches
 * an object in it by path. The tests compare the names found, in hierarchy order.
 */
using Hookline.Engine.Core;

namespace Hookline.Engine.Tests.Core;

public class ComponentSearchTests
{
    /// <summary>
    /// root > a (inactive) > a1 ; root > b (no component) > b1 > b2 (inactive) > b3; every other
    /// object carries a <see cref="Scripted"/>.
    /// </summary>
    static GameObject Tree(bool template)
    {
        var root = template ? GameObject.CreateTemplate("root") : new GameObject("root");
        root.AddComponent<Scripted>();
        GameObject Child(string name, GameObject parent, bool withComponent = true)
        {
            var go = new GameObject(name, parent.transform);
            if (withComponent) go.AddComponent<Scripted>();
            return go;
        }
        var a = Child("a", root);
        Child("a1", a);
        // Left without a component so that a search starting at b has to go down to b1.
        var b = Child("b", root, withComponent: false);
        var b2 = Child("b2", Child("b1", b));
        Child("b3", b2);
        // Switched off after the whole tree is built. a1 and b3 stay active themselves and are
        // skipped just because a parent is inactive.
        a.SetActive(false);
        b2.SetActive(false);
        return root;
    }

    static GameObject At(GameObject root, string path) => root.transform.Find(path)!.gameObject;

    [Theory]
    [InlineData(false, false, "root b1")]
    [InlineData(false, true, "root a a1 b1 b2 b3")]
    [InlineData(true, false, "root a a1 b1 b2 b3")]
    public void Searches_below_skip_inactive_branches_except_in_templates_or_when_asked(bool template, bool includeInactive, string expected)
    {
        new Sandbox().WithEmptyMain();
        var found = Tree(template).GetComponentsInChildren<Scripted>(includeInactive);
        // Joined in the order found, so the string checks the order as well as the set.
        Assert.Equal(expected, string.Join(" ", found.Select(s => s.gameObject.name)));
    }

    [Fact]
    public void The_first_match_below_is_the_first_reachable_one_in_hierarchy_order()
    {
        new Sandbox().WithEmptyMain();
        var root = Tree(template: false);
        Assert.Equal("b1", At(root, "b").GetComponentInChildren<Scripted>()!.gameObject.name);
        // The start object counts too: a is inactive, so even its own component is not found
        // unless inactive ones are asked for.
        Assert.Null(At(root, "a").GetComponentInChildren<Scripted>());
        Assert.Equal("a", At(root, "a").GetComponentInChildren<Scripted>(includeInactive: true)!.gameObject.name);
        Assert.Null(At(root, "b/b1/b2").GetComponentInChildren<Scripted>());
        // b1 was the last reachable match under b, as b2 and b3 lie in an inactive branch.
        At(root, "b/b1").GetComponent<Scripted>()!.gameObject.SetActive(false);
        Assert.Null(At(root, "b").GetComponentInChildren<Scripted>());
    }
}
