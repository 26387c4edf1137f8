namespace Kessa.Editor.Session;

/// <summary>How the editor's rules speak to the designer.</summary>
public interface IEditorPrompts
{
    void Inform(string title, string text);

    void Confirm(string title, string text, Action yes);

    /// <summary>A question whose yes throws work away; only a click on yes agrees to it, never a key.</summary>
    void ConfirmLoss(string title, string text, Action yes);

    /// <summary>Covers the editor and takes its input away until disposed.</summary>
    IDisposable Veil();
}
