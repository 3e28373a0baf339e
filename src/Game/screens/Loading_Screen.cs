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

    Image fadeImage
    {
        get
        {
            if (Fade_Image == null) Fade_Image = GetComponent<Image>();
            return Fade_Image;
        }
    }

    protected override void Awake()
    {
        var image = fadeImage;
        if (image == null) return;
        image.enabled = true;
        Set_Alpha(Start_Black ? 1f : 0f);
        if (Start_Black) Set_Prevent_Touch(true);
    }

    public void Show() => Show(fadeInDuration);

    public void Show(float fade_duration)
    {
        Fade_To(1f, fade_duration);
        Set_Prevent_Touch(true);
    }

    public void Hide() => Hide(fadeOutDuration);

    public void Hide(float fade_duration)
    {
        Fade_To(0f, fade_duration);
        Tamsel.Main_Game_Control.Call_Delay(EnableTouch, fade_duration);
    }

    internal void EnableTouch() => Set_Prevent_Touch(false);

    internal void Set_Prevent_Touch(bool prevent)
    {
        if (prevent && !Prevent_Touch) return;
        if (fadeImage != null) fadeImage.raycastTarget = prevent;
    }

    /// <summary>The fade image's current alpha.</summary>
    public float alpha => fadeImage != null ? fadeImage.color.a : 0f;

    void Fade_To(float target, float duration)
    {
        if (fadeImage == null) return;
        fadeFrom = alpha;
        fadeTo = target;
        fadeDuration = duration;
        fadeElapsed = 0f;
        if (duration <= 0f) Finish_Fade();
    }

    protected override void Update()
    {
        if (fadeElapsed < 0f) return;
        fadeElapsed += Time.deltaTime;
        if (fadeElapsed >= fadeDuration) Finish_Fade();
        else Set_Alpha(Mathf.Lerp(fadeFrom, fadeTo, fadeElapsed / fadeDuration));
    }

    void Finish_Fade()
    {
        Set_Alpha(fadeTo);
        fadeElapsed = -1f;
    }

    void Set_Alpha(float a)
    {
        var c = fadeImage.color;
        c.a = a;
        fadeImage.color = c;
    }
}
