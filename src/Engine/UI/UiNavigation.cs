using System.Numerics;
using Hookline.Engine.Core;

namespace Hookline.Engine.UI;

/// <summary>
/// Keyboard and gamepad focus over the buttons a pointer could press right now: interactable, shown (with
/// their focus frame, when they have one), and the top-most touch target at their centre (so a pop-up's
/// backdrop hides the screen below it).
/// A button in a scroll list counts while its list can be reached; focusing it scrolls it into view.
/// Focus starts on the top-most button marked <see cref="Button.isDefault"/>, else on the largest one;
/// while the focus is not shown, the first confirm on a screen without a default only shows it rather
/// than press something unasked. A move goes to the nearest button in its direction; confirm presses the
/// focused button as a click at its centre would (a slider takes no press: left and right change it);
/// back presses the top-most button marked <see cref="Button.isCancel"/>. The focus is shown from the
/// first key until a pointer is pressed.
/// </summary>
public sealed class UiNavigation
{
    /// <summary>The pointer id of presses made by the keyboard or gamepad.</summary>
    public const int PointerId = -1;

    /// <summary>How much a sideways offset counts against a button in a move's direction.</summary>
    const float SidewaysWeight = 2f;

    readonly UiSystem ui;
    readonly List<Button> candidates = new();
    Button? focusedButton;
    bool chosenByPlayer;

    internal UiNavigation(UiSystem ui) => this.ui = ui;

    /// <summary>The button a confirm would press (null: none yet).</summary>
    public Button? focused => focusedButton;

    /// <summary>Whether the focus should be drawn: a key or pad button was used since the last pointer press.</summary>
    public bool focusVisible { get; private set; }

    /// <summary>The buttons focus can reach now, back to front (refreshed by every navigation call).</summary>
    public IReadOnlyList<Button> reachable
    {
        get
        {
            Refresh();
            return candidates;
        }
    }

    /// <summary>
    /// Moves the focus to the nearest button in <paramref name="direction"/> (screen axes, y up); on a focused
    /// <see cref="Slider"/> a sideways move steps its value instead.
    /// </summary>
    public void Move(Vector2 direction)
    {
        Refresh();
        focusVisible = true;
        if (focusedButton == null)
        {
            var start = Default();
            Focus(start != null ? start : Largest(), byPlayer: false);
            return;
        }
        if (focusedButton is Slider slider && MathF.Abs(direction.X) > MathF.Abs(direction.Y))
        {
            slider.Step(MathF.Sign(direction.X));
            return;
        }
        var next = Nearest(focusedButton, direction);
        if (next != null) Focus(next, byPlayer: true);
    }

    /// <summary>Presses the focused button; true when something was pressed.</summary>
    public bool Submit()
    {
        Refresh();
        focusVisible = true;
        if (focusedButton == null)
        {
            var start = Default();
            if (start == null)
            {
                Focus(Largest(), byPlayer: false);
                return false;
            }
            Focus(start, byPlayer: false);
        }
        if (focusedButton is Slider) return false;
        Press(focusedButton!);
        return true;
    }

    /// <summary>Presses the top-most reachable cancel button; false when there is none.</summary>
    public bool Cancel()
    {
        Refresh();
        for (int i = candidates.Count - 1; i >= 0; i--)
        {
            if (!candidates[i].isCancel) continue;
            Press(candidates[i]);
            return true;
        }
        return false;
    }

    /// <summary>A pointer was pressed (or the game took a key for itself): the focus stays where it is but is not drawn.</summary>
    public void HideFocus() => focusVisible = false;

    /// <summary>A key opened a screen: its focus is drawn from the next frame on, starting at its default.</summary>
    public void ShowFocus() => focusVisible = true;

    /// <summary>Follows the screens while the focus is shown: a button that left is dropped, a new default taken.</summary>
    internal void EndOfFrame()
    {
        if (focusVisible) Refresh();
    }

    void Refresh()
    {
        Collect();
        if (focusedButton != null && !candidates.Contains(focusedButton)) focusedButton = null;
        if (focusedButton != null && chosenByPlayer) return;
        var start = Default();
        if (start != null) Focus(start, byPlayer: false);
        else if (focusedButton == null && focusVisible) Focus(Largest(), byPlayer: false);
    }

    void Focus(Button? button, bool byPlayer)
    {
        focusedButton = button;
        chosenByPlayer = byPlayer && button != null;
        if (button != null) ScrollIntoView(button);
    }

    void Press(Button button)
    {
        ScrollIntoView(button);
        ui.Click(Centre(button), PointerId);
    }

    Button? Default()
    {
        for (int i = candidates.Count - 1; i >= 0; i--)
            if (candidates[i].isDefault) return candidates[i];
        return null;
    }

    Button? Largest()
    {
        Button? best = null;
        float bestArea = 0f;
        for (int i = 0; i < candidates.Count; i++)
        {
            var r = candidates[i].rectTransform.GetScreenRect();
            float area = r.width * r.height;
            if (area > bestArea) { bestArea = area; best = candidates[i]; }
        }
        return best;
    }

    Button? Nearest(Button from, Vector2 direction)
    {
        var origin = Centre(from);
        Button? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            var b = candidates[i];
            if (ReferenceEquals(b, from)) continue;
            var v = Centre(b) - origin;
            float along = Vector2.Dot(v, direction);
            if (along <= 1f) continue;
            float score = along + SidewaysWeight * MathF.Abs(v.X * direction.Y - v.Y * direction.X);
            if (score < bestScore) { bestScore = score; best = b; }
        }
        return best;
    }

    static Vector2 Centre(Button b) => b.rectTransform.GetScreenRect().center;

    void Collect()
    {
        candidates.Clear();
        var canvases = ui.canvasesInOrder;
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].isRootCanvas) CollectTree(canvases[i].gameObject);
        for (int i = candidates.Count - 1; i >= 0; i--)
            if (!Reachable(candidates[i])) candidates.RemoveAt(i);
    }

    void CollectTree(GameObject go)
    {
        if (!go.activeSelf) return;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is CanvasGroup g && g.enabled && (!g.blocksRaycasts || !g.interactable || g.alpha <= 0f)) return;
            if (comps[i] is Button b && b.IsInteractable() && FrameShown(b)) candidates.Add(b);
        }
        var children = go.transform.ChildList;
        for (int i = 0; i < children.Count; i++) CollectTree(children[i].gameObject);
    }

    /// <summary>A button outlined by a separate focus frame (a wide tap area by its prompt) is shown only with it.</summary>
    static bool FrameShown(Button b) => b.focusFrame == null || b.focusFrame.gameObject.activeInHierarchy;

    /// <summary>The button is what a click at its centre would press, or sits in a scroll list a click could reach.</summary>
    bool Reachable(Button b)
    {
        var hit = ui.Raycast(Centre(b));
        if (hit != null && ReferenceEquals(PointerRouting.FindHandler<IPointerClickHandler>(hit.gameObject), b.gameObject)) return true;
        var scroll = b.GetComponentInParent<ScrollRect>();
        if (scroll == null) return false;
        var inView = ui.Raycast(scroll.viewportScreenRect.center);
        return inView != null && inView.transform.IsChildOf(scroll.transform);
    }

    static void ScrollIntoView(Button button)
    {
        var scroll = button.GetComponentInParent<ScrollRect>();
        if (scroll != null && scroll.content != null && button.transform.IsChildOf(scroll.content.transform)) scroll.CenterOn(button.rectTransform);
    }
}
