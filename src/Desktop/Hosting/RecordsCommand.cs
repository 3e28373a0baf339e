using Hookline.Content.Levels;
using Hookline.Game;

namespace Hookline.Desktop.Hosting;

/// <summary>
/// <c>hookline --records [--data-dir DIR]</c>: prints the time trial records of a data directory as a table. It never
/// writes the records; a damaged records file is set aside with a log line, as the game itself would.
/// </summary>
public static class RecordsCommand
{
    public static int Print(string? requestedDirectory, TextWriter output)
    {
        string directory = requestedDirectory ?? DataDirectory.DefaultPath(Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        var records = TrialRecords.Open(directory);
        output.WriteLine($"records: {Path.Combine(directory, TrialRecords.FileName)}");
        foreach (string line in TrialTable.Lines(records, LevelTable.Main.Select(l => l.Name).ToList())) output.WriteLine(line);
        return Program.ExitOk;
    }
}
