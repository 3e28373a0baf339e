using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// The player's live place on the game screen: the text moves by <see cref="yDelta"/> per place, and the
/// background turns <see cref="winningColor"/> in first place. Moves and fades are queued.
/// </summary>
public class PositionDisplay : Behaviour
{
    public float yDelta = 100f;
    public float animationTime = 0.5f;
    public RectTransform positionText;
    public Func<float, float> transitionEase;
    public float startPos;
    public Image positionBackground;
    public Color winningColor = new(0f, 1f, 0f, 1f);
    public Color normalColor;
    public TimedQueue seq1;
    public TimedQueue seq2;
    public int currentPos;
    bool prepared;

    protected override void Awake() => Prepare();

    /// <summary>Once, at Awake or at the first place shown while the screen has not woken yet.</summary>
    void Prepare()
    {
        if (prepared) return;
        prepared = true;
        seq1 = new TimedQueue(transitionEase);
        seq2 = new TimedQueue(transitionEase);
        if (positionText != null) startPos = positionText.anchoredPosition.Y;
        if (positionBackground != null) normalColor = positionBackground.color;
    }

    public float yPos => startPos + yDelta * (currentPos - 1);

    /// <summary>
    /// Shows place <paramref name="position"/> (1 = first); 0 or less hides the display. A hidden display shows
    /// again even at the place it last showed (the next race may start at the place a won race ended in).
    /// </summary>
    public void Set(int position)
    {
        Prepare();
        if (position <= 0)
        {
            gameObject.SetActive(false);
            return;
        }
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        if (position == currentPos) return;
        int previous = currentPos;
        currentPos = position;
        if (!seq1.isActive) seq1 = new TimedQueue(transitionEase);
        if (previous == 1 || position == 1) QueueFade(position == 1);
        QueueMove(position, animationTime * Math.Abs(previous - position));
    }

    void QueueFade(bool first)
    {
        if (!seq2.isActive) seq2 = new TimedQueue(transitionEase);
        if (first) RaceScreen.DisplayWord("Wow", true);
        var to = first ? winningColor : normalColor;
        var from = to;
        seq2.Append(animationTime, () => from = positionBackground != null ? positionBackground.color : to, t =>
        {
            if (positionBackground != null) positionBackground.color = Color.Lerp(from, to, t);
        });
    }

    void QueueMove(int position, float duration)
    {
        float toY = startPos + yDelta * (position - 1);
        float fromY = toY;
        seq1.Append(duration, () => fromY = positionText != null ? positionText.anchoredPosition.Y : toY, t =>
        {
            if (positionText == null) return;
            var p = positionText.anchoredPosition;
            positionText.anchoredPosition = new Vector2(p.X, fromY + (toY - fromY) * t);
        });
    }

    protected override void Update()
    {
        float dt = Time.unscaledDeltaTime;
        seq1.Advance(dt);
        seq2.Advance(dt);
    }
}
