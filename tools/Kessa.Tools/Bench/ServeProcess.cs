using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Kessa.Tools.Bench;

/// <summary>The <c>serve</c> verb as a process of its own on a free loopback port, so that its memory is its alone.</summary>
internal sealed partial class ServeProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly Process process;
    private readonly DirectoryInfo data;

    private ServeProcess(Process process, DirectoryInfo data, Uri address) =>
        (this.process, this.data, Address) = (process, data, address);

    /// <summary>The server's root, with a trailing slash.</summary>
    public Uri Address { get; }

    /// <summary>The memory that the process holds now.</summary>
    public long ResidentBytes
    {
        get
        {
            process.Refresh();
            return process.WorkingSet64;
        }
    }

    /// <summary>Starts one on an empty data folder, and waits until it says where it listens.</summary>
    public static ServeProcess Start()
    {
        var data = Directory.CreateTempSubdirectory("kessa-bench-");
        var program = Path.Combine(AppContext.BaseDirectory, typeof(ServeProcess).Assembly.GetName().Name!);
        var start = new ProcessStartInfo(program, ["serve", "--port", "0", "--data-dir", data.FullName])
        {
            RedirectStandardError = true,
        };
        var process = Process.Start(start)!;
        var listening = Task.Run(() => WaitForAddress(process.StandardError));
        if (listening.Wait(Patience) && listening.Result is { } address)
        {
            // Whatever it says from now on must not fill the pipe and stop it.
            _ = process.StandardError.BaseStream.CopyToAsync(Stream.Null);
            return new ServeProcess(process, data, address);
        }

        process.Kill();
        process.Dispose();
        data.Delete(recursive: true);
        throw new IOException("The server did not say where it listens.");
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
        data.Delete(recursive: true);
    }

    private static Uri? WaitForAddress(StreamReader error)
    {
        for (var line = error.ReadLine(); line is not null; line = error.ReadLine())
        {
            if (ServingLine().Match(line) is { Success: true } serving)
            {
                return new Uri(serving.Groups[1].Value);
            }
        }

        return null;
    }

    [GeneratedRegex(@"^Serving .* at (http://127\.0\.0\.1:\d+/)$")]
    private static partial Regex ServingLine();
}
