using Code.Infrastructure.ExtensionMethods;
using Engine.Core;
using WorldPositionDomain;

namespace Code.Infrastructure.Player;

/// <summary>The stage's respawn points, in order.</summary>
public class PlayerRespawnPoints : Behaviour
{
    /// <summary>The points (scene value); a stage has at least one.</summary>
    public Transform[] positions = Array.Empty<Transform>();

    /// <summary>A new array with each point's world position, in order.</summary>
    public WorldPosition[] GetPositions()
    {
        var result = new WorldPosition[positions.Length];
        for (var i = 0; i < positions.Length; i++)
        {
            result[i] = positions[i].position.ToWorldPosition();
        }

        return result;
    }
}
