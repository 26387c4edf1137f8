using Kessa.Core.Tables.Cache;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Kessa.Server;

/// <summary>What a server is made from. The defaults suit a test: the shipped tables, and nothing left on disk.</summary>
public sealed record LocalServerOptions
{
    /// <summary>The folder of the database. Without one, it lasts as long as the server.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The tables to start from, in place of the ones that ship with the game.</summary>
    public ShippedTables? Seed { get; init; }

    /// <summary>When not empty, what the editor's endpoints ask for.</summary>
    public string DesignerKey { get; init; } = "";

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public ILogger Log { get; init; } = NullLogger.Instance;
}
