namespace Kessa.Sdl.Rendering;

/// <summary>The sizes in which a page can be on the device.</summary>
[Flags]
internal enum Copies
{
    None = 0,
    Full = 1,

    /// <summary>Half and quarter size.</summary>
    Reduced = 2,
}
