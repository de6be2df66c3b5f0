using Engine.UI;

namespace Game.Scenes;

/// <summary>The title's three buttons, top to bottom, and the focus scope that makes them a keyboard and pad menu.</summary>
public sealed record TitleMenu(Button newGame, Button settings, Button quit, UiFocusScope scope);
