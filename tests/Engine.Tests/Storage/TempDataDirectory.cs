/*
 * Gives its user a private GUID-named folder, created by the constructor and deleted with its
 * contents on dispose.
 */
namespace Hookline.Engine.Tests.Storage;

/// <summary>A fresh data directory under the system's temp folder, removed afterwards.</summary>
public sealed class TempDataDirectory : IDisposable
{
    public TempDataDirectory()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "hookline-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>
    /// Sorted ordinally because GetFiles promises no order.
    /// </summary>
    public string[] Names() => Directory.GetFiles(Path).Select(System.IO.Path.GetFileName).Order(StringComparer.Ordinal).ToArray();

    public void Dispose()
    {
        // An IOException, as from a file still open, is swallowed and the folder stays behind.
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
