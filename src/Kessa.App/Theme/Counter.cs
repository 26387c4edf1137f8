using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Ui;

namespace Kessa.App.Theme;

/// <summary>The parts of a dark counter pill, as <see cref="ThemePanels.AddCounter"/> makes them.</summary>
/// <param name="Pill">The ground, and the parent of the other parts.</param>
/// <param name="Icon">The picture on its left end.</param>
/// <param name="Number">The amount, empty at first.</param>
/// <param name="Plus">The button on its right end, if the pill was given an action.</param>
public sealed record Counter(Node Pill, Node Icon, Label Number, Button? Plus);
