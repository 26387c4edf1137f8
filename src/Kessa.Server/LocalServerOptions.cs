using Kessa.Core.Episodes;
using Kessa.Core.Tables.Cache;
using Kessa.Engine.Storage;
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

    /// <summary>The folder of the bundles and title images that it hands out.</summary>
    public string HostedFolder { get; init; } = ContentFolder.Shipped.PathOf(EpisodeNames.HostedFolder);

    /// <summary>When not empty, what the editor's endpoints ask for.</summary>
    public string DesignerKey { get; init; } = "";

    /// <summary>Where every player is said to be. The default is the code for an unknown region.</summary>
    public string CountryCode { get; init; } = "ZZ";

    /// <summary>The version on the store page, in place of the one that the server shipped with.</summary>
    public string? StoreVersion { get; init; }

    /// <summary>Where the promoted game is to be had, with a query that the game can add to.</summary>
    public string PromotionLink { get; init; } = "";

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public ILogger Log { get; init; } = NullLogger.Instance;
}
