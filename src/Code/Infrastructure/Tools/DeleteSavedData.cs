using Engine.Core;

namespace Code.Infrastructure.Tools;

/// <summary>Removes the stored game and context.</summary>
public class DeleteSavedData : Behaviour
{
    public void DeleteData()
    {
    }
}
