using Kessa.Core.Level;
using Kessa.Editor;
using Kessa.Editor.Painting;
using Kessa.Editor.Session;
using Kessa.Engine;

namespace Kessa.Tools.Gallery;

internal static class EditorPages
{
    public static IEnumerable<GalleryPage> All => [new("editor", world => Open(world))];
    class P : IEditorPrompts { public void Inform(string a,string b){} public void Confirm(string a,string b,Action c){} public IDisposable Veil()=>null!; }
    static void Open(World world)
    {
        var e = new MapToolManager(LevelTable.Instance, new P());
        world.Scenes.Register("e", n => new EditorLayout(n, e).Build(()=>{},()=>{},_=>{}));
        world.Scenes.Load("e");
        e.ChangeLevel(1);
        e.Level.Target = GoalTarget.BringDown;
        e.SelectItem(MenuType.Direction, "G");
    }
}
