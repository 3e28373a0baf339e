using Hookline.Engine.Tweening;

namespace Hookline.Game;

/// <summary>The window-open animation of the economy's screens: from the start scale to 1 with a cubic ease-out.</summary>
static class WindowOpen
{
    public static void Play(GameObject window)
    {
        var settings = Tamsel.Settings;
        var t = window.transform;
        t.DOKill();
        t.localScale = settings.Window_Open_Anim_Start_Scale;
        t.DOScale(Vector3.One, settings.Window_Open_Anim_Duration).SetEase(Ease.OutCubic);
    }
}
