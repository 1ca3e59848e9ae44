/*
 * Opens the complete panel on real levels and checks what the player can see and tap. Opened
 * brings a level to that state and hands it to the test, which disposes it. Tappable then asks the
 * UI for a hit at a button's centre, so a button that is active but covered counts as failing.
 */
using Vantorix.Engine;
using Vantorix.Engine.UI;
using Vantorix.Game.Content.Menu;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Content;

/// <summary>
/// The complete panel as it opens: the medal and NEXT are there at once, with or without the free-bike
/// offer, and the offer names its bike beside the results instead of over them.
/// </summary>
public sealed class CompletePanelTests
{
    /// <summary>
    /// Names of the texts the offer must not cover. A name that matches no text, or one without a
    /// screen rectangle, makes the overlap test throw instead of passing unnoticed.
    /// </summary>
    private static readonly string[] Results = ["WinAmount", "TotalCoins", "RideTimeText", "StuntScoreText", "BestTimeText", "MedalLine"];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void The_medal_line_and_next_show_as_the_panel_opens(int levelNumber)
    {
        using var level = Opened(levelNumber);

        Text medal = level.Runtime.Ui.FindText("MedalLine")!;
        Assert.True(medal.GameObject.ActiveInHierarchy, $"level {levelNumber}: the medal line is hidden");
        Assert.Contains("MEDAL", medal.Content);
        Assert.True(Tappable(level, "Next"), $"level {levelNumber}: NEXT cannot be tapped");
        Assert.Null(level.Runtime.Ui.FindActiveControl<Button>("Claim"));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(5, 3)]
    public void The_free_bike_offer_names_its_bike_and_covers_no_result(int levelNumber, int bike)
    {
        // These levels bring an offer, and the second number is the bike's index in
        // MenuSceneBikes.All: level 3 offers bike 2, for example.
        using var level = Opened(levelNumber);

        GameObject offer = level.Gui.unlockBikesPanel!;
        Assert.True(offer.ActiveInHierarchy);
        Assert.Equal(MenuSceneBikes.All[bike].Name, level.Runtime.Ui.ReadText("UnlockBikesName"));
        UiRect covering = level.Runtime.Ui.ScreenRectOf(offer)!.Value;
        foreach (string result in Results)
        {
            UiRect shown = level.Runtime.Ui.ScreenRectOf(level.Runtime.Ui.FindText(result)!.GameObject)!.Value;
            Assert.False(BannerSlots.Overlap(covering, shown), $"the offer {covering} covers {result} {shown}");
        }
        Assert.True(Tappable(level, "UseBike") && Tappable(level, "IgnoreBike") && Tappable(level, "Next"));
    }

    [Theory]
    [InlineData("Next")]
    [InlineData("Home")]
    [InlineData("Restart")]
    public void Leaving_without_answering_the_offer_keeps_the_bike(string button)
    {
        using var level = Opened(1);

        level.Gui.OnButtonPress(button);

        // The bike is owned although neither UseBike nor IgnoreBike was pressed, but the selection
        // stays at 0: being given a bike does not switch to it.
        Assert.Equal(1, level.Prefs.GetInt("Bike1"));
        Assert.Equal(0, level.Prefs.GetInt("SelectedBike"));
    }

    private static RealLevel Opened(int levelNumber)
    {
        var level = new RealLevel(levelNumber);
        level.PassIntro();
        level.Gui.showCompletePanel();
        // Two frames let the panel settle before it is measured; the medal line and NEXT have to
        // be there by then.
        level.Host.RunFrames(2);
        return level;
    }

    /// <summary>
    /// The hit must be the very same control, not merely one of the same name. A missing button or
    /// one without a rectangle gives false.
    /// </summary>
    private static bool Tappable(RealLevel level, string name) =>
        level.Runtime.Ui.FindActiveControl<Button>(name) is { } control
        && level.Runtime.Ui.ScreenRectOf(control.GameObject) is { } rect
        && ReferenceEquals(level.Runtime.Ui.HitTest(rect.Center).Control, control);
}
