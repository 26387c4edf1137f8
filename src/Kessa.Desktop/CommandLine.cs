using System.CommandLine;
using Kessa.Engine.Storage;
using Kessa.Sdl;

namespace Kessa.Desktop;

/// <summary>Runs the game's or the tools' command line. Bad input, or a machine that refuses, ends in one clear line.</summary>
public static class CommandLine
{
    public static int Run(RootCommand root, string[] args)
    {
        var parsed = root.Parse(args);
        if (ParseComplaint.Of(parsed) is { } complaint)
        {
            return Fail($"{complaint} (see --help)");
        }

        try
        {
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (Exception failure) when (failure is SdlException || DataFolder.IsDiskFailure(failure))
        {
            return Fail(failure.Message);
        }
    }

    /// <summary>Says why the program stops, and returns its exit code.</summary>
    public static int Fail(string reason)
    {
        Console.Error.WriteLine(reason);
        return 1;
    }
}
