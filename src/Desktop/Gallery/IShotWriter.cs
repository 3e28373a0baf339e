namespace Hookline.Desktop.Gallery;

/// <summary>Where a gallery's shots go: the frame drawn so far, written under a label, and a contact sheet of them all.</summary>
public interface IShotWriter
{
    /// <summary>The folder the shots are written to.</summary>
    string Folder { get; }

    /// <summary>Shots written so far.</summary>
    int Count { get; }

    /// <summary>Writes the frame drawn so far as the next shot; false when it could not be written.</summary>
    bool Write(string label);

    /// <summary>Composes the contact sheet of every shot; returns its path, or null when there is nothing to show or it could not be written.</summary>
    string? WriteContactSheet();
}
