using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Shows rectangles of the back buffer in the window without swapping, where the GL driver can
/// (Mesa's copy-sub-buffer): under a software driver a swap sends the whole window to the X
/// server every frame, this only the pixels that changed. The back buffer is never swapped, so it
/// keeps the whole picture between frames. Where the driver cannot, there is none and the window
/// swaps as before.
/// </summary>
public sealed unsafe class SubBufferPresent
{
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    private readonly nint display;
    private readonly nuint drawable;
    private readonly delegate* unmanaged<nint, nuint, int, int, int, int, void> copy;

    private SubBufferPresent(nint display, nuint drawable, delegate* unmanaged<nint, nuint, int, int, int, int, void> copy)
    {
        this.display = display;
        this.drawable = drawable;
        this.copy = copy;
    }

    /// <summary>The presenter for the window whose GL context is current on this thread, or null where the driver has none.</summary>
    public static SubBufferPresent? ForCurrentContext()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        foreach (var name in new[] { "libGLX.so.0", "libGL.so.1" })
        {
            if (!NativeLibrary.TryLoad(name, out var gl) ||
                !NativeLibrary.TryGetExport(gl, "glXGetCurrentDisplay", out var currentDisplay) ||
                !NativeLibrary.TryGetExport(gl, "glXGetCurrentDrawable", out var currentDrawable) ||
                !NativeLibrary.TryGetExport(gl, "glXQueryExtensionsString", out var extensions) ||
                !NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var procAddress))
            {
                continue;
            }

            var display = ((delegate* unmanaged<nint>)currentDisplay)();
            var drawable = ((delegate* unmanaged<nuint>)currentDrawable)();
            if (display == 0 || drawable == 0 || !NativeLibrary.TryLoad("libX11.so.6", out var x11) ||
                !NativeLibrary.TryGetExport(x11, "XDefaultScreen", out var defaultScreen))
            {
                return null;
            }

            var screen = ((delegate* unmanaged<nint, int>)defaultScreen)(display);
            var list = Marshal.PtrToStringUTF8(((delegate* unmanaged<nint, int, nint>)extensions)(display, screen));
            // A GLX library hands out an address for any name: only the listed extension is there.
            if (list is null || !list.Split(' ').Contains(Extension))
            {
                return null;
            }

            var function = Marshal.StringToHGlobalAnsi("glXCopySubBufferMESA");
            try
            {
                var address = ((delegate* unmanaged<nint, nint>)procAddress)(function);
                return address == 0 ? null : new SubBufferPresent(display, drawable, (delegate* unmanaged<nint, nuint, int, int, int, int, void>)address);
            }
            finally
            {
                Marshal.FreeHGlobal(function);
            }
        }

        return null;
    }

    /// <summary>Shows one rectangle of the back buffer (window pixels, y downward) in a window <paramref name="height"/> pixels high.</summary>
    public void Show(PixelRect rect, int height)
    {
        if (!rect.IsEmpty)
        {
            copy(display, drawable, rect.X0, height - rect.Y1, rect.Width, rect.Height);
        }
    }
}
