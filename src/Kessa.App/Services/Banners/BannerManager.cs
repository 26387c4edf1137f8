/*
 * Builds each notice as a panel anchored to the top edge, with an icon, a heading and a line of
 * text, and attaches a Banner to it. Both openers go through Build and differ in the room they
 * leave on the right. The update notice then adds a store button in that room, which does not
 * depend on the text's length.
 */
using Kessa.App.Services.Links;
using Kessa.App.Theme;
using Kessa.Core.Text;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Ui;

namespace Kessa.App.Services.Banners;

/// <summary>Makes the notices that slide in at the top of the screen. Only their buttons take the pointer.</summary>
public sealed class BannerManager : MonoSingleton<BannerManager>
{
    private const float IconRoom = 112;
    private const float ButtonRoom = 190;
    private const float Margin = 26;

    private static readonly Vector2 Size = new(680, 116);

    /// <summary>Shows texts as they stand.</summary>
    public Banner Open(string icon, string title, string body) => Build(icon, title, body, Margin);

    /// <summary>Says that the store has a newer version.</summary>
    public Banner OpenUpdateNotification()
    {
        var banner = Build(
            "ui/icons/gift", Texts.Get("BannerUpdate_Title"), Texts.Get("BannerUpdate_Message"), ButtonRoom);
        // Offsets run from the panel's centre: (680 - 190 - 26) / 2 = 232, so the 160 wide button
        // spans 152 to 312.
        var position = new Vector2((Size.X - ButtonRoom - Margin) / 2, 0);
        banner.Node.AddButton(
            "BannerUpdate_Button", ButtonColour.Blue, position, LinkOpener.OpenStorePage, new Vector2(160, 64));
        return banner;
    }

    protected override void Awake()
    {
        base.Awake();
        Node.Stretch = Vector2.One;
        Node.Add(new Camera(Planes.OverlayEffects));
    }

    /// <summary>
    /// The text is centred in what the icon and rightRoom leave over. With rightRoom 190, x is -39
    /// and width 378, so it ends at 150, just short of the button; with 26, they are 43 and 542.
    /// </summary>
    private Banner Build(string icon, string title, string body, float rightRoom)
    {
        var panel = Node.AddSprite("ui/panel", default, Size).AnchoredTo(Anchors.Top).Node;
        var (x, width) = ((IconRoom - rightRoom) / 2, Size.X - IconRoom - rightRoom);
        panel.AddIcon(icon, new Vector2(((IconRoom - Size.X) / 2) + 12, 2), 68);
        panel.AddText(title, TextStyles.Heading with { Size = 28 }, new Vector2(x, 18), new Vector2(width, 36));
        panel.AddText(body, TextStyles.Small, new Vector2(x, -16), new Vector2(width, 36));
        return panel.Add(new Banner());
    }
}
