using Kessa.App.Popups;
using Kessa.App.Theme;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;

namespace Kessa.App.Services.Promotion;

/// <summary>
/// Shows a promoted game's picture once it has arrived, and its surroundings only while promotion is on.
/// </summary>
public sealed class ZephCrossPromotionImage(ZephXpmSource source, SpriteRenderer target, Node? surroundings = null)
    : Component, IUpdate
{
    /// <summary>Adds the lobby's button, which shows and hides itself. Returns its holder.</summary>
    public static Node AddLobbyButton(Node parent, Vector2 position)
    {
        var holder = parent.AddChild("CrossPromotion", position);
        var button = holder.AddBlankButton(
            "CrossPromotion", ButtonColour.Purple, default, new Vector2(88),
            () => PopupManager.Instance.Open(PopupType.PopupCrossPromotion));
        var icon = button.Face!.Node.AddIcon("ui/icons/gift", new Vector2(0, 4), 66);
        button.Face.Node.AddLabel(
            "CrossPromotion_Tag", TextStyles.Outlined(20), new Vector2(0, -36), new Vector2(88, 28));
        button.Node.Active = false;
        return holder.Add(new ZephCrossPromotionImage(ZephXpmSource.Icon, icon, button.Node)).Node;
    }

    void IUpdate.Update()
    {
        var promotion = ZephCrossPromotion.Instance;
        surroundings?.Active = promotion.IsShown;
        target.Sprite = promotion.GetTexture(source) ?? target.Sprite;
    }
}
