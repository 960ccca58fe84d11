using System.Runtime.InteropServices;

namespace Vardelin.Desktop;

/// <summary>
/// The few calls of the system's OpenGL library that the graphics library does not pass on: all of them in every
/// OpenGL since 1.1, so every system's library exports them by name. Where none is found, Available is false.
/// </summary>
static unsafe class Gl
{
    public const int Texture2D = 0x0DE1;
    public const int TextureMagFilter = 0x2800, TextureMinFilter = 0x2801, TextureWrapS = 0x2802;
    public const int TextureWrapT = 0x2803, Nearest = 0x2600, Linear = 0x2601, ClampToEdge = 0x812F;
    public const int TextureCompareMode = 0x884C, TextureCompareFunc = 0x884D, CompareRefToTexture = 0x884E;
    public const int LessOrEqual = 0x0203;
    public const int DepthComponent = 0x1902, DepthComponent16 = 0x81A5, UnsignedShort = 0x1403;

    static readonly delegate* unmanaged<int, uint*, void> s_genTextures;
    static readonly delegate* unmanaged<int, uint, void> s_bindTexture;
    static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> s_texImage2D;
    static readonly delegate* unmanaged<int, int, int, void> s_texParameteri;
    static readonly delegate* unmanaged<void> s_finish;

    static Gl()
    {
        string name = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        if (!NativeLibrary.TryLoad(name, out var library))
            return;
        nint Find(string function) => NativeLibrary.TryGetExport(library, function, out var address) ? address : 0;
        nint gen = Find("glGenTextures"), bind = Find("glBindTexture"), image = Find("glTexImage2D");
        nint parameter = Find("glTexParameteri"), finish = Find("glFinish");
        if (gen == 0 || bind == 0 || image == 0 || parameter == 0 || finish == 0)
            return;
        s_genTextures = (delegate* unmanaged<int, uint*, void>)gen;
        s_bindTexture = (delegate* unmanaged<int, uint, void>)bind;
        s_texImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)image;
        s_texParameteri = (delegate* unmanaged<int, int, int, void>)parameter;
        s_finish = (delegate* unmanaged<void>)finish;
        Available = true;
    }

    public static bool Available { get; }

    /// <summary>A new texture's name.</summary>
    public static uint GenTexture()
    {
        uint name;
        s_genTextures(1, &name);
        return name;
    }

    public static void BindTexture(uint texture) => s_bindTexture(Texture2D, texture);

    /// <summary>Gives the bound texture storage of an internal format, with nothing in it.</summary>
    public static void TexImage(int internalFormat, int width, int height, int format, int type) =>
        s_texImage2D(Texture2D, 0, internalFormat, width, height, 0, format, type, null);

    public static void TexParameter(int parameter, int value) => s_texParameteri(Texture2D, parameter, value);

    /// <summary>Waits until everything asked of the graphics so far is done.</summary>
    public static void Finish() => s_finish();
}
