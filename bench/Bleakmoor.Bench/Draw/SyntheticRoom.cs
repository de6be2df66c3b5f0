namespace Bleakmoor.Bench.Draw;

/// <summary>The made-up room of moving shapes (see <see cref="BusyRoom"/>): a steady load independent of the game's art.</summary>
internal sealed class SyntheticRoom : DrawScene
{
    private readonly int objects;
    private BusyRoom? room;

    public SyntheticRoom(int objects) => this.objects = objects;

    public override string Name => "synthetic room";

    public override string Description => $"{objects} moving shapes, ~300 particles";

    public override void Build() => room = new BusyRoom(objects);

    public override void BeforeStep(float seconds) => room?.Move(seconds);
}
