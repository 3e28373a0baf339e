using Hookline.Engine.Storage;

namespace Hookline.Testing;

/// <summary>
/// A fresh data directory under the system's temp folder, removed afterwards; preferences still kept in it are
/// committed and closed first, so that no later commit brings the folder back.
/// </summary>
public sealed class TempDataDirectory : IDisposable
{
    public TempDataDirectory(string prefix = "hookline-test-") => Path = Directory.CreateTempSubdirectory(prefix).FullName;

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string[] Names() => Directory.GetFiles(Path).Select(System.IO.Path.GetFileName).Order(StringComparer.Ordinal).ToArray();

    public void Dispose()
    {
        if (Prefs.Store.DataDirectory == Path) Prefs.Close();
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
