using Kessa.App.Popups.Common;
using Kessa.App.Services.Ads;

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
        _ => null,
    };
}
