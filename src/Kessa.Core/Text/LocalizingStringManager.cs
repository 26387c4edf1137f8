using Kessa.Engine.Scenes;

namespace Kessa.Core.Text;

/// <summary>The texts of the world's language, by key. A new world speaks English until it is told otherwise.</summary>
public sealed class LocalizingStringManager : MonoSingleton<LocalizingStringManager>
{
    private Dictionary<string, string>? table;

    public event Action? LanguageChanged;

    public Language Language
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                table = null;
                World.Renderer?.PreferJapanese(value == Language.Japanese);
                LanguageChanged?.Invoke();
            }
        }
    }

    private Dictionary<string, string> Table => table ??= ReadTable();

    /// <summary>
    /// The text of a key. An unknown key fails a test or a tool; for a player it is logged, and its text is empty.
    /// </summary>
    public string GetLangValue([TextKey] string key)
    {
        if (Table.TryGetValue(key, out var text))
        {
            return text;
        }

        World.Faults.Raise(new KeyNotFoundException($"No file in content/text/en has the text key '{key}'."));
        return "";
    }

    private Dictionary<string, string> ReadTable()
    {
        var texts = new Dictionary<string, string>();
        foreach (var sheet in (string[])[LanguageSheet.Common, LanguageSheet.Game])
        {
            LanguageSheet.Read(File.ReadAllBytes(World.Content.PathOf(LanguageSheet.ResourceOf(sheet))), Language, texts);
        }

        return texts;
    }
}
