namespace Kessa.Baker;

internal static class Program
{
    private static int Main() => 0;
}
