using Kessa.Core.Level;
using Kessa.Core.Tables.Cache;
using Kessa.Editor.Painting;
using Kessa.Editor.Saving;
using Kessa.Editor.Session;
using Kessa.Engine;
using Kessa.Engine.Routines;
using Kessa.Server;
using Kessa.Tests.Support;
using Kessa.Tools.Soak;

namespace Kessa.Tests.Editor;

/// <summary>An editing session on the real server, with its prompts written down instead of shown.</summary>
internal sealed class EditorBench : IEditorPrompts, IDisposable
{
    private readonly HoldCounter veil = new();

    public EditorBench(ShippedTables? tables = null)
    {
        Server = new TestServer(new LocalServerOptions { Seed = tables ?? SmallTables.Make() });
        World = Server.Serve(new World());
        Editor = new MapToolManager(LevelTable.Instance, this);
        Editor.MessageLogged += Said.Add;
        Saver = new LevelSaver(Editor);
        Run(LevelLoader.Load(Editor, 1));
    }

    public World World { get; }

    public TestServer Server { get; }

    public MapToolManager Editor { get; }

    public LevelSaver Saver { get; }

    public List<string> Said { get; } = [];

    /// <summary>The last run's requests: a level row's type, a sub-map's number, or "load".</summary>
    public string Sent =>
        string.Join(' ', Server.Requests.Select(request => request.Form["type"] ?? request.Form["mid"] ?? "load"));

    /// <summary>The level that was open at each message.</summary>
    public List<int> OpenWhenSaid { get; } = [];

    public void Inform(string title, string text)
    {
        Said.Add($"{title}: {text}");
        OpenWhenSaid.Add(Editor.Level.Gid);
    }

    /// <summary>The questions that are answered yes at once, each as "title: text".</summary>
    public List<string> Asked { get; } = [];

    public void Confirm(string title, string text, Action yes)
    {
        Asked.Add($"{title}: {text}");
        yes();
    }

    /// <summary>Whether a question that throws something away is answered no, as a designer who keeps it would.</summary>
    public bool Keeps { get; set; }

    /// <summary>The questions that would throw something away, each as "title: text".</summary>
    public List<string> Losses { get; } = [];

    public void ConfirmLoss(string title, string text, Action yes)
    {
        Losses.Add($"{title}: {text}");
        if (!Keeps)
        {
            yes();
        }
    }

    public IDisposable Veil() => veil.Hold();

    public void Paint(MenuType menu, string key, params BoardPosition[] cells)
    {
        Editor.SelectItem(menu, key);
        Array.ForEach(cells, Editor.Paint);
    }

    public string Cell(int x, int y) =>
        LevelRows.From(Editor.Level).Maps[0].BoardData.Split(',')[x + (y * MapData.MaxWidth)];

    /// <summary>Presses save and answers its question; a save that is declined sends nothing.</summary>
    public void Save()
    {
        Server.Requests.Clear();
        Said.Clear();
        Asked.Clear();
        Saver.Ask(Run);
    }

    /// <summary>Runs steps to their end, which must lift the veil.</summary>
    public void Run(IEnumerator<Wait> steps)
    {
        Server.Requests.Clear();
        Said.Clear();
        World.Root.StartRoutine(steps);
        for (var frames = 0; veil.IsHeld; frames++)
        {
            Assert.True(frames < 1000, "The veil stays up.");
            World.Run();
        }
    }

    public void FailAt(int request, ServerFault fault) =>
        (Server.Fault, Server.FaultApplies) = (fault, _ => Server.Requests.Count == request);

    public void Dispose() => World.Dispose();
}
