using Hookline.Engine.Storage;

namespace Hookline.Game.Tests.Core;

/// <summary>Tests that keep the store in a data directory of their own; afterwards the store is closed and the folder removed.</summary>
public abstract class Temp_Data_Directory_Tests : IDisposable
{
    protected readonly string dataDirectory;

    protected Temp_Data_Directory_Tests(string prefix) => dataDirectory = Directory.CreateTempSubdirectory(prefix).FullName;

    public void Dispose()
    {
        Prefs.Close();
        Directory.Delete(dataDirectory, recursive: true);
    }
}
