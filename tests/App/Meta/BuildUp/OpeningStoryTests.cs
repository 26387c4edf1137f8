using Kessa.App.Meta.BuildUp;
using Kessa.App.Popups;
using Kessa.Engine.Input;
using Kessa.Tests.Support;

namespace Kessa.Tests.App.Meta.BuildUp;

public sealed class OpeningStoryTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_opening_cut_short_plays_again_at_the_next_start_and_asks_for_the_name()
    {
        game.EnterLobby(withOpeningStory: true).WaitForPopup(PopupType.PopupEpisodeDialog);
        game.RunUntil(() => game.Texts.Any(text => text.StartsWith("You came!", StringComparison.Ordinal)));
        game.Click(Vector2.Zero);

        game.Restart().EnterLobby(withOpeningStory: true);

        Assert.Contains(game.ReadDialog(), text => text.Contains("What should we call you?", StringComparison.Ordinal));
        game.WaitForPopup(PopupType.PopupInputUserName);
        Name("Robin");
        Assert.Contains(game.ReadDialog(), text => text.Contains("cottage, Robin!", StringComparison.Ordinal));
        Assert.NotEqual(PopupType.PopupEpisodeDialog, game.Restart().EnterLobby(withOpeningStory: true).Popups.CurrentPopupType);
    }

    [Fact]
    public void A_player_without_a_name_is_asked_for_one_before_a_line_that_names_them()
    {
        // As an opening that was cut short used to leave the player: welcomed, but never asked.
        new BuildRecord(1).IsUnvisited = false;
        game.EnterLobby(withOpeningStory: true).DropTool(0);

        game.WaitForPopup(PopupType.PopupInputUserName);
        Name("Robin");

        Assert.Contains(game.ReadDialog(), text => text.Contains("You choose, Robin.", StringComparison.Ordinal));
    }

    private void Name(string name)
    {
        game.Run(1);
        game.Send(InputEvent.Typed(name));
        game.Click("BUTTON_OK");
    }
}
