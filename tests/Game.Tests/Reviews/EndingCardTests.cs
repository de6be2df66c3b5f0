/*
 * Exercises the ending card along its whole path. FinalDoor builds a last door, EndingWatch is
 * attached to it, and Pay fills its silo so that the following frames open the door and show the
 * thanks menu. Only once that menu has closed may the card appear. The button test skips the door
 * and shows a card directly, with a counter in place of its way back to the title.
 */
using Code.Infrastructure.FTUE;
using Code.Infrastructure.Reviews;
using Code.Domain.Rooms;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Scenes;
using Game.Stages;
using static Game.Tests.Reviews.ReviewPromptTests;

namespace Game.Tests.Reviews;

/// <summary>
/// The ending card after the last door: it waits for the thanks menu (and the feedback menu it may open) to
/// close, stands the game, and its one focused button leads back to the title once, by mouse, keys or pad.
/// </summary>
public sealed class EndingCardTests
{
    [Fact]
    public void AfterTheThanksCloses_TheCardShows_WithBackToTheTitleFocused_AndTheGameStanding()
    {
        Door model = null!;
        // The watch is added while the scene is being built, so it is in place before the silo is
        // paid and can see the door open.
        var scene = ReviewScene.Load(s => EndingWatch.Add(FinalDoor(s, out model)));
        Pay(model);
        scene.Step(12);
        var thanks = Assert.Single(EngineObject.FindObjectsOfType<ThanksForPlayingMenu>());
        // Twelve frames after the payment the thanks menu is still open, so the card must hold
        // back.
        Assert.Null(OpenCard());

        scene.Press(Key.Escape);
        scene.Step(12);

        var card = Assert.IsType<EndingCard>(OpenCard());
        Assert.False(thanks.IsOpen);
        Assert.Same(card.backButton, UiFocusScope.frontmost?.current);
        Assert.Equal(EndingScreen.BackLabel, card.backButton!.GetComponentInChildren<Text>()!.text);
        Assert.True(scene.pause.IsPaused);
        Assert.Contains(EngineObject.FindObjectsOfType<Text>(), t => t.text == StartScene.Title);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Theory]
    [InlineData("mouse")]
    [InlineData("keys")]
    [InlineData("pad")]
    public void TheButton_LeadsBackToTheTitle_OnceOnly(string way)
    {
        var scene = ReviewScene.Load();
        var card = EndingScreen.Build();
        var backs = 0;
        card.back = () => backs++;
        card.Show();
        scene.Step(1);

        // The same input is sent twice. The first leaves the card, and the second must find it
        // already left, so the counter stays at 1.
        for (var i = 0; i < 2; i++)
        {
            if (way == "mouse") scene.Click(card.backButton!);
            else if (way == "keys") scene.Press(Key.Enter);
            else scene.PressPad(GamepadButton.South);
        }

        Assert.Equal(1, backs);
        Assert.True(card.HasLeft);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void ALastDoorReopenedByTheLoader_ShowsNoCard()
    {
        FinalDoorToRoom door = null!;
        var scene = ReviewScene.Load(s =>
        {
            door = FinalDoor(s, out var model);
            EndingWatch.Add(door);
            Pay(model);
        });
        door.SpawnZone();
        scene.Step(30);

        Assert.True(door.IsOpen);
        Assert.Null(OpenCard());
    }

    /// <summary>
    /// Inactive cards are searched too, and IsOpen decides. Array.Find gives null when no card is
    /// open.
    /// </summary>
    private static EndingCard? OpenCard() => Array.Find(EngineObject.FindObjectsOfType<EndingCard>(true), c => c.IsOpen);
}
