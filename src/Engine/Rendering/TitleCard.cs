using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A title shown centred on the screen: a large <see cref="text"/> with a smaller <see cref="subtitle"/>
/// under it. Data only; the backend draws it.
/// </summary>
public sealed class TitleCard : Component
{
    /// <summary>The large line.</summary>
    public string text = "";

    /// <summary>The line under it, in the accent colour; empty for none.</summary>
    public string subtitle = "";
}
