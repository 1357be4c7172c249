/*
 * Binds the native X11 functions and the image layout that XConnection uses to capture the screen
 * and send input. A caller opens a display, passes that handle to the other display calls and
 * closes it last. C's unsigned long is declared as ulong, which fits only 64-bit Linux, as do the
 * image offsets.
 */
using System.Runtime.InteropServices;

namespace Desktop.Tests.Scripted;

/// <summary>The few Xlib and XTest calls that read a display's screen and feed it input as a user would.</summary>
internal static partial class X11Native
{
    private const string Xlib = "libX11.so.6";
    private const string XTest = "libXtst.so.6";

    public const int ZPixmap = 2;
    public const ulong AllPlanes = ulong.MaxValue;

    // Offsets into Xlib's XImage on 64-bit Linux.
    public const int ImageWidth = 0;
    public const int ImageHeight = 4;
    public const int ImageData = 16;
    /// <summary>
    /// Bytes from one row to the next, which may include padding, so rows are stepped by this and
    /// not by width times pixel size.
    /// </summary>
    public const int ImageBytesPerLine = 44;
    public const int ImageBitsPerPixel = 48;
    /// <summary>
    /// The masks are 8-byte fields: the 4-byte value at 48 ends at 52, and alignment moves this one
    /// to 56.
    /// </summary>
    public const int ImageRedMask = 56;
    public const int ImageGreenMask = 64;
    public const int ImageBlueMask = 72;

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    public static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(Xlib)]
    public static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(Xlib)]
    public static partial ulong XDefaultRootWindow(IntPtr display);

    /// <summary>
    /// Returns zero on failure; otherwise the caller owns the image and must release it with
    /// XDestroyImage.
    /// </summary>
    [LibraryImport(Xlib)]
    public static partial IntPtr XGetImage(IntPtr display, ulong drawable, int x, int y, uint width, uint height, ulong planeMask, int format);

    [LibraryImport(Xlib)]
    public static partial int XDestroyImage(IntPtr image);

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    public static partial ulong XStringToKeysym(string name);

    /// <summary>
    /// Returns 0 when no key on the display's keyboard carries the keysym.
    /// </summary>
    [LibraryImport(Xlib)]
    public static partial byte XKeysymToKeycode(IntPtr display, ulong keysym);

    [LibraryImport(Xlib)]
    public static partial int XSync(IntPtr display, [MarshalAs(UnmanagedType.Bool)] bool discard);

    [LibraryImport(XTest)]
    public static partial int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    [LibraryImport(XTest)]
    public static partial int XTestFakeButtonEvent(IntPtr display, uint button, [MarshalAs(UnmanagedType.Bool)] bool isPress, ulong delay);

    [LibraryImport(XTest)]
    public static partial int XTestFakeKeyEvent(IntPtr display, uint keycode, [MarshalAs(UnmanagedType.Bool)] bool isPress, ulong delay);

    /// <summary>Whether both libraries load here; without them the scripted run cannot drive a window.</summary>
    public static bool IsAvailable() =>
        NativeLibrary.TryLoad(Xlib, out var xlib) && NativeLibrary.TryLoad(XTest, out var xtest) && Release(xlib, xtest);

    /// <summary>
    /// Runs only once both loads succeeded, and returns true so it can end the &amp;&amp; chain.
    /// </summary>
    private static bool Release(IntPtr xlib, IntPtr xtest)
    {
        NativeLibrary.Free(xtest);
        NativeLibrary.Free(xlib);
        return true;
    }
}
