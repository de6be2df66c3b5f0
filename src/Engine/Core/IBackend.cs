namespace Engine.Core;

/// <summary>What the loop needs of a window: pump its events, draw the frame, say when to close.</summary>
public interface IBackend
{
    /// <summary>True once the user closed the window.</summary>
    bool ShouldClose { get; }

    /// <summary>Reads the window's events and feeds input; called first in a frame.</summary>
    void PollEvents();

    /// <summary>Draws the current scene state; a window first shows the frame it was handed before (see
    /// <see cref="PaceFrame"/>).</summary>
    void Render();

    /// <summary>Saves what was last drawn as a PNG.</summary>
    void TakeScreenshot(string path);

    /// <summary>Ends the frame: hands what was drawn on to be shown, holding the target frame rate; returns
    /// the frame's wall seconds.</summary>
    float PaceFrame();

    /// <summary>The frame that reached the screen since the last call, if one did. A backend without a screen
    /// never presents.</summary>
    bool TryTakePresent(out FramePresent present)
    {
        present = default;
        return false;
    }

    void Shutdown();
}
