using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Game.Scenes;

/// <summary>Escape on the title quits, as its hint says: there is no game running to pause there. An open
/// menu over the title (the settings) takes its Escape first.</summary>
public sealed class TitleQuitKey : Behaviour
{
    protected override void Update()
    {
        if (!Keyboard.WasPressed(Key.Escape) || UiFocusScope.cancelTaken) return;
        Log.Info("Escape on the title: quitting.");
        EngineLoop.Quit();
    }
}
