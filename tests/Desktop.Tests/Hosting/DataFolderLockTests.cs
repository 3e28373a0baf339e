/*
 * Checks that one holder at a time can have the lock on a data folder, first within one process
 * and then against a second copy of the program. TryTake reports success as a bool and hands out
 * the lock, and disposing the lock frees the folder. The second test starts the built program on a
 * folder this process holds and reads its exit code and error text.
 */
using System.Diagnostics;
using Hookline.Desktop.Hosting;

namespace Hookline.Desktop.Tests.Hosting;

public sealed class DataFolderLockTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("hookline-lock-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void One_holder_at_a_time_and_the_lock_is_free_again_once_released()
    {
        Assert.True(DataFolderLock.TryTake(folder, out var first));
        // The refusal applies inside the same process too, and gives null in place of a lock.
        Assert.False(DataFolderLock.TryTake(folder, out var second));
        Assert.Null(second);
        first!.Dispose();
        Assert.True(DataFolderLock.TryTake(folder, out var again));
        again!.Dispose();
    }

    [Fact]
    public void A_second_process_on_the_same_data_folder_is_refused_with_a_clear_message()
    {
        Assert.True(DataFolderLock.TryTake(folder, out var held));
        using (held)
        {
            // Starts the program from the test's output folder, headless and limited to one level.
            var start = new ProcessStartInfo("dotnet")
            {
                ArgumentList = { Path.Combine(AppContext.BaseDirectory, "hookline.dll"), "--headless", "--autoplay", "--levels", "1", "--data-dir", folder },
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            using var second = Process.Start(start)!;
            // Read to the end before waiting: a child that fills the error pipe would block, and
            // the wait would not return.
            string error = second.StandardError.ReadToEnd();
            second.WaitForExit();

            Assert.Equal(Program.ExitFolderInUse, second.ExitCode);
            Assert.Contains($"another copy of Hookline is using the data folder '{folder}'", error);
            // The refused copy must stop before it writes a save into the folder.
            Assert.False(File.Exists(Path.Combine(folder, "prefs.json")));
        }
    }
}
