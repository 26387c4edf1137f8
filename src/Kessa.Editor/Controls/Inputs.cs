using System.Globalization;
using Kessa.Editor.Board;
using Kessa.Engine.Ui;

namespace Kessa.Editor.Controls;

/// <summary>The controls that hold a value.</summary>
internal static class Inputs
{
    private const float StepWidth = 18;
    private const float ChevronInset = 12;
    private const int MostDigits = 9;

    public static int? Parse(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>A count or a weight. What is negative or no number leaves it as it was.</summary>
    public static void Count(this Spot spot, string name, Func<int> get, Action<int> set) =>
        spot.Field(name, () => get(), text => set(Parse(text) is >= 0 and var number ? number : get()));

    /// <summary>A count between two buttons, which keep it within its limits.</summary>
    public static void Stepper(this Spot spot, string name, Func<int> get, Action<int> set, int most = int.MaxValue)
    {
        var row = spot.Split();
        row.Take(StepWidth).Button("−", () => Step(-1));
        row.Skip(-2).Take(spot.Node.Size.X - (2 * StepWidth) - EditorTheme.Gap).Count(name, get, set);
        row.Skip(-2).Rest().Button("+", () => Step(1));

        void Step(long by) => set((int)Math.Clamp(get() + by, 0, most));
    }

    /// <summary>
    /// A choice by index. <paramref name="caption"/> is for a value that need not be among the options.
    /// </summary>
    public static void DropDown(
        this Spot spot,
        string name,
        Func<IReadOnlyList<string>> options,
        Func<int> chosen,
        Action<int> choose,
        Func<string>? caption = null)
    {
        spot.Clickable(name, () => Menu.Open(spot, options(), chosen(), choose), () => EditorTheme.Control);
        spot.Split().Skip(8).Take(spot.Node.Size.X - 8 - (2 * ChevronInset))
            .Label(caption ?? (() => options().ElementAtOrDefault(chosen()) ?? ""));
        new Picture("editor/chevron", Offset: new((spot.Node.Size.X / 2) - ChevronInset, 0)).AddTo(spot.Node);
    }

    /// <summary>A short run of whole numbers, side by side.</summary>
    public static void Range(this Row row, int least, int most, Func<int> get, Action<int> set)
    {
        var parts = row.Rest().Split();
        foreach (var number in Enumerable.Range(least, most - least + 1))
        {
            parts.Share(most - least + 1).Option($"{number}", () => get() == number, () => set(number));
        }
    }

    /// <summary>
    /// A typed number, whole unless told otherwise. <paramref name="commit"/> gets the text when an edit has changed
    /// it, and also, where <paramref name="followsTyping"/>, with every letter typed or taken away.
    /// </summary>
    public static void Field(
        this Spot spot,
        string name,
        Func<double> get,
        Action<string> commit,
        TextContent number = TextContent.Integer,
        bool followsTyping = false)
    {
        var field = spot.Node.AddChild(name).AddTextField(EditorTheme.Skin, default, spot.Node.Size, number);
        field.MaxLength = MostDigits;
        field.EditEnded += text => spot.Feed.Edit(() =>
        {
            if (text != Shown())
            {
                commit(text.Trim());
            }
        });
        if (followsTyping)
        {
            field.Changed += text => spot.Feed.Edit(() => commit(text.Trim()));
        }

        spot.Follow(() =>
        {
            if (!field.IsFocused)
            {
                field.Text = Shown();
            }
        });

        string Shown() => get().ToString("0.###", CultureInfo.InvariantCulture);
    }
}
