using Kessa.App.Popups.Common;
using Kessa.App.Services.Ads;
using Kessa.App.Services.Promotion;

namespace Kessa.App.Popups;

/// <summary>Which class serves each type of popup.</summary>
internal static class PopupList
{
    public static Popup? New(PopupType type) => type switch
    {
        PopupType.PopupCommonYesNo => new PopupCommonYesNo(),
        PopupType.PopupCommonInfo => new PopupCommonInfo(),
        PopupType.PopupConnectionLost => new PopupConnectionLost(),
        PopupType.PopupAdLoading => new PopupAdLoading(),
        PopupType.PopupCrossPromotion => new PopupCrossPromotion(),
        _ => null,
    };
}
