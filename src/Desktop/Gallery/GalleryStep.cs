using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.Timing;
using Hookline.Engine.UI;

namespace Hookline.Desktop.Gallery;

/// <summary>
/// One step of the gallery's script: it runs over one or more game frames, is told before each frame (to queue a
/// player's input) and after it (to see what happened), and says when it is over. While a step runs the built-in
/// player plays only if the step lets it (<see cref="BotPlays"/>); otherwise the game goes on untouched by it.
/// </summary>
abstract class GalleryStep
{
    public virtual bool BotPlays => false;

    public virtual void BeforeFrame(GalleryRun run) { }

    /// <summary>True once the step is over.</summary>
    public abstract bool AfterFrame(GalleryRun run);
}

/// <summary>
/// Waits for a moment of the game; past <paramref name="timeoutSeconds"/> of game time it counts as missed, unless
/// it is <paramref name="optional"/> (a moment that may not come).
/// </summary>
sealed class WaitStep(string what, Func<bool> moment, float timeoutSeconds, bool playing, bool optional = false) : GalleryStep
{
    float waited;

    public override bool BotPlays => playing;

    /// <summary>The moment came (false once the wait has timed out).</summary>
    public bool Reached { get; private set; }

    public override bool AfterFrame(GalleryRun run)
    {
        if (moment()) return Reached = true;
        waited += Time.unscaledDeltaTime;
        if (waited < timeoutSeconds) return false;
        if (!optional) run.Missed($"{what} within {timeoutSeconds:0} s");
        return true;
    }
}

/// <summary>
/// Lets the picture settle for <paramref name="settleSeconds"/> (an opening animation, a rope reaching its anchor),
/// then writes the frame. The frames just before it are drawn too, so whatever eases from frame to frame on screen
/// (scenery fading out of the camera's way) looks as it would in play.
/// </summary>
sealed class ShotStep(string label, float settleSeconds, bool playing) : GalleryStep
{
    const float WarmUpSeconds = 0.2f;
    float left = settleSeconds;

    public override bool BotPlays => playing;

    public override bool AfterFrame(GalleryRun run)
    {
        left -= Time.unscaledDeltaTime;
        if (left <= 1e-4f)
        {
            run.Shoot(label);
            return true;
        }
        if (left <= WarmUpSeconds) run.Draw();
        return false;
    }
}

/// <summary>A tap on a button, as a player's finger would press it: down and up on its middle, in one frame.</summary>
sealed class PressStep(string what, Func<Button?> find) : GalleryStep
{
    public override void BeforeFrame(GalleryRun run)
    {
        var button = find();
        if (button == null)
        {
            run.Missed($"{what} to press");
            return;
        }
        Tap(run, button);
    }

    public static void Tap(GalleryRun run, Button button)
    {
        Vector2 centre = button.rectTransform.GetScreenRect().center;
        run.Runtime.QueuePointer(new PointerEvent(PointerPhase.Down, centre, Vector2.Zero));
        run.Runtime.QueuePointer(new PointerEvent(PointerPhase.Up, centre, Vector2.Zero));
    }

    public override bool AfterFrame(GalleryRun run) => true;
}

/// <summary>
/// A finger dragged across a scroll view by <paramref name="share"/> of its width, right to left, over a few frames
/// (a drag's first move must pass the drag threshold, so it is not a tap).
/// </summary>
sealed class DragStep(string what, Func<ScrollRect?> find, float share) : GalleryStep
{
    const int Moves = 12;
    int frame = -1;
    Vector2 from, step;

    public override void BeforeFrame(GalleryRun run)
    {
        if (frame < 0)
        {
            var view = find();
            if (view == null)
            {
                run.Missed($"{what} to drag");
                frame = Moves + 1;
                return;
            }
            var rect = view.viewportScreenRect;
            from = rect.center + new Vector2(rect.width * share * 0.5f, 0f);
            step = new Vector2(-rect.width * share / Moves, 0f);
            run.Runtime.QueuePointer(new PointerEvent(PointerPhase.Down, from, Vector2.Zero));
        }
        else if (frame < Moves) run.Runtime.QueuePointer(new PointerEvent(PointerPhase.Drag, from + step * (frame + 1), step));
        else run.Runtime.QueuePointer(new PointerEvent(PointerPhase.Up, from + step * Moves, Vector2.Zero));
        frame++;
    }

    public override bool AfterFrame(GalleryRun run) => frame > Moves;
}

/// <summary>
/// Closes a screen as a player would: a tap on its close button (the one Back presses), or Back itself when it
/// has none on show.
/// </summary>
sealed class CloseStep(GameObject screen) : GalleryStep
{
    public override void BeforeFrame(GalleryRun run)
    {
        var close = screen.GetComponentsInChildren<Button>().FirstOrDefault(b => b.isCancel && b.IsInteractable());
        if (close == null) run.Runtime.QueueButton(ControlButton.Cancel);
        else PressStep.Tap(run, close);
    }

    public override bool AfterFrame(GalleryRun run) => true;
}

/// <summary>A press of one of the game's control buttons (a key or a gamepad button).</summary>
sealed class KeyStep(ControlButton button) : GalleryStep
{
    public override void BeforeFrame(GalleryRun run) => run.Runtime.QueueButton(button);

    public override bool AfterFrame(GalleryRun run) => true;
}

/// <summary>Something the gallery does itself between frames.</summary>
sealed class ActionStep(Action action) : GalleryStep
{
    public override void BeforeFrame(GalleryRun run) => action();

    public override bool AfterFrame(GalleryRun run) => true;
}
