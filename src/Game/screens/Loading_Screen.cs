/*
 * Fades one image from Update: Show and Hide pass a target and duration to FadeTo, Update
 * interpolates towards it, and FinishFade sets the exact target. fadeElapsed doubles as the state,
 * negative meaning idle. The touch block is switched separately from the alpha: on at once in
 * Show, off through a delayed call in Hide.
 */
using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// The full-screen fade used while levels load: cross-fades its image's alpha on game time and blocks
/// touches while dark. With <see cref="Prevent_Touch"/> false it never blocks touches; lifting the block
/// always works.
/// </summary>
public class Loading_Screen : Behaviour
{
    public bool Start_Black;
    public float fadeInDuration = 0.2f;
    public float fadeOutDuration = 1.0f;
    public bool Prevent_Touch = true;
    public Image Fade_Image;

    float fadeFrom;
    float fadeTo;
    float fadeDuration;
    float fadeElapsed = -1f;

    Image FadeImage
    {
        get
        {
            if (Fade_Image == null) Fade_Image = GetComponent<Image>();
            return Fade_Image;
        }
    }

    protected override void Awake()
    {
        var image = FadeImage;
        if (image == null) return;
        image.enabled = true;
        SetAlpha(Start_Black ? 1f : 0f);
        if (Start_Black) Set_Prevent_Touch(true);
    }

    public void Show() => Show(fadeInDuration);

    public void Show(float fade_duration)
    {
        FadeTo(1f, fade_duration);
        Set_Prevent_Touch(true);
    }

    public void Hide() => Hide(fadeOutDuration);

    public void Hide(float fade_duration)
    {
        FadeTo(0f, fade_duration);
        // Touches stay blocked while the image is still fading out.
        Tamsel.Main_Game_Control.Call_Delay(EnableTouch, fade_duration);
    }

    internal void EnableTouch() => Set_Prevent_Touch(false);

    internal void Set_Prevent_Touch(bool prevent)
    {
        if (prevent && !Prevent_Touch) return;
        if (FadeImage != null) FadeImage.raycastTarget = prevent;
    }

    /// <summary>A fade is under way.</summary>
    public bool Fading => fadeElapsed >= 0f;

    /// <summary>The fade image's current alpha.</summary>
    public float Alpha => FadeImage != null ? FadeImage.color.a : 0f;

    void FadeTo(float target, float duration)
    {
        if (FadeImage == null) return;
        // Starting from the present alpha avoids a jump when one fade interrupts another: a Hide
        // at alpha 0.4 runs from 0.4 to 0, still over the full duration.
        fadeFrom = Alpha;
        fadeTo = target;
        fadeDuration = duration;
        fadeElapsed = 0f;
        // A zero or negative duration reaches the target within this call, not at the next Update.
        if (duration <= 0f) FinishFade();
    }

    protected override void Update()
    {
        if (fadeElapsed < 0f) return;
        fadeElapsed += Time.deltaTime;
        if (fadeElapsed >= fadeDuration) FinishFade();
        else SetAlpha(Mathf.Lerp(fadeFrom, fadeTo, fadeElapsed / fadeDuration));
    }

    void FinishFade()
    {
        SetAlpha(fadeTo);
        fadeElapsed = -1f;
    }

    /// <summary>
    /// Has no null check of its own; Awake and FadeTo return early when there is no image.
    /// </summary>
    void SetAlpha(float a)
    {
        var c = FadeImage.color;
        c.a = a;
        FadeImage.color = c;
    }
}
