using System.Numerics;
using Hookline.Engine.Core;

namespace Hookline.Engine.UI;

/// <summary>
/// Layout of a user-interface object inside its parent's rectangle, as in the conventional engine:
/// anchors (fractions of the parent's rectangle), pivot (fraction of its own), size delta (size beyond
/// the anchors' span) and anchored position (pivot offset from the anchors' reference point). The
/// anchored position is the transform's local x/y, so moves and scale animations of the transform move
/// and scale the element. Screen rectangles are in pixels from the bottom-left corner; layout and hit
/// tests are axis-aligned (rotation is kept for drawing only). Results are cached and recomputed only
/// when an input changes anywhere above.
/// </summary>
public sealed class RectTransform : Component
{
    Vector2 anchorMinValue = new(0.5f, 0.5f);
    Vector2 anchorMaxValue = new(0.5f, 0.5f);
    Vector2 pivotValue = new(0.5f, 0.5f);
    Vector2 sizeDeltaValue = new(100f, 100f);
    int settingsVersion;

    // Cache of the last layout: valid while the inputs it was computed from are unchanged.
    int cachedSettings = -1;
    int cachedTransformVersion = -1;
    LayoutFrame cachedParentFrame;
    LayoutFrame frame;

    /// <summary>The object's RectTransform, added when it has none.</summary>
    public static RectTransform Of(GameObject go) => go.GetOrAddComponent<RectTransform>();

    public Vector2 anchorMin { get => anchorMinValue; set => Set(ref anchorMinValue, value); }
    public Vector2 anchorMax { get => anchorMaxValue; set => Set(ref anchorMaxValue, value); }
    public Vector2 pivot { get => pivotValue; set => Set(ref pivotValue, value); }
    public Vector2 sizeDelta { get => sizeDeltaValue; set => Set(ref sizeDeltaValue, value); }

    public Vector2 anchoredPosition
    {
        get { var p = transform.localPosition; return new Vector2(p.X, p.Y); }
        set { var p = transform.localPosition; transform.localPosition = new Vector3(value.X, value.Y, p.Z); }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var delta = value - offsetMin;
            sizeDelta -= delta;
            anchoredPosition += delta * (Vector2.One - pivot);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var delta = value - offsetMax;
            sizeDelta += delta;
            anchoredPosition += delta * pivot;
        }
    }

    /// <summary>Sets anchors, pivot, size and position in one call.</summary>
    public RectTransform Place(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 anchoredPosition)
    {
        anchorMinValue = anchorMin;
        anchorMaxValue = anchorMax;
        pivotValue = pivot;
        sizeDeltaValue = sizeDelta;
        settingsVersion++;
        this.anchoredPosition = anchoredPosition;
        return this;
    }

    /// <summary>Fills the parent's rectangle, inset by <paramref name="inset"/> units on every side.</summary>
    public RectTransform Stretch(float inset = 0f) =>
        Place(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-2f * inset, -2f * inset), Vector2.Zero);

    /// <summary>The rectangle in its own units, relative to the pivot.</summary>
    public Rect rect
    {
        get
        {
            var f = Refresh();
            return new Rect(-pivotValue.X * f.size.X, -pivotValue.Y * f.size.Y, f.size.X, f.size.Y);
        }
    }

    /// <summary>The rectangle on the screen in pixels, origin at the bottom-left corner.</summary>
    public Rect GetScreenRect() => Refresh().ScreenRect;

    /// <summary>Screen pixels per unit of this rectangle, horizontally and vertically.</summary>
    public Vector2 screenScale => Refresh().scale;

    /// <summary>Rotation about the pivot in degrees (counter-clockwise), summed over the hierarchy; for drawing.</summary>
    public float screenRotation => Refresh().rotation;

    /// <summary>The pivot's screen position in pixels.</summary>
    public Vector2 screenPivot
    {
        get
        {
            var f = Refresh();
            return f.min + pivotValue * f.size * f.scale;
        }
    }

    /// <summary>Screen corners in pixels (z = 0): bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] fourCorners)
    {
        if (fourCorners == null || fourCorners.Length < 4)
        {
            Log.Error($"{Log.Describe(this)}: GetWorldCorners needs an array of four.");
            return;
        }
        var r = GetScreenRect();
        fourCorners[0] = new Vector3(r.xMin, r.yMin, 0f);
        fourCorners[1] = new Vector3(r.xMin, r.yMax, 0f);
        fourCorners[2] = new Vector3(r.xMax, r.yMax, 0f);
        fourCorners[3] = new Vector3(r.xMax, r.yMin, 0f);
    }

    /// <summary>Whether a screen point (pixels from the bottom-left corner) lies inside the rectangle.</summary>
    public bool Contains(Vector2 screenPoint) => GetScreenRect().Contains(screenPoint);

    /// <summary>The parent's RectTransform, or null at the top of a user-interface tree.</summary>
    public RectTransform? parentRect
    {
        get
        {
            var p = transform.parent;
            return p == null ? null : p.gameObject.GetComponent<RectTransform>();
        }
    }

    /// <summary>Screen pixels per unit of the parent's rectangle (the units of <see cref="anchoredPosition"/>).</summary>
    internal Vector2 parentScreenScale
    {
        get
        {
            Refresh();
            return cachedParentFrame.scale;
        }
    }

    internal override void EngineCloned()
    {
        cachedSettings = -1;
        cachedTransformVersion = -1;
    }

    void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        settingsVersion++;
    }

    internal LayoutFrame Refresh()
    {
        var parent = parentRect;
        var parentFrame = parent != null ? parent.Refresh() : ScreenFrame();
        var t = transform;
        if (cachedSettings == settingsVersion && cachedTransformVersion == t.version && cachedParentFrame == parentFrame) return frame;
        frame = DrivesScreen() ? parentFrame : Compute(parentFrame, t);
        cachedParentFrame = parentFrame;
        cachedSettings = settingsVersion;
        cachedTransformVersion = t.version;
        return frame;
    }

    LayoutFrame Compute(in LayoutFrame parent, Transform t)
    {
        var aMin = parent.size * anchorMinValue;
        var aMax = parent.size * anchorMaxValue;
        var size = aMax - aMin + sizeDeltaValue;
        var pivotInParent = Vector2.Lerp(aMin, aMax, pivotValue) + anchoredPosition;
        var scl = t.localScale;
        var scale = parent.scale * new Vector2(scl.X, scl.Y);
        var pivotOnScreen = parent.min + pivotInParent * parent.scale;
        var min = pivotOnScreen - pivotValue * size * scale;
        // A negative scale mirrors the rectangle; keep its screen rectangle's size positive.
        if (scale.X < 0) { min.X += size.X * scale.X; scale.X = -scale.X; }
        if (scale.Y < 0) { min.Y += size.Y * scale.Y; scale.Y = -scale.Y; }
        return new LayoutFrame(min, size, scale, parent.rotation + t.localEulerAngles.Z);
    }

    /// <summary>A root canvas's rectangle is the whole screen, whatever its own settings say.</summary>
    bool DrivesScreen()
    {
        var canvas = gameObject.GetComponent<Canvas>();
        return canvas != null && canvas.isRootCanvas;
    }

    /// <summary>The frame a top-level rectangle lays out in: the whole screen in the units of its canvas.</summary>
    LayoutFrame ScreenFrame()
    {
        var canvas = gameObject.GetComponentInParent<Canvas>();
        float k = canvas != null ? canvas.scaleFactor : 1f;
        return new LayoutFrame(Vector2.Zero, new Vector2(Screen.width / k, Screen.height / k), new Vector2(k, k), 0f);
    }
}
