using System.Numerics;
using Hookline.Engine.Core;

namespace Hookline.Engine.UI;

/// <summary>How a canvas maps its reference resolution to the screen.</summary>
public enum CanvasScaleMode
{
    /// <summary>The largest scale at which the whole reference area is visible.</summary>
    Fit,
    /// <summary>Blends (logarithmically) between matching the width (0) and the height (1) by <see cref="Canvas.matchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,
}

/// <summary>
/// The root of a user-interface tree, laid out in canvas units and scaled to the screen: one canvas
/// unit is <see cref="scaleFactor"/> pixels. A root canvas's rectangle is the whole screen. Canvases
/// are drawn and hit-tested in <see cref="sortingOrder"/> (higher on top); inside a canvas, later
/// siblings are on top of earlier ones and children on top of their parent.
/// </summary>
public sealed class Canvas : UiBehaviour
{
    Vector2 referenceResolutionValue = new(1080f, 1920f);
    CanvasScaleMode scaleModeValue = CanvasScaleMode.Fit;
    float matchValue;
    int sortingOrderValue;

    public Vector2 referenceResolution
    {
        get => referenceResolutionValue;
        set => referenceResolutionValue = new Vector2(MathF.Max(1f, value.X), MathF.Max(1f, value.Y));
    }

    public CanvasScaleMode scaleMode { get => scaleModeValue; set => scaleModeValue = value; }

    /// <summary>0 matches the width, 1 the height; used with <see cref="CanvasScaleMode.MatchWidthOrHeight"/>.</summary>
    public float matchWidthOrHeight { get => matchValue; set => matchValue = Mathf.Clamp01(value); }

    public int sortingOrder
    {
        get => sortingOrderValue;
        set
        {
            if (sortingOrderValue == value) return;
            sortingOrderValue = value;
            if (enabledInEngine) UiSystem.Current.SortCanvases();
        }
    }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float scaleFactor
    {
        get
        {
            float w = MathF.Max(1, Screen.width) / referenceResolutionValue.X;
            float h = MathF.Max(1, Screen.height) / referenceResolutionValue.Y;
            return scaleModeValue == CanvasScaleMode.Fit
                ? MathF.Min(w, h)
                : MathF.Exp(Mathf.Lerp(MathF.Log(w), MathF.Log(h), matchValue));
        }
    }

    /// <summary>The canvas's size on the screen in pixels (the whole window).</summary>
    public Vector2 pixelSize => new(Screen.width, Screen.height);

    /// <summary>The canvas's size in canvas units.</summary>
    public Vector2 size => pixelSize / scaleFactor;

    /// <summary>True when no ancestor holds a canvas; nested canvases are laid out and drawn as part of their parent.</summary>
    public bool isRootCanvas
    {
        get
        {
            var p = transform.parent;
            return p == null || p.gameObject.GetComponentInParent<Canvas>() == null;
        }
    }



    internal override void EngineEnable()
    {
        UiSystem.Current.Register(this);
        base.EngineEnable();
    }

    internal override void EngineDisable()
    {
        UiSystem.Current.Unregister(this);
        base.EngineDisable();
    }
}
