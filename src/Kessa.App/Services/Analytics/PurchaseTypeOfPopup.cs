namespace Kessa.App.Services.Analytics;

/// <summary>The kinds of shop and offer. The names are sent, so their spelling is fixed.</summary>
public enum PurchaseTypeOfPopup
{
    Regual_Coin_Store = 0,
    Starter_Pack_Popup = 1,
    PiggyBankStep1 = 22,
    PiggyBankStep2 = 23,
    PiggyBankStep3 = 24,
    SpecialOffer1 = 25,
    SpecialOffer2 = 26,
    SpecialOffer3 = 27,
    SpecialOffer4 = 28,
    VideoADFromCoinShop = 29,
    HeartCharge2Hour = 30,
    Others = 33,
}
