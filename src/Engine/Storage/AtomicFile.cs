namespace Hookline.Engine.Storage;

/// <summary>
/// Replaces a whole file so that a crash at any point leaves either the old or the new content whole: the bytes go
/// to <c>&lt;path&gt;.tmp</c> in the same folder, are flushed to the disk, and the temp file is renamed over the
/// old one (which may be kept as a backup). A failed write (a full disk) removes its temp file and leaves the old
/// file untouched.
/// </summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";
    /// <summary>The bytes are written whole in one call: the stream needs no buffer of its own.</summary>
    const int Unbuffered = 1;

    /// <summary>
    /// Writes <paramref name="bytes"/> to <paramref name="path"/>, creating its folder. The previous file, if any, is
    /// kept as <paramref name="backupPath"/> when one is given. Throws <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/> when the disk refuses; the old file is then untouched.
    /// </summary>
    /// <param name="createTemp">Opens the temp file for writing; tests replace it to make writes fail.</param>
    public static void Write(string path, ReadOnlySpan<byte> bytes, string? backupPath = null, Func<string, FileStream>? createTemp = null)
    {
        string? folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        string temp = path + TempSuffix;
        try
        {
            using (var stream = createTemp is null ? new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, Unbuffered) : createTemp(temp))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DeleteQuietly(temp);
            throw;
        }
        if (backupPath is not null && File.Exists(path)) File.Replace(temp, path, backupPath, ignoreMetadataErrors: true);
        else File.Move(temp, path, overwrite: true);
    }

    /// <summary>Deletes a file if it can; a file that cannot be deleted is left.</summary>
    public static void DeleteQuietly(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
