namespace Kessa.Tools.Soak;

/// <summary>How a <see cref="FaultyWire"/> misbehaves.</summary>
public enum ServerFault
{
    None,

    /// <summary>The request never arrives.</summary>
    Down,

    /// <summary>The request is carried out, but its reply is held until <see cref="FaultyWire.ReleaseReplies"/>.</summary>
    Slow,

    /// <summary>The request is carried out, but only half of its reply arrives.</summary>
    Truncating,

    /// <summary>A 200 with <see cref="FaultyWire.Rubbish"/> as its body.</summary>
    Rubbish,

    /// <summary>A 500 whose body is a well-formed reply.</summary>
    Error,
}
