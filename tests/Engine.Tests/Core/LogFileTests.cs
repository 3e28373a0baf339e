/*
 * Writes through the static engine log and checks line format, rotation by size, and what happens
 * when the disk is full or the file can't be opened. LogFile takes its clock and stream opener as
 * arguments, which lets the tests fix the time and fake a full disk. CloseFile comes before a file
 * is read back, so that its content is complete.
 */
using Hookline.Engine.Core;

namespace Hookline.Engine.Tests.Core;

public sealed class LogFileTests : IDisposable
{
    static readonly DateTime Clock = new(2024, 5, 6, 7, 8, 9, 123);

    readonly TempDataDirectory dir = new();
    readonly Sandbox sandbox = new();

    /// <summary>
    /// Inside this class the plain name Log means this capture and hides the static log, so writing
    /// goes through Engine.Core.Log.
    /// </summary>
    LogCapture Log => sandbox.Log;

    public void Dispose()
    {
        sandbox.Dispose();
        dir.Dispose();
    }

    string LogPath => dir.File("hookline.log");

    /// <summary>A disk that takes the first <paramref name="room"/> bytes and then reports it is full.</summary>
    sealed class FillingStream(int room) : MemoryStream
    {
        public override void Write(byte[] buffer, int offset, int count)
        {
            // Checked before the write, so a block that does not fit is refused whole.
            if (Length + count > room) throw new IOException("No space left on device");
            base.Write(buffer, offset, count);
        }

        public override void Write(ReadOnlySpan<byte> buffer) => Write(buffer.ToArray(), 0, buffer.Length);
    }

    [Fact]
    public void Every_line_carries_its_time_and_level()
    {
        Engine.Core.Log.UseFile(new LogFile(LogPath, clock: () => Clock));
        Engine.Core.Log.Info("Game Data Saved!");
        Engine.Core.Log.Warning("careful");
        Engine.Core.Log.Error("broken");
        Engine.Core.Log.CloseFile();

        Assert.Equal(new[]
        {
            "2024-05-06 07:08:09.123 INFO  Game Data Saved!",
            "2024-05-06 07:08:09.123 WARN  careful",
            "2024-05-06 07:08:09.123 ERROR broken",
        }, File.ReadAllLines(LogPath));
        Assert.Equal("Game Data Saved!", Log.Lines[0]);
    }

    [Fact]
    public void The_log_rotates_at_its_size_and_keeps_one_previous_file()
    {
        const int maxBytes = 1000;
        Engine.Core.Log.UseFile(new LogFile(LogPath, maxBytes, () => Clock));
        // A line takes about 39 bytes, so 200 of them fill the 1000-byte file several times over,
        // and still one previous file remains.
        for (int i = 0; i < 200; i++) Engine.Core.Log.Info($"line {i:000}");
        Engine.Core.Log.CloseFile();

        Assert.Equal(new[] { "hookline.log", "hookline.log.1" }, dir.Names());
        Assert.All(dir.Names(), name => Assert.InRange(new FileInfo(dir.File(name)).Length, 1, maxBytes));
        var current = File.ReadAllLines(LogPath);
        var previous = File.ReadAllLines(LogPath + ".1");
        Assert.EndsWith("line 199", current[^1]);
        Assert.EndsWith($"line {int.Parse(current[0][^3..]) - 1:000}", previous[^1]);
    }

    [Fact]
    public void A_log_already_past_its_size_rotates_when_opened()
    {
        File.WriteAllText(LogPath, new string('x', 2000) + "\n");
        Engine.Core.Log.UseFile(new LogFile(LogPath, 1000, () => Clock));
        Engine.Core.Log.Info("fresh");
        Engine.Core.Log.CloseFile();

        Assert.Single(File.ReadAllLines(LogPath));
        // 2000 characters and a newline: the old content moved over whole, before "fresh" was
        // written.
        Assert.Equal(2001, new FileInfo(LogPath + ".1").Length);
    }

    [Fact]
    public void A_full_disk_never_stops_logging_and_is_reported_once()
    {
        // A line is about 40 bytes, so 60 bytes hold one but not two; the failures after the first
        // must not add further warnings.
        Engine.Core.Log.UseFile(new LogFile(LogPath, clock: () => Clock, open: _ => new FillingStream(room: 60)));
        for (int i = 0; i < 5; i++) Engine.Core.Log.Info($"message {i}");

        Assert.Equal(5, Log.Lines.Count(l => l.StartsWith("message")));
        var reports = Log.Warnings.Where(w => w.Contains("could not be written")).ToList();
        Assert.Single(reports);
        Assert.Contains("No space left on device", reports[0]);
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_leaves_logging_to_stderr()
    {
        // The folder does not exist, so opening fails; OpenFile turns that into a warning and does
        // not throw.
        Engine.Core.Log.OpenFile(dir.File("missing-folder/hookline.log"));
        Engine.Core.Log.Info("still here");
        Assert.Contains(Log.Warnings, w => w.StartsWith("Log file not available"));
        Assert.Equal("still here", Log.Lines[^1]);
    }
}
