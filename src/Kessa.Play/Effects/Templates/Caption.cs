using Kessa.Core.Text;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;

namespace Kessa.Play.Effects.Templates;

/// <summary>Outlined words on the node that it is added to.</summary>
/// <param name="TextKey">Null when the spawner writes the text.</param>
/// <param name="Size">The type size.</param>
/// <param name="Colour">What the white at the top of the letters turns into at their feet.</param>
internal sealed record Caption([TextKey] string? TextKey, float Size, Rgba Colour) : IEffectPart
{
    private const float Widest = 560;

    public void AddTo(Node effect)
    {
        var style = new TextStyle(Size, Rgba.White)
        {
            OutlineColour = Rgba.Hex(0x45107a),
            OutlineWidth = Size / 9,
            ShadowDrop = Size / 14,
        };
        effect.Size = new Vector2(Widest, 0);
        effect.Add(new Label("", style) { BottomTint = Colour });
        if (TextKey is not null)
        {
            effect.Add(new LocalizingText(TextKey));
        }
    }
}
