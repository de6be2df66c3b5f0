using Engine.Core;

namespace Code.Infrastructure.EnvironmentUtils;

/// <summary>Names the stage; one per stage scene.</summary>
public class StageId : Behaviour
{
    public string stageId = "";

    public string Value => stageId;
}
