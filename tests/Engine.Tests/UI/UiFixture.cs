using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.UI;

namespace Hookline.Engine.Tests.UI;

/// <summary>A headless engine with an empty main scene and helpers that build user-interface objects.</summary>
internal sealed class UiFixture
{
    public readonly HeadlessHost Host;

    public UiFixture(int width = 1080, int height = 1920)
    {
        Host = new Sandbox(frameTime: 1f / 60f, width: width, height: height).WithEmptyMain().Host;
    }

    public static Canvas Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A child with a rectangle placed by its bottom-left corner and size, in the parent's units (parent anchors at bottom-left).</summary>
    public static GameObject Box(Component parent, string name, float x, float y, float w, float h)
    {
        var go = new GameObject(name, parent.transform);
        RectTransform.Of(go).Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(w, h), new Vector2(x, y));
        return go;
    }

    public static Image ImageBox(Component parent, string name, float x, float y, float w, float h) =>
        Box(parent, name, x, y, w, h).AddComponent<Image>();

    public static Button ButtonBox(Component parent, string name, float x, float y, float w, float h)
    {
        var image = ImageBox(parent, name, x, y, w, h);
        return image.gameObject.AddComponent<Button>();
    }

    /// <summary>Press and release at one point over two frames.</summary>
    public void Tap(float x, float y) => Host.Tap(new Vector2(x, y));

    /// <summary>Press at one point, drag in equal steps to another, release there; one frame per event.</summary>
    public void Swipe(Vector2 from, Vector2 to, int steps = 4)
    {
        Host.PointerDown(from);
        Host.Step();
        var prev = from;
        for (int i = 1; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, (float)i / steps);
            Host.PointerDrag(p, p - prev);
            Host.Step();
            prev = p;
        }
        Host.PointerUp(to);
        Host.Step();
    }
}

/// <summary>Records the pointer calls it receives, in order.</summary>
internal sealed class PointerRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler, IPointerClickHandler
{
    public readonly List<string> Calls = new();
    public Vector2 DragSum;
    public Vector2 LastPressPosition;

    public void OnPointerDown(PointerEventData e) { Calls.Add("down"); LastPressPosition = e.pressPosition; }
    public void OnPointerUp(PointerEventData e) => Calls.Add("up");
    public void OnDrag(PointerEventData e) { Calls.Add("drag"); DragSum += e.delta; }
    public void OnPointerClick(PointerEventData e) => Calls.Add("click");

    public string Joined => string.Join(",", Calls);
}
