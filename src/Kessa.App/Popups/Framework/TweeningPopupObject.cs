using Kessa.Engine.Scenes;

namespace Kessa.App.Popups.Framework;

/// <summary>A part of a popup that springs up at its own moment. Times are seconds.</summary>
public sealed record TweeningPopupObject(Node Node, float Delay = 0.25f, float Duration = 0.26f);
