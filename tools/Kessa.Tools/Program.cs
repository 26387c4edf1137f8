using System.CommandLine;

namespace Kessa.Tools;

internal static class Program
{
    private static int Main(string[] args)
    {
        var root = new RootCommand("The Kessa team's tools.");
        return root.Parse(args).Invoke();
    }
}
