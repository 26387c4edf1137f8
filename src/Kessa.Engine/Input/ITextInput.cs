namespace Kessa.Engine.Input;

/// <summary>The platform's text entry, which is on only while a text field has the keyboard.</summary>
public interface ITextInput
{
    /// <summary>Starts sending typed text. An input method shows its candidates near the area, given in world units.</summary>
    void Start(Rect area);

    void Stop();
}
