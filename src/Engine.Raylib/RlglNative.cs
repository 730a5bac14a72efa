using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>Rlgl calls whose managed binding is missing or has the wrong shape.</summary>
internal static partial class RlglNative
{
    /// <summary>Copies a rectangle of the read framebuffer into the draw framebuffer.</summary>
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    [UnmanagedCallConv(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    internal static partial void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
