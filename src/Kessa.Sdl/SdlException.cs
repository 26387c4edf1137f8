namespace Kessa.Sdl;

/// <summary>Something that the platform refused; unless a reason is given, with the one that SDL has.</summary>
public sealed class SdlException(string what, string? reason = null) : Exception($"{what}: {reason ?? SDL.SDL3.SDL_GetError()}");
