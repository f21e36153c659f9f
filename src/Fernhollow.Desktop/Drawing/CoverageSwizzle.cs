namespace Fernhollow.Desktop.Drawing;

/// <summary>
/// Makes a one-channel texture read as white whose opacity is its channel, the way raylib's two-channel font textures
/// read, by setting the texture's swizzle through OpenGL itself (raylib has no call for it).
/// </summary>
// PERF: start-up. A font atlas with its mipmaps is about 5.6 MB in two channels; llvmpipe clears and copies every byte
// of a texture it is given, so one channel halves the upload on the window's thread (about 8 ms of the first frame).
internal static unsafe class CoverageSwizzle
{
    private const int Texture2D = 0x0DE1;
    private const int SwizzleR = 0x8E42;
    private const int SwizzleG = 0x8E43;
    private const int SwizzleB = 0x8E44;
    private const int SwizzleA = 0x8E45;
    private const int One = 1;
    private const int Red = 0x1903;

    /// <summary>True when the OpenGL library could be asked directly; otherwise textures keep raylib's two channels.</summary>
    public static bool IsAvailable => OpenGl.TexParameteri is not null;

    /// <summary>Sets the swizzle of the texture <paramref name="textureId"/>; on the window's thread, with <see cref="IsAvailable"/>.</summary>
    public static void Apply(uint textureId)
    {
        Raylib_cs.Rlgl.EnableTexture(textureId);
        OpenGl.TexParameteri(Texture2D, SwizzleR, One);
        OpenGl.TexParameteri(Texture2D, SwizzleG, One);
        OpenGl.TexParameteri(Texture2D, SwizzleB, One);
        OpenGl.TexParameteri(Texture2D, SwizzleA, Red);
        Raylib_cs.Rlgl.DisableTexture();
    }
}
