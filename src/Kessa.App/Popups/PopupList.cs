/*
 * Maps a popup type to a new, bare popup object. PopupManager.Create asks Serves first and returns
 * null on a no; otherwise it calls New, hangs the result on a sleeping node and runs BuildAs,
 * which records the type and builds the contents. Until then the popup has no MainView and its
 * type reads PopupNone, so New is of little use without that step.
 */
using Kessa.App.Meta.Shop;
using Kessa.App.Popups.Common;
using Kessa.App.Services.Ads;
using Kessa.App.Services.Promotion;
using Kessa.App.Services.Prompts;

namespace Kessa.App.Popups;

/// <summary>Which class serves each type of popup.</summary>
internal static class PopupList
{
    /// <summary>Whether a class serves the type: every type there is, but none.</summary>
    public static bool Serves(PopupType type) =>
        Enum.IsDefined(type) && type is not (PopupType.PopupNone or PopupType.Max);

    /// <summary>
    /// Serves accepts a newly defined enum member at once, but this switch throws for it until it
    /// has an arm, so add both together. Several types may share a class: the three game-over types
    /// all give PopupGameOver, which can tell them apart by PopupType once BuildAs has set it.
    /// Changing the class of an arm makes Create&lt;T&gt; throw for callers that still name the old
    /// one.
    /// </summary>
    public static Popup New(PopupType type) => type switch
    {
        PopupType.PopupCommonYesNo => new PopupCommonYesNo(),
        PopupType.PopupCommonInfo => new PopupCommonInfo(),
        PopupType.PopupConnectionLost => new PopupConnectionLost(),
        PopupType.PopupAdLoading => new PopupAdLoading(),
        PopupType.PopupCrossPromotion => new PopupCrossPromotion(),
        PopupType.PopupGameStart => new LevelStart.PopupGameStart(),
        PopupType.PopupGameMessageStart => new LevelStart.PopupGameMessageStart(),
        PopupType.PopupWinningStreakInfo => new LevelStart.PopupWinningStreakInfo(),
        PopupType.PopupLiteTutorial => new Tips.PopupLiteTutorial(),
        PopupType.PopupGameClear => new Results.PopupGameClear(),
        PopupType.PopupGameOver or PopupType.PopupWinningStreakGameOver or PopupType.PopupGameOverAdView =>
            new Results.PopupGameOver(),
        PopupType.PopupGameQuit => new Settings.PopupGameQuit(),
        PopupType.PopupSetting => new Settings.PopupSetting(),
        PopupType.PopupInputUserName => new Settings.PopupInputUserName(),
        PopupType.PopupRating => new PopupRating(),
        PopupType.PopupLikeFanPage => new PopupLikeFanPage(),
        PopupType.PopupShopCoin => new PopupShopCoin(),
        PopupType.PopupInGameItemStore => new PopupInGameItemStoreNew(),
        PopupType.PopupStarterPack => new PopupStarterPack(),
        PopupType.PopupRewardItems => new PopupRewardItems(),
        PopupType.PopupShopHeart => new PopupShopHeart(),
        PopupType.PopupPiggyBank => new PopupPiggyBank(),
        PopupType.PopupPiggyBankInfo => PopupThreeSteps.PiggyBankInfo(),
        PopupType.PopupSpecialOffer => new PopupSpecialOffer(),
        PopupType.PopupHeartCharge2Hour => new PopupShopHeartCharge(),
        PopupType.PopupEpisodeRentalFee => new PopupRentalFee(),
        PopupType.PopupEpisodeRentalFeeInfo => PopupThreeSteps.RentalFeeInfo(),
        PopupType.PopupEpisodeDialog => new Meta.BuildUp.Story.PopupDialog(),
        PopupType.PopupSelectEpisode => new Meta.BuildUp.Selection.PopupSelectEpisode(),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No popup serves this type."),
    };
}
