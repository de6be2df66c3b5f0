using Engine.Core;

namespace Game.Stages;

/// <summary>
/// What a door shows when it opens: the room's spawners and trader posts under <see cref="content"/>
/// (inactive until then) and its props under <see cref="scenery"/>, the part that drops into place. The
/// room's floors and walls stand outside it, always.
/// </summary>
public sealed class RoomContent
{
    public RoomContent(string roomId, GameObject content, Transform scenery)
    {
        this.roomId = roomId;
        this.content = content;
        this.scenery = scenery;
    }

    public string roomId { get; }

    public GameObject content { get; }

    public Transform scenery { get; }

    /// <summary>Whether the room shows (its door has opened).</summary>
    public bool isOpen => content.activeSelf;
}
