using Code.Application.ContextPresenters;
using Engine.Core;

namespace Code.Infrastructure.ContextInfrastructure;

/// <summary>Finds the room under the character and tells the context when it changes.</summary>
public class StageRoomContextUpdater : Behaviour
{
    public UpdateRoomData? presenter;

    public Transform? playerTransform;

    public void Configure(UpdateRoomData updateRoomData, Transform playerTransform)
    {
        presenter = updateRoomData;
        this.playerTransform = playerTransform;
    }
}
