using Engine.UI;

namespace Game.Art.Title;

/// <summary>The title's, the ending's and the loading cover's pictures, registered the first time this class is used.</summary>
public static class TitleArt
{
    public static readonly Sprite Sky = PictureRegistry.Register(MoorDuskPictures.Sky());
    public static readonly Sprite Moon = PictureRegistry.Register(MoorDuskPictures.Moon());
    public static readonly Sprite Hills = PictureRegistry.Register(MoorDuskPictures.Hills());
    public static readonly Sprite Ridge = PictureRegistry.Register(MoorDuskPictures.Ridge());
    public static readonly Sprite CryptHill = PictureRegistry.Register(EndingPictures.CryptHill());
    public static readonly Sprite Crescent = PictureRegistry.Register(LoadingPictures.Crescent());

    /// <summary>The colour of the opaque loading cover.</summary>
    public static Engine.Core.Color Cover => LoadingPictures.Cover;
}
