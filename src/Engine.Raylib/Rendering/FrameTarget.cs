using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// An off-screen picture of the 3D scene, used when it is drawn at a render scale other than 1 or only
/// every few frames: drawn into at its own size, then stretched over the window (bilinear).
/// </summary>
internal sealed class FrameTarget : IDisposable
{
    private RenderTexture2D target;

    /// <summary>True once something was drawn into the current target.</summary>
    public bool HasPicture { get; private set; }

    public int Width => target.Texture.Width;

    public int Height => target.Texture.Height;

    /// <summary>Makes the target <paramref name="width"/> × <paramref name="height"/>; false when it already was.</summary>
    public bool Ensure(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (target.Id != 0 && Width == width && Height == height) return false;
        Release();
        target = RL.LoadRenderTexture(width, height);
        RL.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        return true;
    }

    public void Begin() => RL.BeginTextureMode(target);

    public void End()
    {
        RL.EndTextureMode();
        HasPicture = true;
    }

    /// <summary>Stretches the picture over the window (render textures are stored upside down).</summary>
    public void Present(int windowWidth, int windowHeight)
    {
        if (!HasPicture) return;
        var source = new Rectangle(0, 0, Width, -Height);
        var dest = new Rectangle(0, 0, windowWidth, windowHeight);
        RL.DrawTexturePro(target.Texture, source, dest, Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (target.Id != 0) RL.UnloadRenderTexture(target);
        target = default;
        HasPicture = false;
    }
}
