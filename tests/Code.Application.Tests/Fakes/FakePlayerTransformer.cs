/*
 * Logs which form the player was told to take; it changes no player state, so a test must set that
 * itself.
 */
using Code.Application.PlayerPresenters;

namespace Code.Application.Tests.Fakes;

public sealed class FakePlayerTransformer : PlayerTransformer
{
    private readonly CallLog log;

    public FakePlayerTransformer(CallLog log)
    {
        this.log = log;
    }

    public void TransformIntoBeast() => log.Add("TransformIntoBeast");

    public void TransformIntoHuman() => log.Add("TransformIntoHuman");
}
