using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.UI;

/// <summary>The scissor rectangle in force; changes only when asked for a different one (each change
/// flushes raylib's batch, so masks should not flip on and off needlessly).</summary>
internal sealed class ScissorState
{
    private bool on;
    private int x, y, w, h;

    public void Set(Rectangle? clip)
    {
        if (clip is not { } r)
        {
            Off();
            return;
        }
        var nx = (int)MathF.Floor(r.X);
        var ny = (int)MathF.Floor(r.Y);
        var nw = Math.Max(0, (int)MathF.Ceiling(r.X + r.Width) - nx);
        var nh = Math.Max(0, (int)MathF.Ceiling(r.Y + r.Height) - ny);
        if (on && nx == x && ny == y && nw == w && nh == h) return;
        if (on) RL.EndScissorMode();
        RL.BeginScissorMode(nx, ny, nw, nh);
        (on, x, y, w, h) = (true, nx, ny, nw, nh);
    }

    public void Off()
    {
        if (!on) return;
        RL.EndScissorMode();
        on = false;
    }
}
