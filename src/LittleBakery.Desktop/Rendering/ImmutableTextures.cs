using System.Runtime.InteropServices;

namespace LittleBakery.Desktop.Rendering;

/// <summary>
/// A texture made with all its levels at once (glTexStorage2D, then each level filled): GL knows the whole mip
/// chain from the start. Level by level through glTexImage2D, as raylib makes them, Mesa kept each picture twice
/// until it was first drawn, when it gathered the levels into one texture (a scene's first frame held all its
/// pictures twice: 15 - 25 MB at the peak).
/// </summary>
internal static unsafe partial class ImmutableTextures
{
    private const int Texture2D = 0x0DE1;
    private const int Rgba8 = 0x8058;
    private const int Rgba = 0x1908;
    private const int UnsignedByte = 0x1401;
    private const int UnpackAlignment = 0x0CF5;

    /// <summary>The texture's name, or 0 where GL lacks texture storage (raylib's way is left then).</summary>
    public static uint Create(MipChain chain)
    {
        try
        {
            // An error left by someone else would read as ours.
            for (var i = 0; i < 8 && GetError() != 0; i++)
            {
            }

            uint id = 0;
            GenTextures(1, &id);
            if (id == 0)
            {
                return 0;
            }

            BindTexture(Texture2D, id);
            PixelStorei(UnpackAlignment, 4);
            TexStorage2D(Texture2D, chain.Levels, Rgba8, chain.Width, chain.Height);
            if (GetError() != 0)
            {
                // A context without texture storage (before GL 4.2, no ARB_texture_storage) refuses the call.
                BindTexture(Texture2D, 0);
                DeleteTextures(1, &id);
                return 0;
            }

            var level = chain.Data;
            for (var i = 0; i < chain.Levels; i++)
            {
                var (w, h) = MipChain.LevelSize(chain.Width, chain.Height, i);
                TexSubImage2D(Texture2D, i, 0, 0, w, h, Rgba, UnsignedByte, level);
                level += (long)w * h * 4;
            }

            BindTexture(Texture2D, 0);
            return id;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glGenTextures")]
    private static partial void GenTextures(int count, uint* names);

    [LibraryImport("libGL.so.1", EntryPoint = "glDeleteTextures")]
    private static partial void DeleteTextures(int count, uint* names);

    [LibraryImport("libGL.so.1", EntryPoint = "glGetError")]
    private static partial int GetError();

    [LibraryImport("libGL.so.1", EntryPoint = "glBindTexture")]
    private static partial void BindTexture(int target, uint name);

    [LibraryImport("libGL.so.1", EntryPoint = "glPixelStorei")]
    private static partial void PixelStorei(int name, int value);

    [LibraryImport("libGL.so.1", EntryPoint = "glTexStorage2D")]
    private static partial void TexStorage2D(int target, int levels, int internalFormat, int width, int height);

    [LibraryImport("libGL.so.1", EntryPoint = "glTexSubImage2D")]
    private static partial void TexSubImage2D(int target, int level, int x, int y, int width, int height, int format, int type, byte* pixels);
}
