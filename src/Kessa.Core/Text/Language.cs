namespace Kessa.Core.Text;

/// <summary>The languages of the game, in the order of the language sheets' columns.</summary>
public enum Language
{
    English,
    Korean,
    Japanese,
    French,
    Italian,
    German,
    Spanish,
    Russian,
    Indonesian,
    Portuguese,
    Arabic,
    ChineseSimplified,
    ChineseTraditional,
    Thai,
    Finnish,
    Dutch,
    Turkish,
    Vietnamese,
    Ukrainian,
    Polish,
}
