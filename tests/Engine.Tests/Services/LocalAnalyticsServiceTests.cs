/*
 * Checks that LocalAnalyticsService writes events as one JSON object per line to a file in a
 * temporary directory, honours its on/off switch and survives a place it cannot write to. Each
 * test makes its own service over that directory and reads the file back through Lines. Later
 * services over the same directory stand for later runs of the game.
 */
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.Services;
using Hookline.Engine.Tests.Core;

namespace Hookline.Engine.Tests.Services;

public class LocalAnalyticsServiceTests : IDisposable
{
    readonly TempDataDirectory dir = new();
    readonly HeadlessHost host;

    public LocalAnalyticsServiceTests()
    {
        // Half-second frames, so the two steps in the order test give frame 2 and time 1.
        host = new Sandbox(frameTime: 0.5f).WithEmptyMain().Host;
    }

    public void Dispose() => dir.Dispose();

    /// <summary>
    /// Reads the file while the service is still in use, so an event must have reached the disk by
    /// the time its call returns.
    /// </summary>
    string[] Lines() => File.ReadAllLines(dir.File(LocalAnalyticsService.EventsFileName));

    [Fact]
    public void Events_are_appended_as_json_lines_in_order()
    {
        var analytics = new LocalAnalyticsService(dir.Path);
        analytics.Initialize();
        analytics.ProgressionEvent(ProgressionStatus.Start, "Level007_City");
        host.Step(2);
        analytics.ProgressionEvent(ProgressionStatus.Complete, "Level007_City", "default_section");
        // The quotes in the id have to be escaped, or the line would not be valid JSON.
        analytics.DesignEvent("Shop_Item_Bought_Rewanded: Board \"Red\"");
        Assert.Equal(new[]
        {
            "{\"frame\":0,\"time\":0,\"kind\":\"progression\",\"status\":\"Start\",\"ids\":[\"Level007_City\"]}",
            "{\"frame\":2,\"time\":1,\"kind\":\"progression\",\"status\":\"Complete\",\"ids\":[\"Level007_City\",\"default_section\"]}",
            "{\"frame\":2,\"time\":1,\"kind\":\"design\",\"id\":\"Shop_Item_Bought_Rewanded: Board \\\"Red\\\"\"}",
        }, Lines());
    }

    [Fact]
    public void Switching_off_records_nothing_and_is_remembered()
    {
        var analytics = new LocalAnalyticsService(dir.Path);
        analytics.Initialize();
        analytics.Enabled = false;
        analytics.DesignEvent("Level_Skip:x");
        // The file is made by the first recorded event, not by Initialize, so its absence shows
        // that nothing was written.
        Assert.False(File.Exists(dir.File(LocalAnalyticsService.EventsFileName)));

        var nextRun = new LocalAnalyticsService(dir.Path);
        Assert.False(nextRun.Enabled);
        nextRun.Enabled = true;
        // A third service is needed to show that switching on again is remembered too, and not
        // just held in memory.
        Assert.True(new LocalAnalyticsService(dir.Path).Enabled);
    }

    [Fact]
    public void Deleting_the_data_removes_the_recorded_events()
    {
        var analytics = new LocalAnalyticsService(dir.Path);
        analytics.Initialize();
        analytics.DesignEvent("a");
        analytics.DeleteData();
        Assert.False(File.Exists(dir.File(LocalAnalyticsService.EventsFileName)));
        // Deleting does not stop the recording: the next event starts a new file that holds only
        // itself.
        analytics.DesignEvent("b");
        Assert.Single(Lines());
    }

    [Fact]
    public void An_unwritable_location_is_logged_once_and_events_still_reach_the_log()
    {
        // A plain file stands where the directory should be, so writing beneath it fails.
        string notADirectory = dir.File("plain-file");
        File.WriteAllText(notADirectory, "");
        var analytics = new LocalAnalyticsService(notADirectory);
        analytics.Initialize();
        // Capturing starts after Initialize, so what is counted comes from the two events alone.
        using var log = new LogCapture();
        analytics.DesignEvent("a");
        analytics.DesignEvent("b");
        Assert.Single(log.Warnings);
        // The second event comes after the warning was given and must still be logged.
        Assert.Contains((LogLevel.Info, "Analytics: design b"), log.Entries);
    }
}
