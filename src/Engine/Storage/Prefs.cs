using Hookline.Engine.Core;
using Hookline.Engine.Hosting;

namespace Hookline.Engine.Storage;

/// <summary>
/// The game's access to the current <see cref="KeyValueStore"/>. Every engine run starts with a store that
/// lives in memory only (the previous one is committed and closed) until the host calls <see cref="Open"/>.
/// The host opens it after creating its runtime (so that the store commits at the end of each frame in
/// which it changed) and calls <see cref="Close"/> on quit.
/// </summary>
public static class Prefs
{
    /// <summary>The store the facade is bound to.</summary>
    public static KeyValueStore Store { get; private set; } = new();

    /// <summary>
    /// Binds the facade to the store of <paramref name="dataDirectory"/>, committing the previous store
    /// first. <paramref name="clock"/> is the host's wall clock (only used to name set-aside files); a
    /// <paramref name="readOnly"/> store never writes its folder.
    /// </summary>
    public static KeyValueStore Open(string dataDirectory, Func<DateTime>? clock = null, bool readOnly = false)
    {
        Store.Flush();
        Store = new KeyValueStore(dataDirectory, clock, readOnly);
        var runtime = Runtime.CurrentOrNull;
        if (runtime is null) Log.Warning("Preferences opened before the engine runs; they commit only on Save and on quit.");
        else runtime.GetOrAddSystem(() => new PrefsCommit());
        return Store;
    }

    /// <summary>Commits and unbinds the store; the facade goes back to a memory-only store.</summary>
    public static void Close()
    {
        Store.Dispose();
        Store = new KeyValueStore();
    }

    public static bool HasKey(string key) => Store.HasKey(key);
    public static bool HoldsInt(string key) => Store.HoldsInt(key);
    public static bool HoldsString(string key) => Store.HoldsString(key);
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    /// <summary>Commits now; true when the values are kept (see <see cref="KeyValueStore.Save"/>).</summary>
    public static bool Save() => Store.Save();
    public static void SetAsideLoadedFile(string tag) => Store.SetAsideLoadedFile(tag);

    /// <summary>The end-of-frame commit of whichever store is current.</summary>
    sealed class PrefsCommit : IEndOfFrame
    {
        public void EndOfFrame() => Store.CommitIfChanged();
    }
}
