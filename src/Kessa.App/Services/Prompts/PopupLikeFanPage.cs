using Kessa.App.Hud.Currency;
using Kessa.App.Meta.Shop;
using Kessa.App.Popups;
using Kessa.App.Services.Links;
using Kessa.App.Theme;
using Kessa.Core.Player;
using Kessa.Core.Settings;
using Kessa.Engine;
using Kessa.Engine.Drawing;

namespace Kessa.App.Services.Prompts;

/// <summary>Links to the studio's fan page, and pays for the first visit.</summary>
public sealed class PopupLikeFanPage : Popup
{
    private const string VisitedKey = "ClickFanPage";
    private const int Reward = 200;

    public static bool IsRewardDue => !World.Current.Preferences.GetBool(VisitedKey);

    protected override void Build()
    {
        var frame = new PopupFrame(this, "PopupLikeFanPage_Title", new Vector2(680, 460));
        var inset = frame.Panel.AddInset(new Vector2(0, 28), new Vector2(590, 250));
        var badge = inset.AddChild("Badge", new Vector2(-180, 0));
        badge.AddRays(default, 240);
        badge.AddSprite("ui/button-blue", default, new Vector2(132)).Node
            .AddIcon("ui/icons/like", new Vector2(0, 5), 88);
        Staging.TweeningObjects.Add(new(badge, 0.2f));

        inset.AddLabel(
            "PopupLikeFanPage_Message", TextStyles.Body, new Vector2(104, IsRewardDue ? 40 : 0), new Vector2(340, 136));
        if (IsRewardDue)
        {
            inset.AddLabel(
                "PopupLikeFanPage_Reward", TextStyles.Heading with { Size = 26 }, new Vector2(12, -70),
                new Vector2(150, 44));
            inset.AddCounter("ui/icons/coin", new Vector2(192, -70), 150).Number.Text = $"+{Reward}";
        }

        frame.AddButton("PopupLikeFanPage_Visit", ButtonColour.Blue, OnEventPressLink);
    }

    private void OnEventPressLink()
    {
        var (pays, page) = (IsRewardDue, GameConfigValue.Instance.FanPageUrl);
        if (pays)
        {
            World.Preferences.SetBool(VisitedKey, true);
            PlayerDataManager.Instance.RewardServerItem(ServerItemIndex.SoftCoin, Reward, ItemEarnedBy.Fanpange_Reward);
            TopBar.Instance.RefreshLobbyButtons();
            PopupManager.Instance.Close();
            PopupRewardItems.Show(ServerItemIndex.SoftCoin, Reward);
        }

        // Without a page, the apology would cover the reward.
        if (!pays || page.Length > 0)
        {
            LinkOpener.Open(page);
        }
    }
}
