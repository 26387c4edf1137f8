using Kessa.Engine.Input;
using Kessa.Engine.Scenes;

namespace Kessa.App.Meta.BuildUp;

/// <summary>Hears the pointer go down on a built object.</summary>
internal sealed class ObjectPress(Action onPress) : Component, IPressHandler
{
    public void OnPress(Pointer pointer) => onPress();
}
