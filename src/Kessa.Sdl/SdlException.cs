namespace Kessa.Sdl;

/// <summary>Something that the platform refused, with the reason that SDL gave.</summary>
public sealed class SdlException(string what) : Exception($"{what}: {SDL.SDL3.SDL_GetError()}");
