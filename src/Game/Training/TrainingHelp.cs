/*
 * Builds the yard's help panel once per Add call: a canvas, a panel placed in its corner, and the
 * text stretched over the panel inside a margin.
 */
using System.Numerics;
using Engine.UI;

namespace Game.Training;

/// <summary>A small panel in the top-left corner telling a person at the window what the yard offers.</summary>
public static class TrainingHelp
{
    public static readonly Vector2 Offset = new(32f, -32f);
    public static readonly Vector2 Size = new(560f, 214f);

    /// <summary>
    /// Plain text, not tied to the code it describes: if TrainingEnergyKey.FillKey changes, the E
    /// here must be changed by hand.
    /// </summary>
    public const string Text =
        "<b>Training yard</b>\n" +
        "Move: drag the mouse, WASD, the arrows or a left stick\n" +
        "The gun turns to the nearest dummy in sight and fires\n" +
        "<b>E</b> fills the energy gauge: the beast claws what it touches\n" +
        "Off the terrace's edge into the pit: back to a respawn point";

    public static void Add()
    {
        var canvas = UiFactory.CreateCanvas("Training Help", -1);
        var panel = UiFactory.CreatePanel("Help", canvas.transform);
        panel.rectTransform.Place(TextAnchor.UpperLeft, Offset, Size);
        // Keeps the panel from catching the pointer, since dragging the mouse is also how the
        // player moves.
        panel.raycastTarget = false;
        var text = UiFactory.CreateText("Help Text", panel.transform, Text, 24f, TextAnchor.UpperLeft);
        text.rectTransform.Stretch(new RectOffset(22f, 18f, 18f, 14f));
    }
}
