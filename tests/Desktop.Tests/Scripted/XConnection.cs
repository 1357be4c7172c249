using System.Numerics;
using System.Runtime.InteropServices;

namespace Desktop.Tests.Scripted;

/// <summary>
/// A client of one X display that reads its screen and moves its pointer, buttons and keys through XTest, as a user's
/// devices would: the program under test cannot tell the difference. One caller at a time.
/// </summary>
public sealed class XConnection : IDisposable
{
    private const uint LeftButton = 1;

    private readonly IntPtr _display;
    private readonly ulong _root;

    public XConnection(string displayName)
    {
        _display = X11Native.XOpenDisplay(displayName);
        if (_display == IntPtr.Zero) throw new InvalidOperationException($"Cannot open X display {displayName}.");
        _root = X11Native.XDefaultRootWindow(_display);
    }

    /// <summary>Reads a rectangle of the whole screen, whatever window shows there.</summary>
    public ScreenFrame Read(int left, int top, int width, int height)
    {
        var image = X11Native.XGetImage(_display, _root, left, top, (uint)width, (uint)height, X11Native.AllPlanes, X11Native.ZPixmap);
        if (image == IntPtr.Zero) throw new InvalidOperationException($"The screen could not be read at ({left}, {top}, {width}, {height}).");
        try
        {
            return new ScreenFrame(left, top, width, height, Rgb(image, width, height));
        }
        finally
        {
            _ = X11Native.XDestroyImage(image);
        }
    }

    public void MoveTo(int x, int y) => Sent(X11Native.XTestFakeMotionEvent(_display, -1, x, y, 0), "pointer move");

    public void Button(bool down) => Sent(X11Native.XTestFakeButtonEvent(_display, LeftButton, down, 0), "button");

    /// <summary>Presses or lets go of the key with the X key name <paramref name="keyName"/> ("Escape", "Return", "space", "Left").</summary>
    public void Key(string keyName, bool down)
    {
        var keysym = X11Native.XStringToKeysym(keyName);
        var keycode = keysym == 0 ? (byte)0 : X11Native.XKeysymToKeycode(_display, keysym);
        if (keycode == 0) throw new ArgumentException($"The display has no key named {keyName}.", nameof(keyName));
        Sent(X11Native.XTestFakeKeyEvent(_display, keycode, down, 0), keyName);
    }

    public void Dispose() => _ = X11Native.XCloseDisplay(_display);

    // XTest answers 0 when the server has no XTest; the sync makes the event reach the server before the caller goes on.
    private void Sent(int status, string what)
    {
        if (status == 0) throw new InvalidOperationException($"The display refused the {what} event: it has no XTest.");
        _ = X11Native.XSync(_display, false);
    }

    private static byte[] Rgb(IntPtr image, int width, int height)
    {
        var bitsPerPixel = Marshal.ReadInt32(image, X11Native.ImageBitsPerPixel);
        if (bitsPerPixel != 32) throw new NotSupportedException($"Only 32-bit screens are read, not {bitsPerPixel}-bit.");
        var bytesPerLine = Marshal.ReadInt32(image, X11Native.ImageBytesPerLine);
        var data = Marshal.ReadIntPtr(image, X11Native.ImageData);
        var red = new Channel((ulong)Marshal.ReadInt64(image, X11Native.ImageRedMask));
        var green = new Channel((ulong)Marshal.ReadInt64(image, X11Native.ImageGreenMask));
        var blue = new Channel((ulong)Marshal.ReadInt64(image, X11Native.ImageBlueMask));
        var rgb = new byte[width * height * 3];
        var line = new byte[bytesPerLine];
        for (var row = 0; row < height; row++)
        {
            Marshal.Copy(data + row * bytesPerLine, line, 0, bytesPerLine);
            for (var column = 0; column < width; column++)
            {
                var pixel = BitConverter.ToUInt32(line, column * 4);
                var at = (row * width + column) * 3;
                rgb[at] = red.Of(pixel);
                rgb[at + 1] = green.Of(pixel);
                rgb[at + 2] = blue.Of(pixel);
            }
        }
        return rgb;
    }

    /// <summary>One colour's bits within a pixel, by the image's mask.</summary>
    private readonly struct Channel(ulong mask)
    {
        private readonly int _shift = BitOperations.TrailingZeroCount(mask);

        public byte Of(uint pixel) => (byte)((pixel & mask) >> _shift);
    }
}
