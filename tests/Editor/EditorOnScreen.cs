using Kessa.Core.Tables.Cache;
using Kessa.Editor;
using Kessa.Editor.Session;
using Kessa.Server;
using Kessa.Tests.Support;
using Kessa.Tools.Gallery;

namespace Kessa.Tests.Editor;

/// <summary>The editor open in a test window on the given tables (small ones unless said), with a designer's hand on it.</summary>
public abstract class EditorOnScreen : IDisposable
{
    protected EditorOnScreen(ShippedTables? tables = null)
    {
        Game = new TestGame(new LocalServerOptions { Seed = tables ?? SmallTables.Make() });
        Hand = new DesignerHand(Game.World);
        Game.Start(SceneMapTool.Name);
        Hand.Settle();
    }

    private protected TestGame Game { get; }

    private protected DesignerHand Hand { get; }

    private protected MapToolManager Editor => Game.World.Require<MapToolManager>();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }
}
