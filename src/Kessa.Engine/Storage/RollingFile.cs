using System.Text;

namespace Kessa.Engine.Storage;

/// <summary>
/// A log's file, which grows at its end. Before a text would take it past its limit, it becomes the previous file in
/// place of the one before. So the file always ends with the newest text, and the two take no more than twice the
/// limit unless a single text is longer.
/// </summary>
public sealed class RollingFile(DataFolder folder, string name, string previousName, int mostBytes)
{
    /// <summary>Adds a UTF-8 text to the end. What the disk refuses is lost, and the next text tries again.</summary>
    public void Append(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        try
        {
            if (folder.Length(name) is > 0 and var length && length + bytes.Length > mostBytes)
            {
                folder.Move(name, previousName);
            }

            folder.Append(name, bytes);
        }
        catch (Exception failure) when (DataFolder.IsDiskFailure(failure))
        {
            // A log has nowhere to report that it cannot be written.
        }
    }
}
