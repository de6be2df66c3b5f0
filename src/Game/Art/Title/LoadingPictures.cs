using Engine.Core;
using Engine.UI;

namespace Game.Art.Title;

/// <summary>The loading cover's mark: a thin crescent moon over a low line of moor.</summary>
internal static class LoadingPictures
{
    public static readonly Color Cover = Color.FromHex("#0B0F16");

    public static Picture Crescent() => new PictureBuilder("LoadingCrescent")
        .Circle(0f, -0.1f, 0.62f, Palette.Moonlight)
        .Circle(0.24f, -0.22f, 0.56f, Cover)
        .Build();
}
