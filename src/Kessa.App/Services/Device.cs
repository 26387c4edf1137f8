using System.Runtime.InteropServices;

namespace Kessa.App.Services;

/// <summary>What services are told about the machine. None of it tells one player's from another's.</summary>
public static class Device
{
    public static string OperatingSystem => RuntimeInformation.OSDescription;

    public static string Model => $"Desktop {RuntimeInformation.OSArchitecture}";
}
