/*
 * Maps plain names to paths in one folder and runs reads, writes and deletes through a single
 * guard, which logs a disk failure and carries on.
 */
using Kessa.Engine;
using Kessa.Engine.Storage;
using Microsoft.Extensions.Logging;

namespace Kessa.Core.Episodes.Downloads;

/// <summary>A folder of downloaded files. They can be fetched again, so a failing disk only makes it look empty.</summary>
internal sealed class CacheFolder(World world, string folder)
{
    public bool Has(string name) => EpisodeNames.IsPlain(name) && world.Data.Exists(PathOf(name));

    public byte[]? Read(string name)
    {
        // Stays null if the read fails, so callers see a failure as a missing file.
        byte[]? bytes = null;
        Attempt(name, path => bytes = world.Data.ReadBytes(path));
        return bytes;
    }

    /// <summary>
    /// A failed write is only logged; the caller gets no sign that nothing was stored.
    /// </summary>
    public void Write(string name, byte[] bytes) => Attempt(name, path => world.Data.ReplaceAtomically(path, bytes));

    public void Delete(string name) => Attempt(name, world.Data.Delete);

    private string PathOf(string name) => Path.Combine(folder, name);

    private void Attempt(string name, Action<string> operation)
    {
        try
        {
            // The name is checked before a path is built, so the operation never runs on one that
            // is not plain.
            operation(EpisodeNames.IsPlain(name) ? PathOf(name) : throw new IOException("The name leads out of the folder."));
        }
        catch (Exception failure) when (DataFolder.IsDiskFailure(failure))
        {
            world.Log.LogWarning("The cache of {Folder} cannot use {Name}: {Reason}", folder, name, failure.Message);
        }
    }
}
