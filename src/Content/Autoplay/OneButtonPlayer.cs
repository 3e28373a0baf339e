namespace Hookline.Content.Autoplay;

/// <summary>
/// A player whose only input is the one button (confirm: Space, Enter, a gamepad's A), pressed at a steady
/// rhythm of one press every <c>interval</c> real seconds (<see cref="Interval"/> unless told) whatever is on the
/// screen (but an advert): in the race it hooks the anchor the game picks, at the finish it taps, on screens it
/// presses the focused button.
/// </summary>
public sealed class OneButtonPlayer : Bot
{
    public const float Interval = 0.5f;

    readonly float interval;
    float nextPress;

    public OneButtonPlayer(int levelLimit, string trip = null, float interval = Interval) : base(levelLimit, trip) =>
        this.interval = interval > 0f ? interval : Interval;

    protected override void Play(Runtime runtime)
    {
        float now = Time.unscaledTime;
        if (now < nextPress) return;
        nextPress = now + interval;
        runtime.QueueButton(ControlButton.Submit);
    }
}
