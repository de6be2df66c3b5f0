using Engine.Core;
using Engine.Input;

namespace Game.Scenes;

/// <summary>Escape on the title quits, as its subtitle says: there is no game running to pause there.</summary>
public sealed class TitleQuitKey : Behaviour
{
    protected override void Update()
    {
        if (!Keyboard.WasPressed(Key.Escape)) return;
        Log.Info("Escape on the title: quitting.");
        EngineLoop.Quit();
    }
}
