/*
 * Plays six simulated seconds in an empty main scene with the one-button player and counts the
 * buttons it sends. PressCounter takes the place of the runtime's button router, so the presses
 * are counted instead of acted on.
 */
using Hookline.Content.Autoplay;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;

namespace Hookline.Content.Tests.Autoplay;

/// <summary>The one-button player presses confirm once per interval: the game's own rhythm unless it is given another.</summary>
public class OneButtonPlayerTests
{
    const float Seconds = 6f;

    /// <summary>
    /// A null interval leaves the argument out, and an interval of zero must fall back to the same
    /// default rhythm.
    /// </summary>
    [Theory]
    [InlineData(null, OneButtonPlayer.Interval)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(0.8f, 0.8f)]
    [InlineData(0f, OneButtonPlayer.Interval)]
    public void It_presses_confirm_at_its_steady_rhythm(float? interval, float expectedInterval)
    {
        var host = new HeadlessHost();
        host.LoadEmptyMain();
        var presses = new PressCounter();
        host.Runtime.ButtonRouter = presses;
        var bot = interval is float i ? new OneButtonPlayer(0, null, i) : new OneButtonPlayer(0);

        // The bot acts before the host steps, once per frame, and t advances by the same frame
        // time.
        for (float t = 0f; t < Seconds; t += host.FrameTime)
        {
            bot.Frame(host.Runtime);
            host.Step();
        }

        // One press either way is allowed for where the first falls and for frame rounding: 6 s at
        // 0.3 s gives 20, so 19 to 21 pass.
        int expected = (int)MathF.Round(Seconds / expectedInterval);
        Assert.InRange(presses.Submits, expected - 1, expected + 1);
        // Equal counts mean that no button but Submit was routed.
        Assert.Equal(presses.Submits, presses.All);
    }

    sealed class PressCounter : IButtonRouter
    {
        public int All, Submits;

        public void Route(ControlButton button)
        {
            All++;
            if (button == ControlButton.Submit) Submits++;
        }
    }
}
