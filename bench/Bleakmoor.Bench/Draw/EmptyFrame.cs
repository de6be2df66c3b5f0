namespace Bleakmoor.Bench.Draw;

/// <summary>Nothing but a cleared window presented: what the machine gives before anything is drawn.</summary>
internal sealed class EmptyFrame : DrawScene
{
    public override string Name => "empty frame";

    public override string Description => "a cleared window, nothing drawn";

    public override void Build() { }
}
