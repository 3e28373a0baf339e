using Hookline.Engine.Core;

namespace Hookline.Engine.UI;

/// <summary>
/// Fades and gates a whole subtree: <see cref="alpha"/> multiplies the drawn alpha of everything below
/// (nested groups multiply), <see cref="interactable"/> false disables the buttons below, and
/// <see cref="blocksRaycasts"/> false lets pointers pass through the subtree to whatever lies behind.
/// A disabled group has no effect.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    float alphaValue = 1f;

    public float alpha { get => alphaValue; set => alphaValue = float.IsNaN(value) ? 0f : Mathf.Clamp01(value); }
    public bool interactable { get; set; } = true;
    public bool blocksRaycasts { get; set; } = true;

    /// <summary>Whether every enabled group on <paramref name="go"/> and above allows interaction.</summary>
    internal static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.transform; t != null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g != null && g.enabled && !g.interactable) return false;
        }
        return true;
    }
}
