/*
 * Names the two currencies a variant's price can be in.
 */
namespace Kessa.App.Meta.BuildUp.Menu;

public enum CurrencyType
{
    Jewel = 0,
    SoftCoin = 1,
}
