using Kessa.App.Popups;
using Kessa.App.Theme;
using Kessa.Engine.Scenes;

namespace Kessa.App.Services.Ads;

/// <summary>
/// Waits for a rewarded ad, and answers OK by itself when there is one. The player can always give up.
/// </summary>
public sealed class PopupAdLoading : Popup, IUpdate
{
    void IUpdate.Update()
    {
        if (PopupManager.Instance.CurrentPopup == this && AdNetworkManager.Instance.IsRewardedVideoReady)
        {
            OnEventOK();
        }
    }

    protected override void Build()
    {
        var frame = new PopupFrame(this, "PopupAdLoading_Title", new Vector2(620, 420));
        var inset = frame.Panel.AddInset(new Vector2(0, 28), new Vector2(530, 210));
        inset.AddLabel("PopupAdLoading_Message", TextStyles.Body, new Vector2(90, 0), new Vector2(310, 180));
        inset.AddRays(new Vector2(-160, 0), 200);
        inset.AddIcon("ui/icons/video", new Vector2(-160, 0), 108);
        frame.AddButton("PopupAdLoading_Cancel", ButtonColour.Red, OnEventClose);
    }
}
