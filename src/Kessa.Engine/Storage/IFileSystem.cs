namespace Kessa.Engine.Storage;

/// <summary>The few file operations that stored state is built from, so that a test can fake them or make them fail.</summary>
public interface IFileSystem
{
    bool Exists(string path);

    byte[] Read(string path);

    /// <summary>Writes a file, making its folder if need be. When it returns, the bytes have reached the disk.</summary>
    void Write(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Adds to the end of a file, making it if need be, without waiting for the disk. Returns its new length.</summary>
    long Append(string path, ReadOnlySpan<byte> bytes)
    {
        byte[] whole = [.. Exists(path) ? Read(path) : [], .. bytes];
        Write(path, whole);
        return whole.Length;
    }

    /// <summary>A file's length in bytes; 0 when there is no such file.</summary>
    long Length(string path) => Exists(path) ? Read(path).Length : 0;

    /// <summary>Renames a file in one step, replacing any file of the new name.</summary>
    void Move(string from, string to);

    /// <summary>Deletes a file, if there is one.</summary>
    void Delete(string path);
}
