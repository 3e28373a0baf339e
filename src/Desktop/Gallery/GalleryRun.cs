using Hookline.Content.Autoplay;
using Hookline.Desktop.Hosting;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.UI;

namespace Hookline.Desktop.Gallery;

/// <summary>What the window does with the game frame just run.</summary>
public enum GalleryFrame
{
    /// <summary>Nothing to see: the frame is not drawn.</summary>
    Skip,
    /// <summary>Drawn, as a lead-in to a shot.</summary>
    Draw,
    /// <summary>Drawn and written as a shot (<see cref="GalleryRun.WriteShot"/>).</summary>
    Shoot,
}

/// <summary>
/// Drives one gallery in the window: the built-in player plays, the script (<see cref="GalleryScript"/>) waits for
/// the game's moments, presses buttons as a player would and takes shots, and the screens that open by themselves
/// are shot as they open (<see cref="ScreenWatch"/>). The window calls <see cref="BeforeFrame"/> and
/// <see cref="AfterFrame"/> around every game frame, draws only the frames the gallery asks for, and writes the
/// shots; at the end <see cref="Finish"/> composes the contact sheet.
/// </summary>
public sealed class GalleryRun
{
    /// <summary>The gallery's fixed frame rate unless <c>--fps</c> sets one, whatever the display's.</summary>
    public const int FrameRate = 60;
    /// <summary>Exit code of a gallery that missed a moment or was closed before its end.</summary>
    public const int ExitIncomplete = 1;

    readonly Bot bot = new AutoPlayer(levelLimit: 0);
    readonly GameView view = new();
    readonly ScreenWatch watch;
    readonly IEnumerator<GalleryStep> script;
    readonly IShotWriter shots;
    readonly ScreenRegistry screens = new();
    GalleryStep? step, interruption;
    GalleryFrame frame;
    string? pendingLabel;
    /// <summary>The player played last frame, so a pointer held down is its own.</summary>
    bool botPlayed;

    public GalleryRun(GameSession session, IShotWriter shots, int? mainLevels)
    {
        Runtime = session.Runtime;
        this.shots = shots;
        watch = new ScreenWatch(session.Ads);
        script = new GalleryScript(view, screens, session.Ads, mainLevels).Steps().GetEnumerator();
        Advance();
    }

    internal Runtime Runtime { get; }

    public bool Done => step == null;

    /// <summary>Moments the script waited for in vain, or buttons it found nowhere.</summary>
    public int MissedMoments { get; private set; }

    /// <summary>The game's screens that no shot has shown so far, in words.</summary>
    public List<string> ScreensNeverShot() => screens.NeverShot();

    /// <summary>Before a game frame: the player plays if the step allows it, or once more to lift a finger it put down.</summary>
    public void BeforeFrame()
    {
        var active = interruption ?? step;
        if (active == null) return;
        if (active.BotPlays || (botPlayed && UiSystem.Current.anyPointerDown)) bot.Frame(Runtime);
        botPlayed = active.BotPlays;
        active.BeforeFrame(this);
    }

    /// <summary>After a game frame: what the window should do with it.</summary>
    public GalleryFrame AfterFrame()
    {
        frame = GalleryFrame.Skip;
        watch.Observe();
        if (interruption != null)
        {
            if (interruption.AfterFrame(this)) interruption = null;
            return frame;
        }
        if (step is WaitStep && watch.TakeDue(out var shot))
        {
            interruption = shot;
            return frame;
        }
        if (step != null && step.AfterFrame(this)) Advance();
        return frame;
    }

    void Advance() => step = script.MoveNext() ? script.Current : null;

    internal void Draw()
    {
        if (frame == GalleryFrame.Skip) frame = GalleryFrame.Draw;
    }

    internal void Shoot(string label)
    {
        frame = GalleryFrame.Shoot;
        pendingLabel = label;
    }

    internal void Missed(string what)
    {
        MissedMoments++;
        Log.Warning($"gallery: no {what} in {GalleryScript.Place()}; going on without it");
    }

    /// <summary>Writes the frame just drawn as the shot asked for.</summary>
    public void WriteShot()
    {
        if (pendingLabel == null) return;
        if (shots.Write(pendingLabel)) screens.MarkShot();
        pendingLabel = null;
    }

    /// <summary>
    /// Composes the contact sheet and says what was made, and which of the game's screens no shot showed; the exit
    /// code is 1 when a moment was missed.
    /// </summary>
    public int Finish(bool closedEarly)
    {
        string? sheet = shots.WriteContactSheet();
        var unseen = ScreensNeverShot();
        Console.WriteLine($"gallery: {shots.Count} shots in {shots.Folder}" + (sheet == null ? "" : $", contact sheet {sheet}") +
            (MissedMoments > 0 ? $"; {MissedMoments} moments missed (see the log)" : "") + (closedEarly ? "; the window was closed before the end" : ""));
        if (unseen.Count > 0) Console.WriteLine($"gallery: screens in no shot: {string.Join(", ", unseen)}");
        return MissedMoments > 0 || closedEarly || sheet == null ? ExitIncomplete : Program.ExitOk;
    }
}
