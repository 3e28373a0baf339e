using Hookline.Engine.Timing;

namespace Hookline.Engine.Core;

/// <summary>
/// A message the platform owes the player (saved progress that cannot be kept, for instance), apart
/// from the game's own screens. The engine posts it; a host with a window shows the latest one for a
/// while, a headless host leaves it to the log. Posting does not log.
/// </summary>
public static class PlayerNotice
{
    /// <summary>The latest message, or null before the first.</summary>
    public static string? Text { get; private set; }

    /// <summary>Counts the messages posted, so that a host sees a new one even when its text repeats.</summary>
    public static int Serial { get; private set; }

    /// <summary>The engine's unscaled time when the latest message was posted.</summary>
    public static float PostedAt { get; private set; }

    public static void Post(string text)
    {
        Text = text;
        PostedAt = Time.unscaledTime;
        Serial++;
    }

    /// <summary>A new engine run starts with no message.</summary>
    internal static void Reset()
    {
        Text = null;
        Serial = 0;
        PostedAt = 0f;
    }
}
