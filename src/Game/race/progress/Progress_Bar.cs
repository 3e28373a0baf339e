/*
 * Awake turns the fill's geometry into a start x and a signed width, and Place maps marker ratios
 * through these two values. Set_Progress drives the bar: it sets the fill, moves the main marker,
 * then polls the functions in otherIndicators, so extra markers move only when it is called.
 * AddNewIndicator and RemoveIndicator keep that dictionary in step with the marker objects.
 */
using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// A filled bar with a marker that moves with the fill and extra markers placed by their own progress
/// functions (one per rival). A bar whose fill starts from the far side places its markers from that side.
/// </summary>
public class Progress_Bar : Behaviour
{
    public Image Progress_Fill;
    public RectTransform mainIndicator;
    public Image alternativeIndicatorExample;
    public float start_xPos;
    public float fill_Image_Width;
    public Dictionary<Image, Func<float>> otherIndicators = new();

    protected override void Awake()
    {
        if (Progress_Fill != null)
        {
            var fill = Progress_Fill.rectTransform;
            float width = fill.rect.width;
            // The sign carries the direction: with width 200 and the fill at x 0, a left origin
            // starts at -100 and puts ratio 0.25 at -50, while a right origin starts at 100 and
            // puts it at 50.
            fill_Image_Width = Progress_Fill.fillOrigin == (int)OriginHorizontal.Right ? -width : width;
            start_xPos = fill.anchoredPosition.X - fill_Image_Width * 0.5f;
        }
        if (alternativeIndicatorExample != null) alternativeIndicatorExample.gameObject.SetActive(false);
    }

    public float progress => Progress_Fill != null ? Progress_Fill.fillAmount : 0f;

    public void Set_Progress(float ratio)
    {
        ratio = Mathf.Clamp01(ratio);
        if (Progress_Fill != null) Progress_Fill.fillAmount = ratio;
        if (mainIndicator == null) return;
        Place(mainIndicator, ratio);
        // The functions run while the dictionary is enumerated, so one that adds an indicator
        // would make this loop throw.
        foreach (var pair in otherIndicators) Place(pair.Key.rectTransform, pair.Value());
    }

    void Place(RectTransform marker, float r)
    {
        r = Mathf.Clamp01(r);
        var p = marker.anchoredPosition;
        marker.anchoredPosition = new Vector2(start_xPos + r * fill_Image_Width, p.Y);
    }

    public void Show()
    {
        gameObject.SetActive(true);
        Set_Progress(0f);
    }

    public void Hide() => gameObject.SetActive(false);

    public Image AddNewIndicator(Color color, Func<float> progressCalculation)
    {
        if (alternativeIndicatorExample == null)
        {
            Log.Warning(this + " alternative indicator is null");
            return null;
        }
        var marker = Instantiate(alternativeIndicatorExample, transform);
        marker.color = color;
        marker.transform.SetSiblingIndex(2);
        marker.gameObject.SetActive(true);
        otherIndicators[marker] = progressCalculation;
        return marker;
    }

    public void RemoveIndicator(Image indicatorReference)
    {
        if (indicatorReference == null) return;
        // Dropping the entry keeps the next Set_Progress from placing a destroyed marker.
        otherIndicators.Remove(indicatorReference);
        Destroy(indicatorReference.gameObject);
    }
}
