using Engine.Core;

namespace Code.Infrastructure.EnvironmentUtils;

/// <summary>Names the room whose ground this collider is (read by the room probe under the player).</summary>
public class RoomId : Behaviour
{
    public string roomId = "";

    public string Value => roomId;
}
